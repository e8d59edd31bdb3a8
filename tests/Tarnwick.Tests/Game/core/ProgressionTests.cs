/*
 * Checks how far the player may go by day and in twilight, and which level the game suggests or
 * names. Win and Finish record results, after which the CommonFunctions queries work out the
 * reachable island and level from the profile, the lockers and the current mode. Globals.gGameMode
 * must be switched before twilight results are recorded, because the same calls then act on the
 * other set of progress.
 */
using Tarnwick.Game;
using static Tarnwick.Game.CommonFunctions;

namespace Tarnwick.Tests.Core;

public class ProgressionTests : CoreTest
{
    /// <summary>
    /// Evaluated anew at each use, so it follows the results, lockers and mode in force at that
    /// moment.
    /// </summary>
    private static (int Island, int Level) Reached =>
        (GetLastAvailableIslandId(), GetMaxAvailableLevelIdOnIsland(GetLastAvailableIslandId()));

    [Fact]
    public void The_way_opens_level_by_level_past_lockers_and_the_islands_celebration()
    {
        // The gate after level 4 is listed before the bush after level 2, yet the player must meet
        // the bush first.
        ReadSettings("<islandLockers><island_1_gate lock_levels_after='4'/><island_1_bush lock_levels_after='2'/></islandLockers>");
        Assert.Equal((1, 1), Reached);

        // A result of 0 does not count as a win, so level 2 stays the furthest one.
        Win(1, 1, 0);
        Assert.Equal((1, 2), Reached);

        Win(1, 1, 1);
        // Level 2 is now won, but the closed bush still holds the player there.
        Assert.Equal((1, 2), Reached);
        Assert.Equal("island_1_bush", GetActiveLevelLockerInfo()!.m_name);

        UnlockLocker(GetActiveLevelLockerInfo()!);
        Assert.Equal((1, 3), Reached);

        Win(1, 1, 1, 1, 1);
        Assert.Equal(1, GetLastAvailableNormalIslandId());

        UnlockLocker(GetActiveLevelLockerInfo()!);
        // With the gate open, island 2 is already the last available one, but the player stays at
        // 1_4 until the island's completion dialog is marked as shown.
        Assert.Equal(((1, 4), 2), (Reached, GetLastAvailableNormalIslandId()));

        Profile.SetIslandCompleteDialogWasShown(1);
        Win(2, 1, 1);
        Assert.Equal((2, 3), Reached);
        // Levels are numbered across islands: the 4 of island 1 plus level 3 of island 2 make 7.
        Assert.Equal("7", Profile.GetFlagByName("prev_linear_level"));
        Assert.Equal(0, Failures);
    }

    [Fact]
    public void Twilight_islands_open_with_keys_and_count_towards_the_servers_level()
    {
        Finish(1);
        Win(2, 1, 1);
        Globals.gGameMode = GameMode.TWILIGHT_MODE;
        Win(1, 3, 2, 3, 1, 3, 3);
        Assert.Equal((1, 6), Reached);
        // Level 2 has two stars and comes earlier, but level 4 has just one and is chosen.
        Assert.Equal(new StringIntPair("1", 4), GetLevelForKeys());

        Profile.UnlockTwilightIsland(2);
        Assert.Equal((2, 1), Reached);
        // The number is the daytime level times 10000 plus the twilight level: 7 by day (4 + 3)
        // and 7 in twilight (6 + 1) give 70007.
        Assert.Equal(70007, GetUserLinearLevel());
        Assert.True(Globals.IsTwilight);
    }

    [Fact]
    public void A_finished_game_stops_at_the_last_island_of_each_mode()
    {
        InitLevelsCountByIslands();
        for (var island = 1; island <= 46; island++)
        {
            // Asked before each island is finished, so the game may not count as complete until
            // island 46 is done.
            Assert.False(IsAllIslandComplete());
            Finish(island);
        }

        Assert.Equal(((46, 20), true), (Reached, IsAllIslandComplete()));
        Assert.Equal(new StringIntPair("", 0), GetLevelForStarInfoDlg());

        Globals.gGameMode = GameMode.TWILIGHT_MODE;
        for (var island = 1; island <= 27; island++)
        {
            Profile.UnlockTwilightIsland(island);
            Finish(island);
        }

        // 778 daytime levels and 400 twilight levels combine to 7780400, while the last daytime
        // island remains 46.
        Assert.Equal(((27, 20), 46, 7780400), (Reached, GetLastAvailableNormalIslandId(), GetUserLinearLevel()));
        Assert.Equal(0, Failures);
    }

    [Fact]
    public void Twilight_goes_on_to_its_last_island_where_the_day_has_fewer()
    {
        // As in the premium edition: 26 islands by day, 27 in twilight.
        Globals.gLevelsCountByIsland = Enumerable.Range(1, 26).ToDictionary(island => island, _ => 10);
        Globals.gGameMode = GameMode.TWILIGHT_MODE;
        InitLevelsCountByIslands();
        for (var island = 1; island <= 26; island++)
        {
            Profile.UnlockTwilightIsland(island);
            Finish(island);
        }

        // Island 27 needs its own unlocking, so finishing 26 is not enough to move on. That it
        // then opens shows that the limit is not taken from the 26 daytime islands.
        Assert.Equal((26, 20), Reached);
        Profile.UnlockTwilightIsland(27);
        Assert.Equal((27, 1), Reached);
        Win(27, 3, 3);
        Assert.Equal((27, 3), Reached);
    }

    [Fact]
    public void Stars_are_sought_on_the_next_new_level_or_else_the_earliest_weak_one()
    {
        Win(1, 2, 1);
        Assert.Equal(new StringIntPair("1", 3), GetLevelForStarInfoDlg());
        Win(1, 2, 1, 1, 3);
        // No new level is open once all four are won, so the search turns to the weakest results;
        // levels 2 and 3 both have one star and the earlier is taken.
        Assert.Equal(new StringIntPair("1", 2), GetLevelForStarInfoDlg());
        Win(1, 2, 3, 2, 3);
        Assert.Equal(new StringIntPair("1", 1), GetLevelForStarInfoDlg());
        Assert.Equal([1, 3], Profile.GetNotThreeStarsLevels(1)[1]);
    }

    [Theory]
    [InlineData(false, false, false, "One")]
    [InlineData(false, true, false, "Two")] // the adventure borrows 3-5
    [InlineData(true, false, false, "Unnamed")] // no such file
    [InlineData(false, false, true, "Unnamed")] // a file without a name
    [ExpectsAsserts("CommonFunctions.Progression.cs", "Xml.cs")]
    public void A_levels_name_comes_from_the_layout_that_would_be_played(bool holiday, bool adventure, bool twilight, string name)
    {
        Host.Content.Put("data/levels/island_2/level_1.xml", "<level name='1'/>");
        Host.Content.Put("data/levels/island_3/level_5.xml", "<level name='2'/>");
        Host.Content.Put("data/levels/island_2_twilight/level_1.xml", "<level/>");
        // Adventure level 1 takes the first entry, so its name is read from island 3, level 5.
        Globals.gAdventureLevelsInfo = ["3_5"];
        Globals.gGameMode = twilight ? GameMode.TWILIGHT_MODE : GameMode.NORMAL_MODE;
        Assert.Equal(name, GetLvlNameFromXml(2, 1, holiday, adventure));
    }
}
