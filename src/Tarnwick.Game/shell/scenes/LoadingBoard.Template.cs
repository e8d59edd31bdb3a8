using Tarnwick.Game.Util;

namespace Tarnwick.Game;

public partial class LoadingBoard
{
    // Enough for the densest moment: a bomb's pairs landing under a shower of coins.
    private const int SoundVoices = 24;

    [Template(SceneNames.Loading)]
    internal static void Build(Node root)
    {
        // Components start in the order in which they were added, and the board needs the application.
        BuildApplication(new Node("game_app", root));
        new Node("cheater_controller", root).Add(new CheaterController { _cheatersId = GameRun.Options.DeveloperIds });

        var board = root.Add<LoadingBoard>();
        board.BuildStandardLayers(root);
        board._debugConsole = new Node("debug_console", root) { Y = -860, Size = new Vector2(1000, 60) };
        board._debugConsole.SetSorting(SortingLayers.Overlay, 1);
        board.m_debugLabel = board._debugConsole.Add(new Label
        {
            Text = $"{GameRun.Title} {Stage.Host.Version} {GameRun.Options.Variant}",
            Color = Globals.gOutlineBlueColor,
        });
    }

    // Everything under this node outlives the scene.
    private static void BuildApplication(Node node)
    {
        var app = node.Add<GameApp>();
        node.Add<Purchaser>();
        app.m_gameSettings = new GameSettings { IsMacBuild = !GameRun.Options.TouchLayout };
        app.m_treasurePrizeGenerator = node.Add<TreasurePrizeInfoGenerator>();
        app.m_spritesList = Resources.SpritesUnder("images/chips/faces/");

        var fade = new Node(GameApp.GlobalFadeName, node);
        fade.SetSorting(SortingLayers.Overlay);
        // Every picture that the fade shows is opaque, so while it is whole nothing beneath it need be drawn: the next scene's
        // first frames among them, which are built under it.
        var cover = fade.Add<Image>();
        cover.SetSprite(Resources.LoadSprite("images/loading/fade"));
        cover.HidesBeneath = true;

        var sounds = new Node("sounds_manager", node);
        sounds.Add<SoundsManager>();
        for (var i = 0; i < SoundVoices; i++)
            sounds.Add<AudioSource>();

        var music = new Node("music_manager", node);
        music.Add<MusicManager>();
        music.Add<AudioSource>();
    }
}
