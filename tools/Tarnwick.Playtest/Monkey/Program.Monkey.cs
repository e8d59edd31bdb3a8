using System.CommandLine;

namespace Tarnwick.Playtest;

// The verbs that try to break the game. Both play one scenario per seed, counting up from --seed, so that a failure
// is replayed alone by its seed.
internal sealed partial class Program
{
    private const double EpisodeMinutes = 10;

    private Command MonkeyVerb()
    {
        var minutes = new Option<double>("--minutes") { Description = "Game minutes to play.", DefaultValueFactory = _ => EpisodeMinutes };
        var verb = new Command("monkey", "Tap, drag, leave and restart at random; the seed chooses edition and save.") { minutes };
        verb.SetAction(line =>
        {
            using var trials = new Trials(launch.Variant(line), assertsFail: true);
            var (actions, dialogs) = (0, new SortedSet<string>());
            for (int next = line.GetValue(seed); trials.Minutes < line.GetValue(minutes); next++)
            {
                Monkey? monkey = null;
                double seconds = 60 * Math.Min(EpisodeMinutes, line.GetValue(minutes) - trials.Minutes);
                trials.Run(next, game => (monkey = new Monkey(game)).Play(seconds), () => monkey?.Trail ?? []);
                actions += monkey?.Actions ?? 0;
                dialogs.UnionWith(monkey?.DialogsMet ?? []);
            }
            return trials.Report(new() { ["actions"] = actions, ["dialogs"] = dialogs });
        });
        return verb;
    }

    private Command DamageVerb()
    {
        var count = new Option<int>("--count") { Description = "How many to try.", DefaultValueFactory = _ => 20 };
        var verb = new Command("damage", "Play on from damaged saves and, for every third seed, damaged server replies.") { count };
        verb.SetAction(line =>
        {
            // Damaged saves raise assertions all over the game; they are counted, and only a failed scenario fails the run.
            using var trials = new Trials(launch.Variant(line), assertsFail: false);
            foreach (int next in Enumerable.Range(line.GetValue(seed), line.GetValue(count)))
            {
                // On disk, and in a folder of its own, so that what the damage plants beside the data folder is seen.
                var damage = new Damage(next);
                var folder = Directory.CreateTempSubdirectory("tarnwick-damage-");
                try
                {
                    trials.Run(next, game => DamageTrial.Run(game, damage, fromServer: next % 3 == 0), () => damage.Notes,
                        Path.Combine(folder.FullName, "data"));
                }
                finally
                {
                    folder.Delete(recursive: true);
                }
            }
            return trials.Report([]);
        });
        return verb;
    }

    /// <summary>
    /// A series of scenarios, with its failures and soft assertions. A frame that never ends stops the process. Where assertions
    /// fail the run, any that the game's rules do not raise on bad input counts as a failure of its scenario.
    /// </summary>
    private sealed class Trials : IDisposable
    {
        private static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(60);

        private readonly List<int> failedSeeds = [];
        private readonly SortedDictionary<string, (int Count, int FirstSeed)> asserts = [];
        private readonly SortedSet<string> editions = [];
        private readonly GameVariant? edition;
        private readonly bool assertsFail;
        private readonly Timer watchdog;
        private long frames, framesSeen = -1;
        private int count, currentSeed;

        /// <summary>Without an edition, each seed draws its own.</summary>
        public Trials(GameVariant? edition, bool assertsFail)
        {
            (this.edition, this.assertsFail) = (edition, assertsFail);
            watchdog = new Timer(_ => RequireProgress(), null, LongestFrame, LongestFrame);
        }

        public double Minutes { get; private set; }

        public void Run(int seed, Action<Playtester> play, Func<IEnumerable<string>> history, string? dataDir = null)
        {
            (currentSeed, count) = (seed, count + 1);
            var scenario = new Scenario(seed, edition);
            editions.Add(scenario.Options.Settings.Options.Variant.ToString());
            using var game = new Playtester(scenario.Options with { DataDir = dataDir });
            game.FrameEnded += () => frames++;
            int failed = Attempt(scenario.Options, () =>
            {
                scenario.Prepare(game);
                play(game);
            });
            if (assertsFail && failed == 0)
                failed = ReportUnexpected(game.UnexpectedAsserts, $"with seed {seed}");
            if (failed != 0)
            {
                failedSeeds.Add(seed);
                string file = Path.Combine(Path.GetTempPath(), $"tarnwick-failure-{seed}-{Environment.ProcessId}.txt");
                File.WriteAllLines(file, history());
                Console.Error.WriteLine($"Seed {seed} is {scenario}; what led to the failure is in {file}");
            }

            Minutes += game.SecondsPlayed / 60;
            foreach (string place in game.Asserts)
                asserts[place] = asserts.TryGetValue(place, out var known) ? known with { Count = known.Count + 1 } : (1, seed);
        }

        public int Report(Dictionary<string, object> figures)
        {
            Console.WriteLine(Playtester.ToJson(new Dictionary<string, object>(figures)
            {
                ["scenarios"] = count,
                ["editions"] = editions,
                ["minutes"] = Math.Round(Minutes, 1),
                ["failed_seeds"] = failedSeeds,
                ["asserts"] = asserts.ToDictionary(at => at.Key, at => new { count = at.Value.Count, seed = at.Value.FirstSeed }),
            }));
            return failedSeeds.Count > 0 ? 1 : 0;
        }

        public void Dispose() => watchdog.Dispose();

        private void RequireProgress()
        {
            if (Interlocked.Exchange(ref framesSeen, frames) != frames)
                return;
            Console.Error.WriteLine($"Failed with seed {currentSeed}: the game hangs inside a frame.");
            Environment.Exit(1);
        }
    }
}
