/*
 * Runs the real application object headless on a bare board, for tests that need its clocks, saves
 * and services but no map or level. The constructor registers the empty scene and launches;
 * Restart ends the run and launches again over the same preferences, with a new host and new
 * services. Time moves only through Wait, which runs frames, and Pass, which shifts the calendar
 * alone. ProbeDialog is the plain card that Open puts on the board.
 */
using Tarnwick.Game;
using Tarnwick.Hosting;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Shell;

/// <summary>The real application object on an empty board, with services that the test answers by hand.</summary>
internal sealed class ShellRig
{
    public const string Scene = "scenes/empty_board";

    private const float FrameTime = 1f / 60;

    /// <summary>
    /// Kept for the life of the rig, since this is what carries the player's progress from one
    /// launch to the next.
    /// </summary>
    private readonly MemoryPreferences preferences = new();
    private readonly GameOptions options;

    public ShellRig(GameOptions? options = null, BoardType board = BoardType.MAP_BOARD, DateTime? now = null)
    {
        this.options = options ?? new GameOptions();
        Templates.Register(Scene, root => root.Add(new EmptyBoard(board)).Build());
        Launch(now ?? new DateTime(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    }

    public HeadlessHost Host { get; private set; } = null!;

    public FakeServices Services { get; private set; } = null!;

    /// <summary>While set, the preferences cannot be written.</summary>
    public bool DiskIsFull { get; set; }

    public GameApp App => Globals.gGameApp;

    public User User => App.m_user;

    public BaseBoard Board => App.m_board;

    public void Wait(float seconds, float frameTime = FrameTime)
    {
        // Whole frames only, and at least one: 0.5 seconds at 1/60 gives 30 frames, while a wait
        // of zero still runs one.
        for (var frames = Math.Max(1, (int)MathF.Round(seconds / frameTime)); frames > 0; frames--)
        {
            // The calendar moves before the step, so the frame already sees the later time.
            Pass(frameTime);
            Stage.Step(frameTime);
        }
    }

    /// <summary>Moves the calendar without running a frame.</summary>
    public void Pass(double seconds) => Host.Clock += TimeSpan.FromSeconds(seconds);

    /// <summary>
    /// A killed run skips the orderly stop, so whatever the game saves only on stopping is lost.
    /// The seconds away are added to the old host's clock, on top of any time already passed.
    /// </summary>
    public void Restart(double secondsAway = 0, bool killed = false)
    {
        if (!killed)
            GameRun.Stop();
        // Must follow the stop, so that what is written on the way out is there for the next
        // launch.
        preferences.Reopen();
        Launch(Host.Clock + TimeSpan.FromSeconds(secondsAway));
    }

    /// <summary>
    /// Takes board coordinates and turns them into screen ones. Press and release are queued
    /// together, and two frames follow to work them off.
    /// </summary>
    public void Tap(float x, float y)
    {
        Input.QueueMove(Screen.ToScreen(new Vector2(x, y)));
        Input.QueueButton(true);
        Input.QueueButton(false);
        Wait(2 * FrameTime);
    }

    public void Back()
    {
        Input.QueueBack();
        Wait(FrameTime);
    }

    /// <summary>Opens a white card, 600 square, that behaves as the given kind of dialog.</summary>
    public ProbeDialog Open(DialogTypes kind, bool queued = false, float y = 0)
    {
        // Registered anew on each call, because the template captures the kind; the folder prefix
        // is where StartDialog looks for the name "probe".
        Templates.Register(DialogNames.Folder + "probe", root => root.Add(new ProbeDialog { m_dialogType = kind }).Build());
        var dialog = Board.StartDialog<ProbeDialog>("probe", queued)!;
        dialog.Node.Y = y;
        return dialog;
    }

    public void ReachIsland2()
    {
        // Levels count from 1, so the last one is included. Lockers and the island's closing
        // dialog are dealt with as well, since results alone may leave the way barred.
        for (var level = 1; level <= Globals.gLevelsCountByIsland[1]; level++)
            User.SaveLevelResult(1, level, 3);
        foreach (var locker in CommonFunctions.gLevelLockersInfo.Keys)
            User.DisableLevelLocker(locker);
        User.SetIslandCompleteDialogWasShown(1);
    }

    /// <summary>
    /// Host and Services are replaced here, so a test must read them again after a restart: records
    /// and handlers of the earlier run stay in the old objects.
    /// </summary>
    private void Launch(DateTime now)
    {
        var data = new DiskFolder(Path.Combine(Path.GetTempPath(), "tarnwick-no-data"));
        Host = new HeadlessHost(data, new Disk(this), now) { Seed = 1, Language = "en" };
        Services = new FakeServices();
        GameRun.Start(Host, options, Services.All);

        // The loading board would go on to the real map.
        App.m_board.Enabled = false;
        Stage.LoadScene(Scene);
        // A step of no length, so the new scene is stepped once without any clock running down.
        Stage.Step(0);
    }

    private sealed class Disk(ShellRig rig) : IPreferences
    {
        public string Get(string key) => rig.preferences.Get(key);

        public void Set(string key, string value) => rig.preferences.Set(key, value);

        /// <summary>
        /// When the disk is full the inner save is not even tried and false is returned; values set
        /// meanwhile still reach the preferences in memory.
        /// </summary>
        public bool Save() => !rig.DiskIsFull && rig.preferences.Save();
    }

    private sealed class EmptyBoard(BoardType type) : BaseBoard
    {
        public void Build()
        {
            m_type = type;
            m_hudLayerObj = new Node("hud", Node);
            // One node serves as both layers, which is enough for a board without chips of its
            // own.
            m_chipsLayer = m_chipsForFlyLayer = new Node("chips", Node);
            BuildStandardLayers(Node);
        }

        protected override void OnStart()
        {
            // Takes the place of the loading board, so that Board and the application use this one
            // from now on.
            Globals.gGameApp.m_board = this;
            SetFadeAlpha(0);
        }
    }
}

internal sealed class ProbeDialog : Dialog
{
    public Image Card { get; private set; } = null!;

    public int Dismissals { get; private set; }

    public bool Refuses { get; set; }

    public void Build()
    {
        Node.Size = new Vector2(600);
        Card = new Node("card", Node) { Size = Node.Size }.Add(new Image { Sprite = Sprite.Solid });
    }

    public override void Dismiss()
    {
        // Counted before the refusal, so a test can see an attempt that did not close the dialog.
        Dismissals++;
        if (!Refuses)
            base.Dismiss();
    }
}
