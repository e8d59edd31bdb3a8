/*
 * Checks how settings, catalogues and the text table are turned into the game's global tables,
 * including what becomes of damaged entries. ReadSettings takes child elements and, optionally,
 * attributes of the settings; the tests then look at Globals, the CommonFunctions tables and the
 * number of failed assertions. Build and language switches are set before reading, since they
 * change the outcome. The last test reads the shipped settings and holds them to rules that the
 * game's balance depends on.
 */
using Tarnwick.Game;
using static Tarnwick.Game.CommonFunctions;

namespace Tarnwick.Tests.Core;

public class SettingsTests : CoreTest
{
    [Fact]
    [ExpectsAsserts("GameApp.Settings.cs", "Parse.cs")]
    public void A_bad_value_becomes_zero_and_the_rest_is_still_read()
    {
        UseForeignNumbers();
        ReadSettings(
            "<islandCompleteRewards island_1='100' stray='7' island_2='150' island_9='900'/><newYearObjects tree='3' sled='4' star='5'/>",
            "time_for_star_coeff='fast' map_chest_charge_time='2.5' star_scores_coeff='1,000.5' daily_gift='10  30'");

        // "fast" becomes 0, the chest time is turned from minutes into seconds (2.5 × 60 = 150),
        // and the comma in 1,000.5 is read as a thousands mark.
        Assert.Equal((0f, 150f, 1000.5f), (Globals.gTimeForStarCoeffNormal, Globals.gChestSpawnTime, Globals.gStarScoresCoeff));
        // The double space leaves an empty item between 10 and 30. It is kept as 0, so the later
        // gift stays on its own day.
        Assert.Equal([10, 0, 30], Globals.gDaylyGiftRewards.Values);
        // Island 10 has no entry and gets 150, not the 900 of island 9. Needed stars add up along
        // the list: 3 for the tree plus 4 for the sled make 7.
        Assert.Equal((900, 150, 7), (GetIslandCompleteReward(9), GetIslandCompleteReward(10), GetNewYearObjectNeededStars("sled")));
        Assert.Equal(3, Failures);
    }

    [Fact]
    public void The_premium_build_has_its_own_lockers_prices_and_item_names()
    {
        Globals.gPremiumPcBuild = true;
        ReadSettings(
            "<islandLockers><island_1_a player_avatar_shift='-4 2.5'/><!-- gone --><island_2_b/><island_21_c/><island_22_d/>"
            + "</islandLockers><potions><bridge_remover draw_name='1'/></potions>",
            "sets_cost='0 500 800'");
        Globals.gGameApp.ApplayPremiumPcVersionSettingsIfNeed();

        // Of the four lockers only those of islands 1 and 22 remain, and the XML comment between
        // them must not be taken for a locker.
        Assert.Equal(["island_1_a", "island_22_d"], gLevelLockersInfo.Keys);
        Assert.Equal(new Vector2(-4, 2.5f), gLevelLockersInfo["island_1_a"].m_avatarShift);
        Assert.Equal([0, 1000, 1000], Globals.gSetsCost);
        // A lookup under the name cat_remover has to find the item that these settings call
        // bridge_remover.
        Assert.Equal("bridge_remover", GetCollectableItemInfoByName("cat_remover")!.m_name);
    }

    /// <summary>
    /// The thresholds 10, 30 and 60 start ranks 2, 3 and 4. The unreadable "oops" is dropped
    /// without holding a place, so rank 3 (59 stars) uses "3 4" with a maximum of 4, and rank 4
    /// keeps that last range. Force 5 lasts from rank 2 until the r_4 entry brings 8.
    /// </summary>
    [Theory]
    [InlineData(9, 0, null)]
    [InlineData(10, 2, 5)]
    [InlineData(59, 4, 5)]
    [InlineData(60, 4, 8)] // rank 4 has no range of its own
    [ExpectsAsserts("GameApp.Settings.cs")]
    public void Special_tiles_follow_the_rank(int stars, int mostPairs, int? force)
    {
        ReadSettings(
            "<specialChips><no_stars_mode><r_1/></no_stars_mode>"
            + "<add_coins><from_rank_2 force='5'/><r_4 force='8'/></add_coins></specialChips>",
            "level_up_stars='10 30 60 100' level_up_chips='1 2;oops;3 4'");
        Profile.ChangeStarsCount(stars);
        GetAllSpecialChipForCurrentLevelUp(out var kinds);

        Assert.Equal(mostPairs, Globals.gSpecialChipCountInfo.GetCountInfo()._max);
        // SingleOrDefault would throw if two kinds applied, so this also checks that r_1 under
        // no_stars_mode stays out.
        Assert.Equal(force, kinds.Values.SingleOrDefault()?.m_force);
    }

