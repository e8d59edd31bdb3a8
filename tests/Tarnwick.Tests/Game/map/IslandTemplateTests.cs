/*
 * Loads the prefabs of the islands listed in the day and night level-count tables and compares
 * their icons, lockers and pictures with the data that the game keeps apart from them. A second
 * test pins where the numbering ends and which prefab stands for what is still to come. Both start
 * a Playtester before they ask Templates for anything.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Map;

public class IslandTemplateTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_island_has_its_pictures_its_lockers_and_an_icon_apart_for_each_level(bool twilight)
    {
        using var game = new Playtester();
        foreach (var (id, levels) in twilight ? Globals.gLevelsCountByTwilightIsland : Globals.gLevelsCountByIsland)
        {
            var root = Templates.Require($"prefabs/{(twilight ? "islands_twilight" : "islands")}/island_{id}");
            var island = root.Require<IslandObject>();
            // At night the filter lets nothing through, so a twilight island must have no lockers.
            // By day the names must match in the table's order, not merely as a set.
            var lockers = CommonFunctions.gLevelLockersInfo.Values.Where(info => !twilight && info.m_islandId == id);

            Assert.Equal(Enumerable.Range(1, levels), island.AllLevelIcons.Select(icon => icon.ID));
            Assert.Equal(lockers.Select(info => info.m_name), island.AllLocker.Select(locker => locker.Node.Name));
            Assert.All(root.GetAllInTree<Image>(), image => Assert.NotNull(image.Sprite));

            // Without them a closed island would show its path, and a night island would have nothing to clear.
            Assert.NotNull(root.Find("top_clouds"));
            var icons = island.AllLevelIcons.ConvertAll(icon => icon.Node);
            // The distance allowed shrinks with the icon: 64 units at scale 1, 32 at scale 0.5.
            // Each pair is tried from both sides, so the larger icon of the two sets the limit.
            Assert.All(icons, icon => Assert.DoesNotContain(icons, other =>
                other != icon && Vector2.Distance(icon.Position, other.Position) < 64 * icon.Scale.X));
            root.Destroy();
        }
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void There_is_no_island_beyond_the_last_but_the_coming_soon_one()
    {
        using var game = new Playtester();

        Assert.Null(Templates.Instantiate("prefabs/islands/island_47"));
        Assert.Null(Templates.Instantiate("prefabs/islands_twilight/island_28"));
        Assert.True(Templates.Require("prefabs/islands/island_coming_soon").Require<IslandObject>().m_islandComingSoon);
    }
}
