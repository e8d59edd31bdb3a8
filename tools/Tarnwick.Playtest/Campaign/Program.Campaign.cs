/*
 * Builds the command that plays a range of islands and prints a row for each finished island, then
 * a JSON summary. The action works out the range, runs the campaign through Attempt and totals the
 * reports it leaves. The greater of the run's result and the assertion check's becomes the exit
 * code.
 */
using System.CommandLine;

namespace Tarnwick.Playtest;

internal sealed partial class Program
{
    private Command CampaignVerb()
    {
        var islands = new Option<string>("--islands") { Description = "The first and last island; all by default.", HelpName = "A-B" };
        var twilight = new Option<bool>("--twilight") { Description = "Play the twilight islands." };
        var verb = new Command("campaign", "Play through the islands as a player who never pays, and report on each.")
        {
            islands, twilight,
        };
        verb.SetAction(line =>
        {
            var options = Options(line);
            using var game = new Playtester(options);
            bool atNight = line.GetValue(twilight);
            int count = (atNight ? Globals.gLevelsCountByTwilightIsland : Globals.gLevelsCountByIsland).Count;
            var (first, last) = line.GetValue(islands) is { } range ? IslandRange(range, count) : (1, count);

            var campaign = new Campaign(game, first, last, atNight);
            Console.WriteLine(IslandReport.Heading);
            // Must be hooked up before Run, which raises the event; WriteLine prints the report's
            // ToString, laid out to match the heading.
            campaign.IslandFinished += Console.WriteLine;
            int result = Attempt(options, () => campaign.Prepare().Run());

            // Also counts first wins on an island where the run broke off, though no row was
            // printed for it.
            var stars = campaign.Islands.SelectMany(island => island.FirstResults).ToList();
            Console.WriteLine(Playtester.ToJson(new
            {
                levels_won = stars.Count, stars = stars.Sum(), coins = game.User.m_coins, asserts = game.Asserts.Count,
                hours = Math.Round(game.SecondsPlayed / 3600, 1),
            }));
            game.Close();
            return Math.Max(result, ReportUnexpected(game.UnexpectedAsserts, $"with seed {options.Seed}"));
        });
        return verb;
    }

    /// <summary>
    /// A single number serves as both ends: "3" gives (3, 3), "2-5" gives (2, 5), while "5-2" or
    /// "0-3" throws.
    /// </summary>
    private static (int First, int Last) IslandRange(string range, int count) =>
        range.Split('-') is { Length: 1 or 2 } ends && int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last)
        && 1 <= first && first <= last && last <= count
            ? (first, last)
            : throw new FormatException($"--islands takes A-B, with 1 <= A <= B <= {count}.");
}
