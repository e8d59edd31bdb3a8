namespace Tarnwick.Game;

/// <summary>What the chest at the top of the treasure hunt holds.</summary>
public record struct LastLevelPrize
{
    /// <summary>Seconds of unlimited hearts.</summary>
    public int m_hearts;
    public int m_coins;
    public int m_bomb;
    public int m_undo;
    public int m_move;
}
