namespace Tarnwick.Game;

/// <summary>What the host chooses about the game's controls.</summary>
public class GameSettings
{
    private bool _isMacBuild;

    /// <summary>Desktop controls and layout: island arrows in place of swiping, a full-screen option and an exit button.</summary>
    public bool IsMacBuild { get => _isMacBuild; set => _isMacBuild = value; }
}
