using System.Diagnostics;
using Tarnwick.Desktop;

namespace Tarnwick.Bench;

/// <summary>Plays the real game into a window and times its frames; the bot's own thinking is left out.</summary>
internal sealed class GameBench
{
    // The last level of this island is a full pile of 144, and its map has 20 icons.
    private const int Island = 24, FullLevel = 20;
    private const int LevelsForMemory = 50;
    private const int SkimmedFrames = 30;

    private readonly Playtester game;
    private readonly Window window;
    private readonly List<(double Frame, double Update, long Bytes)> samples = new(50_000);
    private readonly List<double> bareFrames = [];
    private BareLoop? bare;
    private long began, allocated, drawnFrame = -1;
    private int drawEvery = 1, levelsPlayed;
    private Func<bool>? recordFrom, recordUntil;

    private GameBench(Playtester game, Window window)
    {
        (this.game, this.window) = (game, window);
        game.FrameStarting += () => (allocated, began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        game.FrameEnded += FinishFrame;
    }

    /// <summary>
    /// The profile is saved to a real data folder, as a player's is; a fresh one unless one is given. A first launch only
    /// starts the game, draws the map and closes the game again.
    /// </summary>
    public static Dictionary<string, double> Measure(PlaytestOptions options, bool firstLaunch = false)
    {
        string? fresh = options.DataDir == null ? Directory.CreateTempSubdirectory("tarnwick-bench-").FullName : null;
        string folder = options.DataDir ?? fresh!;
        try
        {
            // As the game's own program does, before it opens the window.
            DataFolder.CompileStartAhead(folder);
            Font.PrepareAhead();
            using var window = Meter.OpenWindow();
            using var game = new Playtester(options with { DataDir = folder });
            var bench = new GameBench(game, window);
            return firstLaunch ? bench.Launch() : bench.Run();
        }
        finally
        {
            if (fresh != null)
                Directory.Delete(fresh, recursive: true);
        }
    }

    private Dictionary<string, double> Launch()
    {
        double start = StartToTheMap();
        game.Close();
        return new() { ["first_start_ms"] = start };
    }

    private double StartToTheMap()
    {
        game.WaitUntil(() => Stage.SceneName == SceneNames.Map);
        game.Frame();
        return Meter.SinceProcessStart;
    }

    private Dictionary<string, double> Run()
    {
        double start = StartToTheMap();
        bare = new BareLoop(window);

        Skim(() => game.PrepareAt(Island, FullLevel, user => Profiles.ReachInTwilight(user, Island)).Settle());
        var day = Record(() => game.Wait(3));
        var dayDialog = UnderADialog();
        var travel = Record(ChangeIslands);
        Skim(() => game.OpenCard(Island, FullLevel));
        var play = Skim(WaitForPlay);
        var load = Record(() =>
        {
            game.Tap(play);
            game.WaitForLevel();
        });
        Skim(() => game.Settle());
        Skim(() =>
        {
            game.Tap("button_twilight");
            game.Wait(2);
            game.Settle();
        });
        var night = Record(() => game.Wait(3));
        var nightDialog = UnderADialog();

        Skim(() => game.EnterLevel(Island, FullLevel));
        var idleLevel = Record(() => game.Wait(3));
        var level = Record(() => PlayPairs(20));
        var phases = (List<(double Frame, double Update, long Bytes)>[])[day, dayDialog, travel, night, nightDialog, idleLevel, level];

        // The win is timed from the pause before the last pair until the win dialog has shown its buttons.
        var win = Record(() => game.FinishLevel(PlayStyle.Quick), from: () => game.Tiles is > 0 and <= 2, until: WinShown);

        Skim(() => game.Settle());
        Skim(() => PlayLevels(LevelsForMemory / 2));
        double halfway = Meter.PeakMegabytes;
        Skim(() => PlayLevels(LevelsForMemory / 2));

        return new()
        {
            ["bare_frame_ms"] = bareFrames.Median(),
            ["level_idle_ms"] = MedianFrame(idleLevel),
            ["level_pairs_ms"] = MedianFrame(level),
            ["map_day_ms"] = MedianFrame(day),
            ["map_night_ms"] = MedianFrame(night),
            ["map_dialog_ms"] = Math.Max(MedianFrame(dayDialog), MedianFrame(nightDialog)),
            ["travel_ms"] = MedianFrame(travel),
            // Moments between screens, where a single long frame shows as a stutter that a median would hide.
            ["transition_frame_ms"] = new[] { load, travel, win }.Max(LongestFrame),
            ["load_frame_ms"] = LongestFrame(load),
            ["turn_frame_ms"] = LongestFrame(travel),
            ["win_frame_ms"] = LongestFrame(win),
            ["worst_frame_ms"] = phases.SelectMany(phase => phase).Select(sample => sample.Frame).Percentile(0.99),
            ["update_ms"] = level.Select(sample => sample.Update).Median(),
            ["idle_bytes"] = Math.Max(day.Average(sample => sample.Bytes), idleLevel.Average(sample => sample.Bytes)),
            ["start_ms"] = start,
            ["peak_mb"] = Meter.PeakMegabytes,
            ["peak_mb_halfway"] = halfway,
        };
    }

    private static double MedianFrame(List<(double Frame, double Update, long Bytes)> phase) =>
        phase.Select(sample => sample.Frame).Median();

    private static double LongestFrame(List<(double Frame, double Update, long Bytes)> phase) =>
        phase.Max(sample => sample.Frame);

    // The load is timed from the tap on Play until the tiles have landed and the HUD is in.
    private Node WaitForPlay()
    {
        var card = game.WaitForDialog<LevelStartDialog>();
        game.WaitUntil(() => Playtester.ReachablePoint(card.m_buttonPlay) != null, what: "Play");
        return card.m_buttonPlay;
    }

    // The banner has been and the win dialog's show has come to its buttons.
    private bool WinShown() => game.App.GetDialog<WinDialog>() is { m_buttonsWasShown: true } dialog && dialog.m_buttonToMap.Node.Alpha == 1;

    private List<(double Frame, double Update, long Bytes)> UnderADialog() => Record(() =>
    {
        game.Tap("button_options");
        game.Wait(6);
        game.Escape();
        game.Wait(1);
    });

    private void ChangeIslands()
    {
        foreach (string arrow in (string[])["button_back", "button_back", "button_forward", "button_forward"])
        {
            game.Tap(arrow);
            game.Wait(1.5f);
        }
    }

    private void PlayPairs(int pairs)
    {
        for (; pairs > 0 && game.TakePair(); pairs--)
            game.Wait(1);
    }

    private void PlayLevels(int count)
    {
        for (; count > 0; count--, levelsPlayed++)
            game.PlayLevel(Island - 1 - levelsPlayed / 5, 1 + levelsPlayed % 5);
    }

    /// <summary>
    /// The frames that the play takes; or only those from the frame after <paramref name="from"/> first holds to the frame at
    /// which <paramref name="until"/> does, the play being skimmed outside them.
    /// </summary>
    private List<(double Frame, double Update, long Bytes)> Record(Action play, Func<bool>? from = null, Func<bool>? until = null)
    {
        samples.Clear();
        (recordFrom, recordUntil, drawEvery) = (from, until, from == null ? 1 : SkimmedFrames);
        play();
        (recordFrom, recordUntil, drawEvery) = (null, null, 1);
        return [.. samples];
    }

    /// <summary>Plays on quickly, drawing just enough frames for every picture to be loaded.</summary>
    private void Skim(Action play) => Skim(() =>
    {
        play();
        return true;
    });

    private T Skim<T>(Func<T> play)
    {
        drawEvery = SkimmedFrames;
        var result = play();
        drawEvery = 1;
        DrawLastFrame();
        return result;
    }

    // A game draws every frame, so what is timed next starts from a screen drawn the frame before, as a player's does, and
    // not from pictures that the skim last drew up to 30 frames earlier, which the picture budget may have let go of since.
    private void DrawLastFrame()
    {
        if (drawnFrame != Time.Frame)
            Draw();
    }

    private void Draw()
    {
        window.Present(Stage.Draw);
        drawnFrame = Time.Frame;
    }

    private void FinishFrame()
    {
        double update = Meter.Since(began);
        if (Time.Frame % drawEvery == 0)
            Draw();
        if (drawEvery > 1)
        {
            if (recordFrom?.Invoke() == true)
            {
                (recordFrom, drawEvery) = (null, 1);
                DrawLastFrame();
            }
            return;
        }
        samples.Add((Meter.Since(began), update, GC.GetAllocatedBytesForCurrentThread() - allocated));
        if (recordUntil?.Invoke() == true)
            (recordUntil, drawEvery) = (null, SkimmedFrames);

        // Bare frames are timed between the game's, so that whatever else the machine is doing slows both alike.
        if (bare != null && Time.Frame % 5 == 0)
            bareFrames.Add(bare.TimeFrame());
    }
}
