namespace Tarnwick.Game;

/// <summary>Hands the player what an event has paid.</summary>
public static class Prizes
{
    /// <summary>Unlimited hearts are counted in minutes as "heart", and in seconds as "heart_unlim".</summary>
    public static void Grant(string name, int amount)
    {
        var player = Globals.User;
        switch (name)
        {
            case PrizeNames.Bomb: player.ChangeHintCount(ProfileKeys.BombHint, amount); break;
            case PrizeNames.Undo: player.ChangeHintCount(ProfileKeys.UndoHint, amount); break;
            case PrizeNames.ShowMove: player.ChangeHintCount(ProfileKeys.MoveHint, amount); break;
            case PrizeNames.Coins: player.ChangeCoinsCount(amount); break;
            case PrizeNames.OneHeart: player.ChangeHeartsCount(amount); break;
            case PrizeNames.Heart: AddUnlimitedHearts(amount * 60); break;
            case PrizeNames.UnlimitedHearts: AddUnlimitedHearts(amount); break;
        }
    }

    public static void AddUnlimitedHearts(float seconds)
    {
        Globals.gUnlimitedHeartsTime += seconds;
        Globals.gGameApp.Map?.ShowUnlimHeartsIcon();
    }
}
