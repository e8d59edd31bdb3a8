/*
 * Adds the bench verb, which holds the game's figures against those of a bare window. Without a
 * part, Compare has MeasureApart run this same program twice, once for each part. Such a child
 * takes its own measurements and prints them as JSON, which the parent reads back, sets in ratio
 * and prints again.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Tarnwick.Playtest;

internal sealed partial class Program
{
    /// <summary>Each figure with the bare window's figure that it is held against, and the largest ratio aimed for.</summary>
    private static readonly (string Key, string Against, double Target)[] BenchTargets =
    [
        ("level_frame_ms", "bare_frame_ms", 2), ("map_frame_ms", "bare_frame_ms", 3), ("worst_frame_ms", "bare_frame_ms", 6),
        ("update_ms", "bare_frame_ms", 0.1), ("start_ms", "bare_start_ms", 3), ("peak_mb", "bare_peak_mb", 2.5),
    ];

    private Command BenchVerb()
    {
        var part = new Option<string>("--part") { Hidden = true };
        var verb = new Command("bench", "Measure the game against a bare drawing loop, in a real window.") { part };
        verb.SetAction(line =>
        {
            // Anything but these two names lands in Compare, which starts further processes, so
            // the names passed to MeasureApart must match the cases.
            var figures = line.GetValue(part) switch
            {
                "bare" => BareLoop.Measure(),
                "game" => GameBench.Measure(Options(line)),
                _ => Compare(),
            };
            // The parent parses a child's whole standard output, so a measuring part must print
            // nothing besides this JSON.
            Console.WriteLine(Playtester.ToJson(figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 3))));
        });
        return verb;
    }

    // Start-up time and peak memory belong to a process, so each side gets one of its own.
    private static Dictionary<string, double> Compare()
    {
        // ToDictionary throws on a repeated key, so the two parts must name their figures
        // differently.
        var figures = MeasureApart("bare").Concat(MeasureApart("game")).ToDictionary();
        foreach (var (key, against, target) in BenchTargets)
            Console.WriteLine($"{key,-15} {figures[key] / figures[against],6:0.00} x bare (target {target})");
        return figures;
    }

    private static Dictionary<string, double> MeasureApart(string part)
    {
        string program = Environment.ProcessPath!;
        // Under the dotnet host the process path is the host itself, which needs the assembly as
        // its first argument.
        string[] self = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(Program).Assembly.Location] : [];
        string[] arguments = [.. self, .. Environment.GetCommandLineArgs()[1..], "--part", part];
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        // Reading to the end comes before waiting, since a child that fills the pipe would
        // otherwise block and never exit.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<Dictionary<string, double>>(output)!
            : throw new StartupException($"The {part} part of the benchmark failed.");
    }
}
