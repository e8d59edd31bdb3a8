/*
 * Puts the game through random use, damaged profiles and extreme values, and checks that it can
 * still be played. The seeded tests go through Play, which builds a Scenario, launches the game
 * with its options, prepares it and hands it to the test's action. The others set one bad value by
 * hand and look at how the game recovers.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Playtest;

/// <summary>Small samples of the playtest's "monkey" and "damage" verbs, and the damage that once spoilt the game.</summary>
public class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_use_leaves_the_game_playable(int seed) => Play(seed, game => new Monkey(game).Play(seconds: 120));

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(251, false)] // a level result far beyond any count
    [ExpectsAsserts]
    public void The_game_plays_on_from_a_damaged_profile(int seed, bool fromServer)
    {
        // As the verb does, on disk and in a folder of its own.
        using var folder = new TempFolder();
        // One seed drives both the scenario and the damage, so a failing case can be repeated from
        // its number alone.
        Play(seed, game => DamageTrial.Run(game, new Damage(seed), fromServer), folder.PathOf("data"));
    }

    [Fact]
    public void An_unknown_tile_set_gives_way_to_the_first()
    {
        using var game = new Playtester();
        // One more than there are sets, so no set answers to this number.
        game.Prepare(_ => Globals.gCurrentSetId = TileSets.Count + 1);

        Assert.Equal(1, Globals.gCurrentSetId);
    }

    [Theory]
    [InlineData(0, 3e38f)]
    [InlineData(int.MinValue, 900)]
    public void Impossible_hearts_come_back_like_any_others(int hearts, float timer)
    {
        using var game = new Playtester();
        // The timer of 3e38 is near the largest float, about 3.4e38; counted down as it stands, it
        // would practically never end.
        game.PrepareAt(3, 2, user => (user.m_hearts, Globals.gHeartsRegenerateTime) = (hearts, timer));
        game.Settle();

        // One spawn time has to bring one heart, so 0 and int.MinValue must both end at 1.
        game.Away(Globals.gHeartSpawnTime);
        Assert.Equal(1, game.User.m_hearts);
    }

    [Fact]
    public void Countless_hearts_stay_so_through_a_long_absence_and_pay_for_a_level()
    {
        using var game = new Playtester();
        // One heart more would wrap int.MaxValue round to a negative count, so three days of
        // regeneration must add nothing.
        game.PrepareAt(3, 2, user => user.m_hearts = int.MaxValue);
        game.Restart(TimeSpan.FromDays(3).TotalSeconds);
        Assert.Equal(int.MaxValue, game.User.m_hearts);

        game.Settle().OpenCard(3, 2);
        game.StartFromCard();
        Assert.Equal(int.MaxValue - 1, game.User.m_hearts);
    }

    [Theory]
    [InlineData("3_1 3_2")]
    [InlineData("3_99 3_2 3_3 3_4 3_5 3_6 3_7 3_8 3_9 3_10")]
    [ExpectsAsserts("MapMenu.Adventure.cs")]
    public void An_adventure_with_unreadable_levels_is_drawn_anew(string stored)
    {
        using var game = new Playtester();
        game.PrepareAt(6, 3, user => user.SetFlagByName(ProfileKeys.AdventureInfo, stored)).Settle();

        // The first case stores two levels, the second ten with an unreadable 3_99 among them;
        // both must end with a full set of ten.
        Assert.Equal(10, Globals.gAdventureLevelsInfo.Count);
        game.OpenAdventure();
        Assert.NotEmpty(game.StartTrailLevel(1).m_allChips);
    }

    [Fact]
    public void A_negative_count_of_finished_islands_still_opens_on_the_first()
    {
        using var game = new Playtester();
        game.Prepare(user => user.SetIntFlag(ProfileKeys.IslandCompleteShown, -5)).Settle();

        Assert.Equal(1, game.App.Map!.CurrentIsland?.ID);
    }

    [Fact]
    public void A_holiday_level_won_from_beyond_the_last_island_turns_up_finds()
    {
        using var game = new Playtester(new PlaytestOptions().During("halloween"));
        game.PrepareAt(46, 20).Settle();
        // One step past the prepared island 46, so the holiday is opened while the map stands
        // beyond the last island.
        game.TravelTo(47);
        game.OpenHoliday();
        game.StartTrailLevel(1);

        Assert.Equal(3, game.WinWith(3).m_collcetecCollectableItems.Count);
    }

    [Fact]
    [ExpectsAsserts("Xml.cs")]
    public void A_level_without_a_layout_leads_back_to_the_map()
    {
        using var game = new Playtester();
        game.PrepareAt(3, 2);
        game.LoadLevel(3, 99);

        // The test does nothing to leave the level, so this passes only if the game returns by
        // itself.
        game.WaitForScene(SceneNames.Map);
    }

    private static void Play(int seed, Action<Playtester> play, string? dataDir = null)
    {
        var scenario = new Scenario(seed);
        // The dataDir given here replaces the scenario's own, even when it is null. The game is
        // disposed before this method returns, so a caller can then delete the folder.
        using var game = new Playtester(scenario.Options with { DataDir = dataDir });
        scenario.Prepare(game);
        play(game);
    }
}
