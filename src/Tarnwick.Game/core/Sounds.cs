namespace Tarnwick.Game;

/// <summary>Names of the clips under "sounds/".</summary>
public static partial class Sounds
{
    public const string Coins = "coins";
    public const string ButtonEnter = "button_enter";
}
