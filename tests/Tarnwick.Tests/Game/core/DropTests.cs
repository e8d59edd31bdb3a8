/*
 * Checks which collectable item a level drops, when a drop is forced, when a locker can be opened
 * and which level is suggested for a missing item. The constructor reads one small set of settings
 * that all the tests share, so a changed number there moves the expected values below. The tests
 * add parts or results to the profile and then ask the functions of CommonFunctions.
 */
using Tarnwick.Game;
using static Tarnwick.Game.CommonFunctions;

namespace Tarnwick.Tests.Core;

public class DropTests : CoreTest
{
    /// <summary>
    /// On island 1 moss weighs 30 and salt 10, a chance of 75 % to 25 %. Levels 2 and 3 have no
    /// moss and level 4 no salt, while reed belongs to island 2. The gate after level 4 needs a
    /// tonic, made of 2 moss and 3 salt.
    /// </summary>
    public DropTests() => ReadSettings("""
        <collectableItems>
          <moss draw_name='1'><drop_islands island_1='30'/><can_not_be_found island_1='2 3'/></moss>
          <salt draw_name='1'><drop_islands island_1='10'/><can_not_be_found island_1='4'/></salt>
          <reed draw_name='1'><drop_islands island_2='99'/></reed>
        </collectableItems>
        <potions><tonic draw_name='2' moss='2' salt='3'/></potions>
        <islandLockers><island_1_gate lock_levels_after='4' need_item='tonic'/></islandLockers>
        """);

    [Fact]
    [ExpectsAsserts("CommonFunctions.Items.cs")]
    public void A_level_drops_its_islands_items_by_weight()
    {
        var drops = Enumerable.Range(0, 2000).Select(_ => GetCollectarbleItemNameForDrop(1, 1, false, null)!.m_name).ToList();
        // 1500 of 2000 are expected. The margin of 80 is about four standard deviations, so chance
        // alone hardly ever fails the test.
        Assert.InRange(drops.Count(name => name == "moss"), 1420, 1580);
        Assert.DoesNotContain("reed", drops);
        Assert.Equal("salt", Assert.Single(GetAllCollectableItemsOnLevel(1, 2)).m_name);
        // No item names island 3, so there is nothing to drop.
        Assert.Null(GetCollectarbleItemNameForDrop(3, 1, false, null));
    }

    /// <summary>
    /// With 5 moss and no salt, salt has 0 % against its 25 % and is forced. With 2 moss and 3
    /// salt, moss has 40 % against 75 %. Two salts just dropped on the level cancel the first case.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, null)] // too few parts to speak of bad luck
    [InlineData(5, 0, 0, "salt")]
    [InlineData(4, 1, 0, null)] // a share of 20 % is close enough to a chance of 25 %
    [InlineData(2, 3, 0, "moss")]
    [InlineData(5, 0, 2, null)] // this level has already made up for it
    public void A_part_that_lags_far_behind_its_chance_is_dropped_for_sure(int moss, int salt, int saltJustDropped, string? forced)
    {
        Profile.ChangeCollectableItemCount("moss", moss);
        Profile.ChangeCollectableItemCount("salt", salt);
        var justDropped = Enumerable.Repeat(GetCollectableItemInfoByName("salt")!, saltJustDropped).ToList();
        var drop = GetCollectarbleItemNameForDrop(1, 1, true, justDropped)!;
        // A forced drop is known by its negative m_randomValForDrop. An ordinary draw gives null
        // here, whichever item it picked.
        Assert.Equal(forced, drop.m_randomValForDrop < 0 ? drop.m_name : null);
    }

    [Fact]
    public void A_locker_is_ready_only_with_every_part_in_full()
    {
        // Far more moss than the 2 needed must not make up for salt, which is one short of 3.
        Profile.ChangeCollectableItemCount("moss", 9);
        Profile.ChangeCollectableItemCount("salt", 2);
        Assert.False(IsAllItemCollectedForLocker(GetActiveLevelLockerInfo()!));
        Profile.ChangeCollectableItemCount("salt", 1);
        Assert.True(IsAllItemCollectedForLocker(GetActiveLevelLockerInfo()!));
    }

    [Fact]
    public void An_item_is_sought_where_it_is_likeliest_and_not_twice_running_on_one_level()
    {
        // With no level won yet, only level 1 can be suggested.
        Assert.Equal(new StringIntPair("1", 1), GetLevelForNeededItem("salt"));

        // The first number is the island; levels 1 to 4 get 1, 2, 2 and 1 stars. Levels 2 and 3
        // drop nothing but salt, so they are the likeliest and take turns. Level 3 counts as the
        // last one played, so the turns begin with 2.
        Win(1, 1, 2, 2, 1);
        var suggested = new List<int>();
        Globals.gLastTimeLevelXmlForFoundItem = "data/levels/island_1/level_3.xml";
        for (var i = 0; i < 6; i++)
        {
            var level = GetLevelForNeededItem("salt");
            Globals.gLastTimeLevelXmlForFoundItem = LevelPaths.Suggested(level);
            suggested.Add(level.m_intValue);
        }

        Assert.Equal([2, 3, 2, 3, 2, 3], suggested);

        // Level 2 now has its three stars and drops out. Level 3 is suggested although it was also
        // the last one.
        Win(1, 1, 3);
        Assert.Equal(3, GetLevelForNeededItem("salt").m_intValue);
    }
}
