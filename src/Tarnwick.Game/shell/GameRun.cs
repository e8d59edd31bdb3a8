namespace Tarnwick.Game;

/// <summary>Starts and stops the game; between the two, the host steps and draws the <see cref="Stage"/>.</summary>
public static class GameRun
{
    public const string Title = "Tarnwick";

    /// <summary>The resource path of the application's icon.</summary>
    public const string Icon = "images/icon";

    public static GameOptions Options { get; private set; } = new();

    public static GameServices Services { get; private set; } = new();

    /// <summary>Starts afresh and returns with the profile loaded and the loading scene up. An earlier run is dropped unsaved.</summary>
    public static void Start(IHost host, GameOptions options, GameServices services)
    {
        Prepare(host, options, services);
        Stage.LoadScene(SceneNames.Loading);
        Stage.Step(0);
    }

    /// <summary>Shuts down; the application object saves as it goes.</summary>
    public static void Stop() => Stage.Stop();

    /// <summary>Puts every static of the game back to its start, on an empty stage.</summary>
    public static void Prepare(IHost host, GameOptions options, GameServices services)
    {
        (Options, Services) = (options, services);
        Stage.Start(host);
        Stage.SortingLayers = [SortingLayers.Default, SortingLayers.Interface, SortingLayers.Dialog, SortingLayers.Overlay];
        Templates.RegisterAll(typeof(GameRun).Assembly);

        Globals.Reset();
        CommonFunctions.Reset();
        DevToDevRealization.Reset();
        SoundsManager.Instance = null;
        MusicManager.Instance = null;
        CheaterController.Instance = null;

        Globals.gRand = new Random(host.Seed);
        Globals.gSimpleFont = Font.Bold;
        Globals.gNamesFont = Font.SemiBold;
        Globals.gPossibleHolydayEvent = options.PossibleHoliday;
        Globals.gAmazonBuild = options.Variant == GameVariant.Amazon;
        Globals.gUdpBuild = options.Variant == GameVariant.Udp;
        Globals.gPremiumPcBuild = options.Variant == GameVariant.Premium;
        Globals.gMacAppStoreBuild = options.Variant == GameVariant.MacStore;
    }
}
