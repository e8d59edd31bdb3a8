namespace Tarnwick.Game;

/// <summary>What the adventure's chests may hold: one booster, or a quarter hour of unlimited hearts.</summary>
public static class AdventurePrizes
{
    public const string CollectClip = "adventure_gift_collect";

    private const int HeartMinutes = 15;

    public static List<string> ShuffledPool() =>
        CommonFunctions.ShuffleList([PrizeNames.Bomb, PrizeNames.ShowMove, PrizeNames.Undo, PrizeNames.Heart]);

    /// <summary>Gives the prize to the player and returns its name.</summary>
    public static string Grant(string name)
    {
        Prizes.Grant(name, name == PrizeNames.Heart ? HeartMinutes : 1);
        return name;
    }

    public static string AmountOf(string name) => name == PrizeNames.Heart ? PrizeDisplay.Minutes(HeartMinutes) : PrizeDisplay.Times(1);
}
