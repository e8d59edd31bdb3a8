/*
 * Sets up the commands that draw, measure and plan levels. Create ties each subcommand to an
 * action, and Open reads the source folder from the parsed line, so the sources are opened only
 * when a command runs. Sheets and balance work on the levels that LevelSources reads, while draft
 * prints what a Drafter returns for the chapters without a plan. ReportBalance plays each level
 * with a Simulator and prints one row per chapter.
 */
using System.CommandLine;

namespace Tarnwick.Content.Levels;

/// <summary>The level designer's commands.</summary>
public static class LevelVerbs
{
    /// <summary>
    /// At 2000 games a win rate near 50 has a standard error of about 1.1 points, which suits a
    /// report in whole numbers.
    /// </summary>
    private const int GamesPerLevel = 2000;

    public static Command Create(Option<string> source)
    {
        var folder = new Argument<string>("folder") { Description = "Where the pictures go." };
        var sheets = new Command("sheets", "Draw every silhouette and every level on contact sheets.") { folder, source };
        sheets.SetAction(line => WriteSheets(Open(line), line.GetRequiredValue(folder)));

        var balance = new Command("balance", "Report how often a player who takes any pair in sight wins.") { source };
        balance.SetAction(line => ReportBalance(Open(line).ReadLevels()));

        var only = new Option<string>("--only") { Description = "A part of the chapters' folder names.", DefaultValueFactory = _ => "" };
        var draft = new Command("draft", "Print a plan for every chapter that has none.") { only, source };
        draft.SetAction(line =>
        {
            foreach (var text in new Drafter(Open(line)).DraftMissing(line.GetRequiredValue(only)))
                Console.WriteLine(text);
        });

        return new Command("levels", "Look at, measure and plan the levels.") { sheets, balance, draft };

        LevelSources Open(ParseResult line) => new(new Sources(line.GetRequiredValue(source), Console.Out));
    }

    /// <summary>Draws every silhouette and every level on contact sheets.</summary>
    public static void WriteSheets(LevelSources sources, string folder)
    {
        Directory.CreateDirectory(folder);
        LayoutSheet.Write(Path.Combine(folder, "silhouettes"), sources.Silhouettes.Select(figure => (figure.Key, figure.Layout)));
        LayoutSheet.Write(Path.Combine(folder, "levels"), sources.ReadLevels().Select(level => (Caption(level), level.Layout)));

        static string Caption(Level level) =>
            $"{level.Chapter.Island}-{level.Number} {level.Figure.Key} {level.RecipeName} {level.Layout.Tiles.Count}";
    }

    private static void ReportBalance(List<Level> levels)
    {
        Console.WriteLine($"{"chapter",-20} {"tiles",7} {"layers",6} {"mean",5} {"worst",5}  wins in 100 by level (* before its dead end)");
        foreach (var chapter in levels.GroupBy(level => level.Chapter.Folder))
        {
            // A Simulator keeps its board in fields, so each level gets its own, and the fixed
            // seed makes the figures repeatable. The rates must come back in the chapter's order,
            // because Zip below pairs them with the levels by position.
            var wins = Work.Map([.. chapter], level => 100 * new Simulator(level.Layout, seed: 2).WinRate(GamesPerLevel));
            var sizes = chapter.Select(level => level.Layout.Tiles.Count).ToList();
            // A rate of 37.4 prints as 37, or as 37* when the level has a dead end.
            var each = chapter.Zip(wins, (level, rate) => $"{rate:0}{(level.HasDeadEnd ? "*" : "")}");
            Console.WriteLine($"{chapter.Key,-20} {sizes.Min(),3}-{sizes.Max(),-3} {chapter.Max(level => level.Layout.Layers),6} "
                + $"{wins.Average(),5:0} {wins.Min(),5:0}  {string.Join(' ', each)}");
        }
    }
}
