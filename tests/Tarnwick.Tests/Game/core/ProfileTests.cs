/*
 * Checks the rules by which the player's profile changes: results, hearts, goods, daily gifts,
 * event records and purchases. The tests drive the static Profile and Globals state directly, with
 * Win and Finish as shortcuts for recorded level results. Because that state is shared, the order
 * of calls inside a test matters: a mode, timer or board set on one line decides what the next
 * call does. Outcomes are read back through Profile's getters or as the raw flags that are stored.
 */
using Tarnwick.Game;

namespace Tarnwick.Tests.Core;

public class ProfileTests : CoreTest
{
    [Fact]
    public void Results_and_achievements_only_rise_and_each_mode_has_its_own()
    {
        Win(1, 2);
        // The lower second result must leave the stored 2 as it is.
        Win(1, 1);
        Globals.gGameMode = GameMode.TWILIGHT_MODE;
        Win(1, 3);
        // In twilight mode this adds to the keys, which is why 3 keys and 0 stars are expected
        // below.
        Profile.ChangeStarsCount(3);
        // The false values before and after true show that an achievement, once earned, is not
        // taken back.
        foreach (var collected in new[] { false, true, false })
            Profile.SaveLevelAchivement("island_1_1", "need_pairs", collected);

        // While twilight is the current mode, false reads its own result (3) and true reads the
        // daytime one (2).
        Assert.Equal((3, 2), (Profile.GetLevelResult(1, 1, false), Profile.GetLevelResult(1, 1, true)));
        Assert.Equal((3, 0), (Profile.GetKeysCount(), Profile.GetStarsCount()));
        Assert.Equal("3", Profile.GetFlagByName("lr_island_1_1_twilight"));
        Assert.Equal("True", Profile.GetFlagByName("lr_island_1_1_need_pairs"));
    }

    [Fact]
    public void The_rating_is_asked_for_only_on_a_good_first_result_from_island_3()
    {
        Win(2, 3);
        Win(3, 1);
        // Three stars here do not ask for a rating, because level 3_1 already has a result from
        // the line above.
        Win(3, 3);
        Assert.False(Globals.gNeedRateDialog);

        Win(4, 2);
        Assert.True(Globals.gNeedRateDialog);
    }

    [Fact]
    public void The_star_multiplier_follows_results_beyond_the_first_island_within_its_limits()
    {
        Win(1, 3, 3);
        Win(2, 3, 2, 3, 1);
        Assert.Equal(1.025f, Profile.GetStarScoressCoeffMult());

        Finish(2);
        // The flag is compared as text, so the number must be written with a point.
        Assert.Equal("1.125", Profile.GetFlagByName("star_scores_coeff"));
    }

    /// <summary>
    /// Comma and point both count as the decimal mark, 85 is held down to 1, and junk ends at 0.6
    /// after a failed assertion in Parse.cs. The second read repeats the check under other number
    /// settings.
    /// </summary>
    [Theory]
    [InlineData("0,85", 0.85f)]
    [InlineData("0.85", 0.85f)]
    [InlineData("85", 1)]
    [InlineData("junk", 0.6f)]
    [InlineData("", 1)]
    [ExpectsAsserts("Parse.cs")]
    public void The_twilight_coefficient_is_read_whichever_system_wrote_it(string stored, float expected)
    {
        Profile.SetFlagByName("twilight_star_coeff", stored);
        Assert.Equal(expected, Profile.GetTwilightStarCoeff());
        UseForeignNumbers();
        Assert.Equal(expected, Profile.GetTwilightStarCoeff());
    }

    [Fact]
    public void Only_the_first_heart_spent_restarts_the_timer_and_unlimited_time_spends_none()
    {
        Profile.DecHeartsCount();
        Assert.Equal((4, 900f, false), (Profile.Hearts, Globals.gHeartsRegenerateTime, Globals.gNeedUpdateHeartsTimer));

        // A value other than 900 shows whether the second heart spent restarts the timer: it must
        // still be 20 at the end.
        Globals.gHeartsRegenerateTime = 20;
        Profile.DecHeartsCount();
        Globals.gUnlimitedHeartsTime = 30;
        Profile.DecHeartsCount();
        Assert.Equal((3, 20f), (Profile.Hearts, Globals.gHeartsRegenerateTime));
    }

