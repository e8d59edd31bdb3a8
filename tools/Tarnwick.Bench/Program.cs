using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Tarnwick.Bench;

/// <summary>Measures the game against a bare drawing loop, in a real window. Each side runs in a process of its own.</summary>
internal static class Program
{
    /// <summary>Each figure with the bare window's figure that it is held against, and the largest ratio aimed for.</summary>
    private static readonly (string Key, string Against, double Target)[] Targets =
    [
        ("level_idle_ms", "bare_frame_ms", 1.5), ("level_pairs_ms", "bare_frame_ms", 1.5), ("map_day_ms", "bare_frame_ms", 1.5),
        ("map_night_ms", "bare_frame_ms", 1.5), ("map_dialog_ms", "bare_frame_ms", 1.5), ("worst_frame_ms", "bare_frame_ms", 3),
        ("transition_frame_ms", "bare_frame_ms", 8), ("load_frame_ms", "bare_frame_ms", 8), ("turn_frame_ms", "bare_frame_ms", 8),
        ("win_frame_ms", "bare_frame_ms", 8),
        ("update_ms", "bare_frame_ms", 0.1), ("start_ms", "bare_start_ms", 2), ("peak_mb", "bare_peak_mb", 1.5),
    ];

    private static int Main(string[] args)
    {
        var root = new RootCommand("Measure frames, start-up and memory against a bare drawing loop, in a real window.");
        var launch = new LaunchOptions(root);
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same run.", DefaultValueFactory = _ => 1 };
        var part = new Option<string>("--part") { Hidden = true };
        root.Add(seed);
        root.Add(part);
        root.SetAction(line =>
        {
            PlaytestOptions Game() => new()
            {
                Seed = line.GetValue(seed),
                Language = launch.Language(line) ?? "en",
                DataDir = line.GetValue(launch.DataDir),
                Settings = launch.Settings(line),
            };
            var figures = line.GetValue(part) switch
            {
                "bare" => BareLoop.Measure(),
                "first" => GameBench.Measure(Game(), firstLaunch: true),
                "game" => GameBench.Measure(Game()),
                _ => Compare(line.GetValue(launch.DataDir)),
            };
            Console.WriteLine(Playtester.ToJson(figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 3))));
        });

        try
        {
            var configuration = new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null };
            return root.Parse(args).Invoke(configuration);
        }
        catch (Exception error) when (error is StartupException or SettingsException or IOException)
        {
            Console.Error.WriteLine(error.Message);
            return 2;
        }
    }

    // Start-up time and peak memory belong to a process, so each side gets one of its own. The game is timed as a player
    // usually starts it: after a first launch, also timed, has left its save and its record of the start in the data folder.
    private static Dictionary<string, double> Compare(string? dataDir)
    {
        string? fresh = dataDir == null ? Directory.CreateTempSubdirectory("tarnwick-bench-").FullName : null;
        string[] folder = fresh != null ? ["--data-dir", fresh] : [];
        try
        {
            var figures = MeasureApart("bare").Concat(MeasureApart("first", folder)).Concat(MeasureApart("game", folder)).ToDictionary();
            foreach (var (key, against, target) in Targets)
                Console.WriteLine($"{key,-19} {figures[key] / figures[against],6:0.00} x bare (target {target})");
            return figures;
        }
        finally
        {
            if (fresh != null)
                Directory.Delete(fresh, recursive: true);
        }
    }

    private static Dictionary<string, double> MeasureApart(string part, string[]? more = null)
    {
        string program = Environment.ProcessPath!;
        string[] self = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(Program).Assembly.Location] : [];
        string[] arguments = [.. self, .. Environment.GetCommandLineArgs()[1..], .. more ?? [], "--part", part];
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<Dictionary<string, double>>(output)!
            : throw new StartupException($"The {part} part of the benchmark failed.");
    }
}
