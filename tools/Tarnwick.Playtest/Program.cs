/*
 * Parses the command line into one verb and turns the outcome into an exit code. The constructor
 * builds the command tree, and a verb's action first makes its PlaytestOptions through Options,
 * then runs its work inside Attempt. Errors are caught at two levels: Attempt reports a failure
 * during play and gives 1, while start-up and settings errors pass through it to Run, which gives
 * 2.
 */
using System.CommandLine;
using System.Globalization;

namespace Tarnwick.Playtest;

/// <summary>The command line. Each verb lives in a partial file beside what it runs.</summary>
internal sealed partial class Program
{
    private readonly RootCommand root = new("Plays the real game without a window, on a simulated clock.");
    /// <summary>
    /// Recursive lets the option stand after the verb as well as before it.
    /// </summary>
    private readonly Option<int> seed =
        new("--seed") { Description = "The same seed gives the same run.", DefaultValueFactory = _ => 1, Recursive = true };
    private readonly Option<string> now =
        new("--now") { Description = "The starting time, as ISO time in UTC.", HelpName = "TIME", Recursive = true };
    private readonly LaunchOptions launch;

    private Program()
    {
        launch = new LaunchOptions(root);
        root.Add(seed);
        root.Add(now);
        root.Add(RunVerb());
        root.Add(GalleryVerb());
        root.Add(CampaignVerb());
        root.Add(MonkeyVerb());
        root.Add(DamageVerb());
        root.Add(KillVerb());
    }

    private static int Main(string[] args) => Run(args);

    /// <summary>Runs one command line, as the program would, and gives its exit code.</summary>
    internal static int Run(params string[] args)
    {
        try
        {
            // With the library's own handler off, exceptions from a verb reach the catch below,
            // which picks the exit code. The null timeout turns off the library's handling of
            // Ctrl+C, so an interrupt ends the process at once.
            var configuration = new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null };
            return LaunchOptions.Invoke(new Program().root, args, configuration);
        }
        catch (Exception error) when (error is StartupException or SettingsException or FormatException or IOException)
        {
            // A --now that cannot be parsed or a script file that does not exist ends here, with
            // only its message and no picture.
            Console.Error.WriteLine(error.Message);
            return 2;
        }
    }

    /// <summary>Runs a verb's work. A failure is reported with the seed and a picture of the screen.</summary>
    private static int Attempt(PlaytestOptions options, Action work)
    {
        try
        {
            work();
            return 0;
        }
        catch (Exception error) when (error is not (StartupException or SettingsException))
        {
            // A PlaytestFailure already says where the game stands, so its message is enough; any
            // other exception is printed with its stack trace.
            Console.Error.WriteLine(error is PlaytestFailure ? error.Message : error.ToString());
            Console.Error.WriteLine($"Failed with seed {options.Seed}; {Picture(options.Seed)}");
            return 1;
        }
    }

    /// <summary>Prints the soft assertions that show a fault, and fails when there are any.</summary>
    private static int ReportUnexpected(IEnumerable<string> asserts, string where)
    {
        int count = 0;
        foreach (string assert in asserts)
        {
            Console.Error.WriteLine($"Unexpected soft assertion {where}: {assert}");
            count++;
        }
        // An exit code, not the count: three assertions still give 1.
        return count > 0 ? 1 : 0;
    }

    /// <summary>Keeps a picture of the screen, if there is one yet: a game that fails while starting may have none.</summary>
    private static string Picture(int seed)
    {
        // The process id keeps runs with the same seed, going on at the same time, from
        // overwriting each other's picture.
        string picture = Path.Combine(Path.GetTempPath(), $"tarnwick-failure-{seed}-{Environment.ProcessId}.png");
        try
        {
            using var screen = Stage.Capture(Stage.Root, Screen.Bounds, 0.5f);
            File.WriteAllBytes(picture, screen.Texture.EncodePng());
            return $"the screen is in {picture}";
        }
        catch (Exception error)
        {
            // Every error is swallowed here, so that a failed capture cannot replace the failure
            // being reported or its exit code.
            return $"no picture could be taken ({error.GetType().Name}: {error.Message})";
        }
    }

    private PlaytestOptions Options(ParseResult line)
    {
        // A time without an offset is read as UTC, and one with an offset is converted:
        // 12:00+02:00 becomes 10:00 UTC.
        const DateTimeStyles utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        var defaults = new PlaytestOptions();
        return new PlaytestOptions
        {
            Seed = line.GetValue(seed),
            Now = line.GetValue(now) is { } time ? DateTime.Parse(time, CultureInfo.InvariantCulture, utc) : defaults.Now,
            Language = launch.Language(line) ?? defaults.Language,
            DataDir = line.GetValue(launch.DataDir),
            Settings = launch.Settings(line),
        };
    }

    private Command RunVerb()
    {
        var script = new Argument<string>("script") { Description = $"A file, or - for standard input, of: {Script.Commands}." };
        var verb = new Command("run", "Play a script and end as a closed window does.") { script };
        verb.SetAction(line =>
        {
            var options = Options(line);
            using var lines = line.GetRequiredValue(script) is var file && file == "-" ? Console.In : File.OpenText(file);
            using var game = new Playtester(options);
            int result = Attempt(options, () =>
            {
                new Script(game, Console.Out).Run(lines);
                // Close lets the game save and counts the launch if that save failed, so it must
                // come before RequireSaved, which throws on that count. If the script throws, both
                // are skipped and Dispose ends the game as killed, without a save.
                game.Close();
                game.RequireSaved();
            });
            // Lists the assertions of all launches, expected ones included, and leaves the exit
            // code alone.
            game.Asserts.ForEach(assert => Console.Error.WriteLine($"Soft assertion: {assert}"));
            return result;
        });
        return verb;
    }

    private Command GalleryVerb()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Only pages with this in their name.", DefaultValueFactory = _ => "" };
        var verb = new Command("gallery", "Picture every screen and dialog, and report text that does not fit.") { folder, only };
        verb.SetAction(line =>
        {
            // A data folder given on the command line is dropped, so the pictures do not depend on
            // a save kept there.
            var options = Options(line) with { DataDir = null };
            using var gallery = new Gallery(options, line.GetRequiredValue(folder));
            int failures = 0;
            string wanted = line.GetRequiredValue(only);
            foreach (var (name, page) in Gallery.Pages.Where(page => page.Key.Contains(wanted, StringComparison.OrdinalIgnoreCase)))
            {
                Console.WriteLine(name);
                // Each page has its own Attempt, so one that fails adds 1 and the next still runs.
                failures += Attempt(options, () => page(gallery));
            }
            gallery.Problems.ForEach(Console.Error.WriteLine);
            // The sum is taken before the comparison: two failed pages and three problems give 1,
            // not 5.
            return failures + gallery.Problems.Count > 0 ? 1 : 0;
        });
        return verb;
    }
}
