namespace Tarnwick.Game;

/// <summary>The prizes of the events, under the names that profiles store.</summary>
public static class PrizeNames
{
    public const string Bomb = "bomb";
    public const string Undo = "undo";
    public const string ShowMove = "show_move";
    public const string Coins = "coins";

    /// <summary>Unlimited hearts, in the daily gift and the adventure's chests.</summary>
    public const string Heart = "heart";

    /// <summary>A single heart, in the treasure hunt.</summary>
    public const string OneHeart = "heart_icon";

    /// <summary>Unlimited hearts, in the treasure hunt.</summary>
    public const string UnlimitedHearts = "heart_unlim";

    /// <summary>The path of a prize's picture; none for an unknown name.</summary>
    public static string? IconOf(string name) => name switch
    {
        Bomb => Icons.Bomb,
        Undo => Icons.Undo,
        ShowMove => Icons.ShowMoves,
        Coins => Icons.Coins,
        OneHeart => Icons.Heart,
        Heart or UnlimitedHearts => Icons.HeartUnlimited,
        _ => null,
    };
}
