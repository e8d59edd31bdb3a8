namespace Tarnwick.Game.Util;

/// <summary>One level of the treasure hunt: a free prize, and one for watching an advertisement.</summary>
public record struct TreasurePrizeInfo()
{
    public int _leverlUp;
    public string _freeTreasureName = "";
    public int _freeTreasureCount;
    public string _adsTreasureName = "";
    public int _adsTreasureCount;
    public bool _isUnlocked;
    public bool _isFreePrizeTaken;
    public bool _isAdsPrizeTaken;
}
