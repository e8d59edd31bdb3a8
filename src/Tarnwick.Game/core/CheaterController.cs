namespace Tarnwick.Game;

/// <summary>Decides whether the boards show their developer controls: only to the listed social accounts.</summary>
public class CheaterController : Component
{
    public IReadOnlyList<string> _cheatersId = [];

    public static CheaterController? Instance { get; set; }

    /// <summary>The answer of <see cref="Instance"/>; without one the controls stay hidden.</summary>
    public static bool CheatsEnabled => Instance?.IsNeedCheatsEnable() ?? false;

    public bool IsNeedCheatsEnable() =>
        Globals.gGameApp is { Inited: true } app && app.IsFacebookLogin() && _cheatersId.Contains(Globals.gFacebookId);

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        Instance ??= this;
    }
}
