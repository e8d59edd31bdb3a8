/*
 * Holds the island table, the level plans and the game's static counts to one another. The first
 * test compares the repository's real table with the counts in Globals. The second writes a small
 * table and plan into a temporary folder and expects reading the levels to fail where they
 * disagree or the table is malformed.
 */
using Tarnwick.Content;
using Tarnwick.Content.Levels;
using Tarnwick.Content.Pipeline;
using Tarnwick.Game;

namespace Tarnwick.Tests.Content;

/// <summary>The island table says how many levels each island has; the content tool builds them, and the game counts them.</summary>
public sealed class IslandTableTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_game_counts_the_levels_of_each_island_as_the_island_table_does()
    {
        // The counts are static and shared by the whole process, so they are set anew before they
        // are compared.
        Globals.Reset();
        var chapters = Chapter.ReadAll(new Sources(Repository.Locate("content"), TextWriter.Null)).Where(chapter => chapter.Island > 0);
        var table = chapters.ToLookup(chapter => chapter.IsTwilight, chapter => (chapter.Island, chapter.LevelCount));

        // The comparison minds order as well as numbers. A lookup gives an empty sequence for a
        // missing key, so a table without such islands would only match an empty count.
        Assert.Equal(table[false], Globals.gLevelsCountByIsland.Select(entry => (entry.Key, entry.Value)));
        Assert.Equal(table[true], Globals.gLevelsCountByTwilightIsland.Select(entry => (entry.Key, entry.Value)));
    }

    [Theory]
    [InlineData("1", "3", "0", "island_1 needs levels 1 to 3")] // the table was raised, and the plan was not
    [InlineData("2", "2", "0", "numbered in order")]
    [InlineData("1", "2.5", "0", "whole number")]
    public void A_count_that_the_plans_do_not_follow_fails_the_build(string id, string levels, string twilight, string complaint)
    {
        folder.Write(Chapter.IslandTable,
            $"<islands><island id='{id}' levels='{levels}' twilight_levels='{twilight}'/><island id='coming_soon'/></islands>");
        // The plan stays the same for each row: island_1 with levels 1 and 2. A table that says 3
        // therefore lacks one.
        folder.Write(LevelSources.PlanFolder + "/days.txt", "chapter island_1\n1 a\n2 b\n");
        var sources = new Sources(folder.Root, TextWriter.Null);

        var fault = Assert.Throws<ContentException>(() => new LevelSources(sources).ReadLevels());
        Assert.Contains(complaint, fault.Message);
    }
}
