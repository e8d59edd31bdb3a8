using System.Runtime.CompilerServices;

namespace Tarnwick.Playtest;

/// <summary>The real game without a window. It acts by pointer, back key, focus and clock, and may read anything.</summary>
public sealed partial class Playtester : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly DiskFolder files;
    private readonly MemoryPreferences memory = new();
    private DataFolder? data;
    private bool running;

    /// <summary>Starts the game and runs its start-up.</summary>
    public Playtester(PlaytestOptions? options = null)
    {
        Options = options ?? new PlaytestOptions();
        HostBase.RequireContent(Options.Language, Options.Content);
        files = new DiskFolder(Options.DataDir ?? Directory.CreateTempSubdirectory("tarnwick-").FullName);
        Launch(Options.Now);
    }

    /// <summary>Raised before every frame.</summary>
    public event Action? FrameStarting;

    /// <summary>Raised after every frame.</summary>
    public event Action? FrameEnded;

    public PlaytestOptions Options { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public string DataPath => files.FullPath;

    /// <summary>How many times the game has been started.</summary>
    public int Launches { get; private set; }

    /// <summary>Launches that ended while their last save to the data folder had failed.</summary>
    public int UnsavedLaunches { get; private set; }

    /// <summary>Game seconds played, over all launches.</summary>
    public double SecondsPlayed { get; private set; }

    public GameApp App => Globals.gGameApp;

    public User User => App.m_user;

    public void Frame() => Frame(FrameTime);

    /// <summary>A frame of another length, as on a slow machine.</summary>
    public void Frame(float seconds)
    {
        Host.Clock += TimeSpan.FromSeconds(seconds);
        SecondsPlayed += seconds;
        FrameStarting?.Invoke();
        Stage.Step(seconds);
        FrameEnded?.Invoke();
    }

    public void Wait(float seconds)
    {
        for (int frames = (int)MathF.Round(seconds / FrameTime); frames > 0; frames--)
            Frame();
    }

    /// <summary>False when the time ran out first.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds = 20)
    {
        for (int frames = (int)(seconds / FrameTime); !condition(); frames--)
        {
            if (frames <= 0)
                return false;
            Frame();
        }
        return true;
    }

    public void WaitUntil(Func<bool> condition, float seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Waits until the scene has loaded and faded in.</summary>
    public void WaitForScene(string scene) =>
        WaitUntil(() => Stage.SceneName == scene && App.m_loadingScene == "" && App.m_globalFade.Alpha == 0, what: scene);

    /// <summary>Waits until a dialog of that class is open and its entrance is over.</summary>
    public T WaitForDialog<T>(float seconds = 20) where T : Dialog
    {
        WaitUntil(() => App.GetDialog<T>() is { m_isFullShown: true }, seconds, typeof(T).Name);
        return App.GetDialog<T>()!;
    }

    /// <summary>
    /// Waits until every open dialog has finished coming or going, or waits out of sight for its turn. Until then a dialog
    /// can be in the list and still off the screen: most slide in after a short delay, and the dark overlay comes with them.
    /// </summary>
    public void LetDialogsArrive() => TryWaitUntil(() => App.m_dialogs.All(entry => entry.Get<Dialog>() is not { } dialog
        || dialog.IsHidden || (dialog.m_isFullShown && !dialog.IsOnClose) || App.m_board?.m_dialogToStart == dialog.Type), 5);

    /// <summary>Loses the focus, lets the time pass and comes back.</summary>
    public void Away(double seconds)
    {
        Stage.SetFocused(false);
        Host.Clock += TimeSpan.FromSeconds(seconds);
        Host.Wait();
        Stage.SetFocused(true);
        Wait(3 * FrameTime);
    }

    /// <summary>Closes the game as its window would, or kills it, and starts it again some time later.</summary>
    public void Restart(double secondsAway = 0, bool killed = false)
    {
        Close(killed);
        Launch(Host.Clock + TimeSpan.FromSeconds(secondsAway));
    }

    /// <summary>Ends the game. A killed game gets no chance to save.</summary>
    public void Close(bool killed = false)
    {
        if (running && !killed)
            GameRun.Stop();
        if (running && data?.Preferences.IsBehind == true)
            UnsavedLaunches++;
        running = false;
        data?.Dispose();
    }

    /// <summary>Fails when a launch ended with its last save to the data folder failed: the disk holds less than was played.</summary>
    /// <exception cref="PlaytestFailure">The progress of some launch is not on the disk.</exception>
    public void RequireSaved()
    {
        if (UnsavedLaunches > 0)
        {
            throw new PlaytestFailure(
                $"The progress could not be saved: {UnsavedLaunches} of {Launches} launches ended with a failed save.");
        }
    }

    /// <summary>An exception that says where the game stands.</summary>
    public PlaytestFailure Failure(string message) =>
        new($"{message} Seed {Options.Seed}, {Stage.SceneName}, "
            + $"dialogs [{string.Join(", ", Dialogs)}], buttons [{string.Join(", ", Buttons)}].");

    public void Dispose()
    {
        Close(killed: true);
        if (Options.DataDir == null)
            Directory.Delete(files.FullPath, recursive: true);
    }

    private void Launch(DateTime now)
    {
        KeepAsserts();
        memory.Reopen();
        data = Options.DataDir == null ? null : new DataFolder(Options.DataDir);
        var preferences = (IPreferences?)data?.Preferences ?? memory;
        Host = new HeadlessHost(files, preferences, now) { Seed = Options.Seed + Launches++, Language = Options.Language, Content = Options.Content };
        Host.StartGame(Options.Settings);
        running = true;
        Frame();
    }
}