    [Fact]
    public void Goods_stop_at_the_largest_count_and_at_none_rather_than_wrap_round()
    {
        // The starting amounts lie so close to int.MaxValue that plain addition would overflow:
        // 2,147,483,000 + 5000 passes 2,147,483,647 and would turn negative.
        string bombs = ProfileKeys.HintCount(ProfileKeys.BombHint);
        (Profile.m_coins, Profile.m_hearts) = (2_147_483_000, int.MaxValue);
        foreach (string key in new[] { ProfileKeys.Stars, bombs, ProfileKeys.ItemCount("moss") })
            Profile.SetIntFlag(key, int.MaxValue - 1);

        Profile.ChangeCoinsCount(5000);
        Profile.IncHeartsCount();
        Profile.ChangeStarsCount(3);
        Profile.ChangeHintCount(ProfileKeys.BombHint, 2);
        Profile.ChangeCollectableItemCount("moss", int.MaxValue);
        Assert.Equal(
            [int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue],
            [Profile.m_coins, Profile.m_hearts, Profile.GetStarsCount(), Profile.GetHintCount(ProfileKeys.BombHint), Profile.GetCollectableItemCount("moss")]);

        // Negating int.MinValue gives 2,147,483,648, one more than an int holds, so the spent
        // total has to stop at int.MaxValue. The further -1 must neither wrap that total nor take
        // the coins below 0.
        Profile.ChangeCoinsCount(int.MinValue);
        Profile.ChangeCoinsCount(-1);
        Assert.Equal((0, int.MaxValue), (Profile.m_coins, Globals.gCoinsSpentInLevelCount));
    }

    [Fact]
    public void The_coin_sound_does_not_outlive_the_board_that_would_have_stopped_it()
    {
        Globals.gGameApp.m_board = new QuietBoard();
        Profile.ChangeCoinsCount(10);
        Profile.Update();
        Assert.True(Profile.m_needPlayCoinsSound);

        // A different board object is enough: Update must clear the sound request that was made
        // under the previous one.
        Globals.gGameApp.m_board = new QuietBoard();
        Profile.Update();
        Assert.False(Profile.m_needPlayCoinsSound);
    }

    /// <summary>
    /// The stored date is day_month_year, and the player's local date is 2 March 2030. A gift taken
    /// today gives 0, one from yesterday gives the stored day 4, and an older or impossible date
    /// such as 30 February starts again at 1.
    /// </summary>
    [Theory]
    [InlineData("2_3_2030", 0)] // it is already the 2nd where the player lives
    [InlineData("1_3_2030", 4)]
    [InlineData("28_2_2030", 1)]
    [InlineData("30_2_2030", 1)]
    [InlineData("", 1)]
    [ExpectsAsserts("User.Events.cs")]
    public void The_daily_gift_goes_on_only_from_yesterday(string lastGift, int day)
    {
        Host.TimeZone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(13), "", "");
        Profile.SetFlagByName("dayly_gift_flag", lastGift);
        Profile.SetIntFlag("dayly_gift_day", 4);
        Assert.Equal(day, Profile.GetCurrentDayluGiftDay());
    }

    [Fact]
    public void An_ended_event_leaves_no_results_behind()
    {
        for (var level = 1; level <= 3; level++)
        {
            Profile.SaveAdventureLevelResult(level, 2);
            Profile.SaveHolydayLevelResult(level, 2);
            Profile.SaveLevelAchivement(LevelNames.Adventure(level), "need_coeff", true);
            Profile.SaveLevelAchivement(LevelNames.Holyday(level), "need_pairs", true);
        }

        Profile.Mark("adv_chest_10_collected");
        Profile.Mark("holyday_complete");
        Profile.ClearAdvInfo();
        Profile.ResetHolydayResults();
        // The comparison covers the whole flag dictionary, so a leftover result, achievement or
        // mark from either event would fail it.
        Assert.Equal(["adv_info", "was_adv_notif"], Profile.m_flags.Keys);
    }

    [Fact]
    public void The_ten_latest_purchases_decide_where_the_store_starts()
    {
        Profile.SaveRealPurchaseInfo("com.velmora.zembrakstore6");
        Profile.SaveRealPurchaseInfo("com.velmora.zembrakstorecoins3");
        Assert.Equal((4, 3), (Profile.GetOfferShift(), Profile.GetCoinsShift()));

        // Nine more purchases make eleven. The ten latest are these nine and the coins purchase,
        // so the first one drops out and the offer shift falls from 4 to 1, while the total still
        // counts 11. Index 0 holds the newest.
        for (var i = 0; i < 9; i++)
            Profile.SaveRealPurchaseInfo($"other{i}");

        Assert.Equal((1, 3, 11), (Profile.GetOfferShift(), Profile.GetCoinsShift(), Profile.GetRealPurchasesCount()));
        Assert.Equal(("other8", ""), (Profile.GetFlagByName("real_purchase_0"), Profile.GetFlagByName("real_purchase_10")));
    }

    /// <summary>
    /// Adds nothing to BaseBoard, since the sound test needs only two distinct board objects.
    /// </summary>
    private sealed class QuietBoard : BaseBoard;
}
