namespace Tarnwick.Game;

/// <summary>One prize of the daily gift.</summary>
public class PrizeInfo
{
    /// <summary>"bomb", "show_move", "undo", "heart" or "coins".</summary>
    public string m_name = "";
    public int m_count;
}
