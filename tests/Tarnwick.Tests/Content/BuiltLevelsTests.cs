/*
 * Walks the game's own level counts for ordinary and twilight islands and loads the shipped XML
 * file of each level, so a missing file fails as surely as a name that the English text table
 * lacks.
 */
using System.Xml.Linq;
using Tarnwick.Game;

namespace Tarnwick.Tests.Content;

public class BuiltLevelsTests
{
    [Fact]
    public void Every_level_that_the_map_offers_has_a_file_and_a_name()
    {
        var textIds = File.ReadLines(ShippedContent.PathOf("gametexts_en.txt"))
            .Select(line => line.Split(' ')[0])
            .ToHashSet();

        Assert.All(
            Files(Globals.gLevelsCountByIsland, "").Concat(Files(Globals.gLevelsCountByTwilightIsland, "_twilight")),
            file => Assert.Contains(XElement.Load(file).Attribute("name")!.Value, textIds));
    }

    /// <summary>
    /// Levels count from 1: an entry of island 2 with 3 levels gives level_1 to level_3 under
    /// island_2.
    /// </summary>
    private static IEnumerable<string> Files(Dictionary<int, int> counts, string suffix) => counts.SelectMany(
        island => Enumerable.Range(1, island.Value),
        (island, level) => ShippedContent.PathOf($"data/levels/island_{island.Key}{suffix}/level_{level}.xml"));
}
