/*
 * Gathers picture paths as constants, so that code such as Kit's buttons can name an icon without
 * spelling out its folder. Each is the private Folder plus the picture's name. Nothing is loaded
 * or looked up here, so the compiler does not notice a name that has no picture.
 */
namespace Tarnwick.Game;

/// <summary>The paths of the shared icons, each 128 units square.</summary>
public static class Icons
{
    /// <summary>
    /// Has to stay a const, because WithPrice uses it as the default value of a parameter.
    /// </summary>
    public const string Coin = Folder + "coin";
    public const string Coins = Folder + "coins";
    public const string Heart = Folder + "heart";
    public const string HeartUnlimited = Folder + "heart_unlimited";
    public const string Star = Folder + "star";
    public const string StarEmpty = Folder + "star_empty";
    public const string Key = Folder + "key";
    public const string KeyEmpty = Folder + "key_empty";
    public const string Bomb = Folder + "bomb";
    public const string ShowMoves = Folder + "show_moves";
    public const string Undo = Folder + "undo";
    public const string Shuffle = Folder + "shuffle";
    public const string Balloon = Folder + "balloon";
    public const string Clock = Folder + "clock";
    public const string Video = Folder + "video";
    public const string Lock = Folder + "lock";
    public const string ChestClosed = Folder + "chest_closed";
    public const string ChestOpen = Folder + "chest_open";
    public const string Shop = Folder + "shop";
    public const string Map = Folder + "map";
    public const string Potion = Folder + "potion";
    public const string Compass = Folder + "compass";
    public const string Tick = Folder + "tick";

    // White signs, for coloured buttons.
    public const string Gear = Folder + "gear";
    public const string Plus = Folder + "plus";
    public const string ArrowLeft = Folder + "arrow_left";
    public const string ArrowRight = Folder + "arrow_right";
    public const string Music = Folder + "music";
    public const string Sound = Folder + "sound";
    public const string FullScreen = Folder + "full_screen";
    public const string Home = Folder + "home";
    public const string Info = Folder + "info";
    public const string Question = Folder + "question";
    public const string Person = Folder + "person";

    /// <summary>
    /// Ends in a slash because the names are joined straight on: Bomb becomes "images/icons/bomb".
    /// Being a const, it can be used above its own declaration.
    /// </summary>
    private const string Folder = "images/icons/";
}
