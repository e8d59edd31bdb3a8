namespace Tarnwick.Game;

public static partial class Sounds
{
    public const string CatShow = "cat_show";
    public const string Reward = "reward";
}

public static partial class ProfileKeys
{
    /// <summary>Set once a level has introduced that special tile.</summary>
    public static string WasLevelUp(string face) => "was_level_up_" + face;
}