    [Fact]
    [ExpectsAsserts("GameApp.Catalogues.cs")]
    public void The_cats_phrases_are_read_from_groups_of_events()
    {
        ReadSettings("""
            <keeperPhrases>
              <group>
                <map_started><p text='1 0 2' anim_name='wave nod' skip_by_click='0'/><p text='2' stars_count='3'/></map_started>
              </group>
              <again><map_started/></again>
            </keeperPhrases>
            """);
        var phrases = gKeeperController.m_eventsPhrases["map_started"];

        // Text id 0 gives an empty phrase but keeps its place between the other two.
        Assert.Equal(["One", "", "Two"], phrases[0].m_phraseString);
        // Without the attributes a phrase can be skipped by a click and has a stars count of -1.
        Assert.Equal([(false, -1), (true, 3)], phrases.Select(phrase => (phrase.m_skipByClick, phrase.m_starsCount)));
        Assert.Equal(1, Failures);
    }

    [Theory]
    [InlineData("_en", false, "Tap to double-tap")]
    [InlineData("_en", true, "Click to double-click")]
    [InlineData("_de", false, "Click to double-click")] // there is no German table here
    [ExpectsAsserts("GameTextManager.cs")]
    public void The_text_table_skips_comments_and_words_the_pointer_for_the_build(string language, bool premium, string prompt)
    {
        (Globals.gCurrentLangPostfix, Globals.gPremiumPcBuild) = (language, premium);
        Host.Content.Put("gametexts_en.txt", "1 old\r1 Click to double-click\r\n2  padded  \n3 \n4\n 5 indented\n6 see http://x\n");
        var expected = new Dictionary<int, string> { [1] = prompt, [2] = " padded ", [3] = "" };
        var table = new GameTextManager();

        Assert.Equal(expected, table.m_gameTexts);
        Assert.Equal("no text", table.GetGameText(6));
        var failure = Assert.Single(RecentFailures);
        Assert.Equal("GameTextManager.cs", failure.File);

        // A player's log names the place, which is all that tells apart the many assertions that have no text.
        Assert.Equal($"<color=red>[ Assert ]: </color>GameTextManager.cs:{failure.Line} Text not found! TextId 6", Host.Lines[^1]);
    }

    [Fact]
    public void The_shipped_settings_read_cleanly_and_every_rank_brings_one_announced_tile()
    {
        ReadShippedSettings();
        var entries = gSpecialChipsSettings.SelectMany(kind => kind.m_settings.Values).ToList();
        // Looks up the announcement of each tile for its side effect: a missing text records a
        // failure, so this must run before the check that there are none.
        entries.ForEach(entry => Globals.gGameApp.GetGameText(entry.m_levelUpText));

        Assert.Empty(RecentFailures);
        // With four thresholds, Range(2, 3) expects ranks 2, 3 and 4. A missing rank, or one with
        // two tiles, breaks the match.
        Assert.Equal(Enumerable.Range(2, Globals.gLevelUpStars.Length - 1), entries.Select(entry => entry.m_levelUp).Order());
        Assert.All(gSpecialChipsSettings, kind => Assert.Equal(kind.m_settings.Keys.Order(), kind.m_settings.Keys));
        // Removing duplicates and sorting changes nothing only if the thresholds rise strictly.
        Assert.Equal(Globals.gLevelUpStars.Distinct().Order(), Globals.gLevelUpStars);
        Assert.True(Globals.gLevelUpStars[0] >= 22, "the first special tile would meet the booster lessons");
        // A level gives at most three stars, so three times the number of levels is the most that
        // can be earned by day.
        Assert.True(Globals.gLevelUpStars[^1] > 3 * Globals.gLevelsCountByIsland.Values.Sum(), "the ranks run out before the stars");
        Assert.True(Globals.gStarScoresCoeff > 2.2f, "the first level's stars would change places");
    }
}
