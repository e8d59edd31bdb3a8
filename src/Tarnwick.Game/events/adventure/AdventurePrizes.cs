namespace Tarnwick.Game;

/// <summary>What the adventure's chests may hold: one booster, or a quarter hour of unlimited hearts.</summary>
public static class AdventurePrizes
{
    public const string CollectClip = "adventure_gift_collect";

    const int HeartMinutes = 15;

    public static List<string> ShuffledPool()
    {
        List<string> pool = [PrizeNames.Bomb, PrizeNames.ShowMove, PrizeNames.Undo, PrizeNames.Heart];
        CommonFunctions.ShuffleList(pool);
        return pool;
    }

    /// <summary>Gives the prize to the player and returns its name.</summary>
    public static string Grant(string name)
    {
        if (PrizeNames.BoosterOf(name) is { } booster)
        {
            Globals.User.ChangeHintCount(booster, 1);
        }
        else
        {
            Globals.gUnlimitedHeartsTime += HeartMinutes * 60;
            Globals.gGameApp.Map?.ShowUnlimHeartsIcon();
        }

        return name;
    }

    public static string AmountOf(string name) => name == PrizeNames.Heart ? PrizeDisplay.Minutes(HeartMinutes) : PrizeDisplay.Times(1);
}
