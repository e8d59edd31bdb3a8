/*
 * Tests the shipped settings as a whole: that levels drop items, that items have pictures, and
 * that each locker's potion can be made from what drops before it. Most tests compare the loaded
 * global tables with each other. The last one plays the game through for many simulated players,
 * who win each level in order, collect random drops and replay levels whenever a locker asks for
 * more parts than they hold.
 */
using Tarnwick.Game;
using Tarnwick.Tests.Core;
using static Tarnwick.Game.CommonFunctions;

namespace Tarnwick.Tests.Content;

/// <summary>The shipped ingredients, potions and lockers must let a player through.</summary>
public class LockerContentTests : CoreTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the global tables are read before any test body
    /// uses them.
    /// </summary>
    public LockerContentTests() => ReadShippedSettings();

    /// <summary>
    /// Worked out afresh on each use, since a stored list could be filled before the settings are
    /// read. Levels count from 1: an island with 3 levels gives 1, 2 and 3.
    /// </summary>
    private static IEnumerable<(int Island, int Level)> Levels =>
        Globals.gLevelsCountByIsland.SelectMany(island => Enumerable.Range(1, island.Value).Select(level => (island.Key, level)));

    [Fact]
    public void Every_level_drops_something_and_no_more_kinds_than_its_card_shows() =>
        Assert.All(Levels, place => Assert.InRange(GetAllCollectableItemsOnLevel(place.Island, place.Level).Count, 1, 4));

    [Fact]
    public void Every_item_has_a_picture_and_a_name_that_all_builds_know()
    {
        var pictures = ShippedContent.Read("images.txt");
        Assert.All(Globals.gCollectableItemsInfo, item =>
        {
            // Of two items with the same name the lookup can return only one, so a duplicate name
            // fails here.
            Assert.Same(item, GetCollectableItemInfoByName(item.m_name));
            Assert.Equal(item.m_name, GetCollectableItemNameInPrem(item.m_name));
            // An item with parts is a potion and has its picture in another folder. The closing
            // tab keeps a longer name that merely starts the same from matching.
            Assert.Contains($"images/{(item.m_parts.Count > 0 ? "potions" : "items")}/{item.m_name}\t", pictures);
        });
    }

    [Fact]
    public void Every_locker_has_its_phrases_and_its_own_potion_of_parts_that_drop_before_it()
    {
        Assert.Equal(Globals.gLevelsCountByIsland.Keys, gLevelLockersInfo.Values.Select(locker => locker.m_islandId).Distinct());
        Assert.Distinct(gLevelLockersInfo.Values.Select(locker => locker.m_needItem));
        Assert.All(gLevelLockersInfo.Values, locker =>
        {
            Assert.InRange(Parts(locker).Count, 3, 4);
            Assert.All(Parts(locker), part => Assert.True(BestLevel(locker, part.m_strValue).Chance > 0.15f, part.m_strValue));
            foreach (var moment in new[] { KeeperEventType.STUCK_ON_LEVEL_LOCKER, KeeperEventType.LEVEL_LOCKER_REMOVED })
                Assert.Single(gKeeperController.m_eventsPhrases[moment], phrase => phrase.m_marker == locker.m_name);
        });
    }

    // Plain draws only: the win dialog also favours missing parts, so real players need fewer replays than these.
    [Fact]
    public void Two_stars_a_level_open_every_locker_within_three_replays_on_average()
    {
        // The replays of all players are added up per locker, so the limits below are totals: 300
        // for 100 players is three each, and 50 for the portal is one for every second player.
        const int players = 100;
        var replays = gLevelLockersInfo.Keys.ToDictionary(name => name, _ => 0);
        for (var player = 0; player < players; player++)
        {
            var stock = Globals.gCollectableItemsInfo.ToDictionary(item => item.m_name, _ => 0);
            foreach (var (island, level) in Levels)
            {
                WinTwoStars(stock, island, level);
                // The stock carries over from level to level and island to island, so spare parts
                // from earlier wins count towards this locker.
                if (GetLevelLockersInfoByIslandId(island).Find(locker => locker.m_lockLevelsAfter == level) is { } locker)
                    replays[locker.m_name] += ReplayUntilCrafted(stock, locker);
            }
        }

        Assert.All(replays, locker => Assert.InRange(locker.Value, 0, 3 * players));
        Assert.InRange(replays[LevelLocker.PortalName], 0, players / 2);
    }

    private static List<StringIntPair> Parts(LevelLockerInfo locker) => GetCollectableItemInfoByName(locker.m_needItem)!.m_parts;

    /// <summary>
    /// Looks only at levels that can be played before the locker opens. A locker after level 0
    /// would leave nothing to choose from, and MaxBy would throw.
    /// </summary>
    private static (int Level, float Chance) BestLevel(LevelLockerInfo locker, string part) =>
        Enumerable.Range(1, locker.m_lockLevelsAfter)
            .Select(level => (Level: level, Chance: ChanceOf(part, locker.m_islandId, level)))
            .MaxBy(entry => entry.Chance);

    private static float ChanceOf(string part, int island, int level) =>
        GetAllCollectableItemsOnLevel(island, level).Find(item => item.m_name == part)?.DropChance ?? 0;

    private static void WinTwoStars(Dictionary<string, int> stock, int island, int level)
    {
        for (var star = 0; star < 2; star++)
            stock[GetCollectarbleItemNameForDrop(island, level, false, null)!.m_name]++;
    }

    /// <summary>
    /// Returns the number of extra wins needed. The limit of 1000 is shared by all parts and keeps
    /// a part that never drops from looping forever; reaching it exceeds the caller's limit of 300,
    /// so the test fails.
    /// </summary>
    private static int ReplayUntilCrafted(Dictionary<string, int> stock, LevelLockerInfo locker)
    {
        var replays = 0;
        foreach (var part in Parts(locker))
        {
            for (; stock[part.m_strValue] < part.m_intValue && replays < 1000; replays++)
                WinTwoStars(stock, locker.m_islandId, BestLevel(locker, part.m_strValue).Level);
            stock[part.m_strValue] -= part.m_intValue;
        }

        return replays;
    }
}
