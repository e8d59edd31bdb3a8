/*
 * Builds the command that puts the entries of Claim.All through KillTrial, round by round, with a
 * new Playtester for each trial. Attempt turns a trial into a number that is added to the
 * failures, and a total above zero makes the exit code 1.
 */
using System.CommandLine;

namespace Tarnwick.Playtest;

// The verb that kills the game after each kind of claim.
internal sealed partial class Program
{
    private Command KillVerb()
    {
        var count = new Option<int>("--count") { Description = "Rounds of all the claims.", DefaultValueFactory = _ => 3 };
        var kills = new Option<int>("--kills") { Description = "Kills after each claim.", DefaultValueFactory = _ => 5 };
        var verb = new Command("kill", "Kill the game at random moments after each kind of claim, and check that the reward is kept.")
        {
            count, kills,
        };
        verb.SetAction(line =>
        {
            int failures = 0;
            // The round number is itself the seed of the game and of the kill moments: seed 5 with
            // a count of 3 runs 5, 6 and 7, and seed 7 with a count of 1 repeats the last.
            foreach (int round in Enumerable.Range(line.GetValue(seed), line.GetValue(count)))
            {
                foreach (var claim in Claim.All)
                {
                    // Each trial starts from a fresh game: in a data folder that is given, a folder of its own.
                    var options = Options(line) with { Seed = round };
                    if (options.DataDir is { } dataDir)
                        options = options with { DataDir = Directory.CreateDirectory(Path.Combine(dataDir, $"{round}-{claim.Name.Replace(' ', '-')}")).FullName };
                    using var game = new Playtester(options);
                    failures += Attempt(options, () => KillTrial.Run(game, claim, new Random(round), line.GetValue(kills)));
                }
            }

            Console.WriteLine($"{line.GetValue(count) * Claim.All.Length} claims, {failures} of them with a reward lost.");
            return failures > 0 ? 1 : 0;
        });
        return verb;
    }
}
