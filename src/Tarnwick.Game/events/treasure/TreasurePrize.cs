namespace Tarnwick.Game.Util;

/// <summary>A prize's picture in the treasure hunt, with the amounts written on it.</summary>
public class TreasurePrize : Component
{
    public Node? _prizeCountLabel;
    public Node? _coinsCountLabel;

    public void HideLabels()
    {
        _prizeCountLabel?.Active = false;
        _coinsCountLabel?.Active = false;
    }
}
