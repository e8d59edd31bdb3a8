/*
 * Builds the lockers of the table side by side on a bare node, opens them together and checks
 * which still show their figure afterwards.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Map;

public class ObstacleTests
{
    [Fact]
    public void Every_locker_stands_on_its_island_fully_drawn_and_only_the_lasting_ones_outlive_their_opening()
    {
        using var game = new Playtester();
        game.PrepareAt(1, 2).Settle();
        var shelf = new Node("shelf");
        foreach (var info in CommonFunctions.gLevelLockersInfo.Values)
        {
            // The quotes make the whole name match, so a longer name that merely contains this one
            // does not pass.
            Assert.Contains($"\"{info.m_name}\"", Resources.LoadText($"data/islands/island_{info.m_islandId}"));
            Templates.Require("prefabs/lockers/" + info.m_name, shelf);
        }

        Assert.All(shelf.GetAllInTree<Image>(), image => Assert.NotNull(image.Sprite));
        var lockers = shelf.GetAllInTree<LevelLocker>();
        lockers.ForEach(locker => locker.StartUnlockAnim());
        game.Wait(3);

        // The pattern also lets through a locker that has no figure at all, since null does not
        // match it either. The names are expected in the order in which the lockers were put on
        // the shelf.
        Assert.Equal(
            [LevelLocker.PortalName, "island_2_locker_cocoons", "island_4_locker_guards", "island_6_locker_mushrom"],
            lockers.Where(locker => locker.Node.Find("figure") is not { Alpha: 0 }).Select(locker => locker.Node.Name));
    }
}
