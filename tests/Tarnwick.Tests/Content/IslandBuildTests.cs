/*
 * Plans and runs the island step over a one-island world in a temporary folder, and checks that
 * each unplayable layout ends in a ContentException with the fitting complaint.
 */
using Tarnwick.Content.Islands;
using Tarnwick.Content.Pipeline;

namespace Tarnwick.Tests.Content;

public sealed class IslandBuildTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The first row has land of only 90 by 60. The second draws the locker after level 4 while the
    /// settings say 5. In the third both say 9, but the island has 6 levels.
    /// </summary>
    [Theory]
    [InlineData("0,0,90,60", 4, 4, "no room")]
    [InlineData("0,0,270,200", 4, 5, "differ")]
    [InlineData("0,0,270,200", 9, 9, "must stand after")]
    public void An_island_that_could_not_be_played_fails_the_build(string land, int drawnAfter, int setAfter, string complaint)
    {
        folder.Write("islands/islands.xml", $"""
            <islands><island id="1" biome="bare" landmark="post" levels="6">
              <terrain land="{land}" site="0,-150"/><locker name="island_1_locker_gate" lock_levels_after="{drawnAfter}"/>
            </island></islands>
            """);
        folder.Write("settings/islandLockers.xml",
            $"<islandLockers><island_1_locker_gate lock_levels_after='{setAfter}'/></islandLockers>");
        folder.Write("islands/biomes.xml", "<biomes><biome name='bare' ground='#7c4' rock='#a74'/></biomes>");
        foreach (var drawing in new[] { "kit.defs", "landmarks/post", "props/lamp", "props/cloudlet", "props/foam", "props/skerry" })
            folder.Write($"islands/{drawing}.svg", "<svg viewBox='0 0 8 8'/>");

        var sources = new Sources(folder.Root, TextWriter.Null);
        // Planning and running both happen inside the check, so a fault raised in either counts.
        // Single also demands that one island yields exactly one job.
        var fault = Assert.Throws<ContentException>(() => new IslandStep().Plan(sources).Single().Run(new JobOutput()));
        Assert.Contains(complaint, fault.Message);
    }
}
