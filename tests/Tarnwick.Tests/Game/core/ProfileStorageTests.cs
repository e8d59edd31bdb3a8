/*
 * Checks how the profile is written, read back and protected: the exact text of the document, when
 * writes happen, what a damaged or oversized profile leads to, and which range stored counts are
 * held to. The tests change Profile or put text straight into Host.StoredProfile, then call Save
 * or Restart and compare. Restart resets the globals and loads a new User from the same Host, so
 * whatever is still there afterwards came from storage. Failures shows whether the loading
 * reported a problem.
 */
using Tarnwick.Game;

namespace Tarnwick.Tests.Core;

public class ProfileStorageTests : CoreTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stored_document_is_the_same_on_every_system_and_survives_a_restart(bool foreignNumbers)
    {
        // Compared as a whole, so the order of attributes counts too. Floats have seven
        // significant digits, as in 0.3333333 and 1.234568E+07, the double 2e6 / 3 has fifteen,
        // and the 12.9 seconds since the last offer are cut to 12.
        const string expected = """<?xml version="1.0" encoding="UTF-8"?><root coins="1250" hearts="5" need_music="False" """
            + """need_sound="True" chest_time="0.3333333" hearts_time="2.5E-05" unlimited_hearts_time="1.234568E+07" current_set_id="1" """
            + """adv_time="259200" treasure_event_time="666666.666666667" time_to_new_treasure="0" adv_time_out="0" adv_last_id="-1" """
            + """level_start_count_for_ads="3" time_with_low_coins="0" dynamic_star_coeff="0.7" need_update_time_from_last_offer="True" """
            + """time_from_last_offer="12" offer="sale_1" offer_time="7200" time_stamp="64034193600000"><flags>"""
            + """<flag name="second" value="&lt;&amp;&quot;" /><flag name="third" value="-3" /></flags></root>""";
        if (foreignNumbers)
            UseForeignNumbers();

        (Profile.m_coins, Profile.m_needUpdateTimeFromLastOffer, Profile.m_timeFromLastOffer) = (1250, true, 12.9f);
        (Globals.gChestTime, Globals.gHeartsRegenerateTime, Globals.gUnlimitedHeartsTime) = (1 / 3f, 0.000025f, 12345678);
        (Globals.gNeedPlayMusic, Globals.gTreasureEventTime, Globals.gCurrentOffer) = (false, 2e6 / 3, OfferType.sale_1);
        // Set here and cleared two lines on, so it must leave no trace in the document.
        Profile.Mark("first");
        Profile.SetFlagByName("second", "<&\"");
        Profile.ClearFlag("first");
        Profile.SetIntFlag("third", -3);
        Profile.Save(delay: false);
        Assert.Equal(expected, Host.StoredProfile);

        Restart();
        // Saving what was just loaded must give the same text again, so the digits lost in the
        // first write do not drift further with each start.
        Profile.Save(delay: false);
        Assert.Equal(expected, Host.StoredProfile);
        Assert.True(Globals.gNeedUpdateOfferTime);
        Assert.Equal(0, Failures);
    }

    [Fact]
    public void The_changes_of_a_frame_are_written_once_and_never_before_the_load()
    {
        // This user was never loaded. If its Update wrote, an empty profile would replace the
        // stored one.
        var early = new User();
        early.Mark("early");
        early.Update();
        Assert.Equal(0, Host.Writes);

        Profile.ChangeCoinsCount(-20);
        Profile.ChangeStarsCount(2);
        Assert.Equal(0, Host.Writes);
        // The first Update writes both changes together, and the second finds nothing left to
        // write.
        Profile.Update();
        Profile.Update();
        Assert.Equal(1, Host.Writes);

        Restart();
        // A new profile has 50 coins, less the 20 spent.
        Assert.Equal((30, 2), (Profile.m_coins, Profile.GetStarsCount()));
    }

    [Theory]
    [InlineData(90, 90)]
    [InlineData(-90, 1)] // the clock was put back
    public void The_absence_is_the_time_since_the_last_write(int secondsLater, float absence)
    {
        // -1 stands for no earlier write, as nothing has been saved yet.
        Assert.Equal(-1, Globals.gDeltaTimeFromLastSave);
        Profile.Save(delay: false);
        Host.UtcNow = Host.UtcNow.AddSeconds(secondsLater);
        Restart();
        // A clock put back gives 1 and not -90, so the absence never turns negative here.
        Assert.Equal(absence, Globals.gDeltaTimeFromLastSave);
    }

    [Fact]
    [ExpectsAsserts("User.Storage.cs")]
    public void A_profile_larger_than_a_load_takes_is_never_written_over_the_last_good_one()
    {
        Profile.ChangeStarsCount(4);
        Profile.Save(delay: false);
        string good = Host.StoredProfile;

        // 5 << 20 is 5,242,880 characters. Save must refuse this itself and return false, because
        // the next load would refuse the text and the good profile would already be gone.
        Profile.SetFlagByName("huge", new string('7', 5 << 20));
        Assert.False(Profile.Save(delay: false));
        Assert.Equal(good, Host.StoredProfile);
        Restart();
        Assert.Equal(4, Profile.GetStarsCount());
    }

    [Theory]
    [InlineData("<root coins='900'><flags><flag name='stars' val")]
    [InlineData("\0\0\0")]
    [InlineData(" ")]
    public void A_broken_profile_starts_a_new_game_and_is_kept_for_repair(string stored)
    {
        Host.StoredProfile = stored;
        Restart();
        Profile.Save(delay: false);

        Assert.Equal(50, Profile.m_coins);
        // The unreadable text is now the single entry in Host.Data, so the save above replaced
        // StoredProfile without losing it.
        Assert.Equal(stored, Assert.Single(Host.Data).Value);
        Assert.Contains("coins=\"50\"", Host.StoredProfile);
    }

    /// <summary>
    /// One row is deep but short, the other long but shallow, so each limit is tested without the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(100_000, 1)] // each level would take longer to start than the one before
    [InlineData(1, 5_000_000)]
    public void A_profile_deeper_or_larger_than_any_real_one_is_refused_at_once(int depth, int flagLength)
    {
        // The document is well formed, so only its depth or length can be the reason for refusing
        // it.
        var stored = $"<root coins='900'><flags><flag name='stars' value='{new string('7', flagLength)}'/>"
            + string.Concat(Enumerable.Repeat("<a>", depth)) + string.Concat(Enumerable.Repeat("</a>", depth)) + "</flags></root>";
        Host.StoredProfile = stored;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Restart();

        // The time covers the whole Restart. The limit is wide enough for a slow machine, yet a
        // load that works through the whole depth should exceed it.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 5);
        Assert.Equal(50, Profile.m_coins);
        Assert.NotNull(User.ProblemOf(stored));
    }

    [Fact]
    [ExpectsAsserts("Parse.cs", "User.Document.cs")]
    public void A_garbled_value_costs_only_itself()
    {
        // Only hearts is a usable number here. The other values fall back to 0, false or none, and
        // the comment and the unknown attribute do not stop the flag after them from being read.
        Host.StoredProfile = "<root coins='many' hearts='3' need_music='yes' offer='2' adv_time='NaN' new='1'>"
            + "<flags><!-- note --> <flag name='holyday_set_halloween' value='yes'/></flags></root>";
        Restart();

        Assert.Equal((0, 3), (Profile.m_coins, Profile.m_hearts));
        Assert.Equal((false, OfferType.none, 0f), (Globals.gNeedPlayMusic, Globals.gCurrentOffer, Globals.gAdvTime));
        Assert.Equal(["holyday_set_halloween"], Profile.HolydaysSetName);
        // Fewer than the odd entries above, so some of them are passed over without a report.
        Assert.Equal(3, Failures);
    }

    [Fact]
    public void Stored_counts_are_kept_within_their_range()
    {
        // The values expected below follow this order. Negative counts become 0, a level result of
        // 9 becomes 3, and numbers too long for an int end at int.MaxValue or, below zero, at 0.
        // The launch count keeps its -7, as it is not limited.
        string[] flags = ["stars=-100", "keys=-50", "balloons=-3", "move_hint_count=-4", "ci_moss=-1", "lr_island_1_1=9",
            "lr_island_1_1_need_coeff=False", "launch_count=-7", "ci_sand=123456789012345678901234567890",
            "ci_reed=-123456789012345678901234567890"];
        Host.StoredProfile = "<root coins='-5' hearts='99999999999'><flags>"
            + string.Concat(flags.Select(flag => flag.Split('=')).Select(pair => $"<flag name='{pair[0]}' value='{pair[1]}'/>"))
            + "</flags></root>";
        Restart();

        Assert.Equal((0, int.MaxValue), (Profile.m_coins, Profile.m_hearts));
        Assert.Equal(["0", "0", "0", "0", "0", "3", "False", "-7", "2147483647", "0"], Profile.m_flags.Values);
        // Bringing a count back into its range is not reported as a failure.
        Assert.Equal(0, Failures);
    }

    [Fact]
    public void Without_preferences_the_first_sound_file_is_loaded()
    {
        // The first file is cut off and is passed over. The second is whole despite the byte order
        // mark at its start, so its 2 coins win over the third file.
        Host.Data.Put("profile.xml", "<root coins='1'");
        Host.Data.Put("profile_backup.xml", "\uFEFF<root coins='2'/>");
        Host.Data.Put("profile_backup_2.xml", "<root coins='3'/>");
        Host.Data.Put("profile_premium_backup_2.xml", "<root coins='4'/>");
        Restart();
        Assert.Equal(2, Profile.m_coins);

        Globals.gPremiumPcBuild = true;
        Profile.Load();
        // The premium build reads files with names of its own, so the 2 coins of the ordinary
        // backup are not taken.
        Assert.Equal(4, Profile.m_coins);

        // A stored profile goes before the files, which are still there.
        Host.StoredProfile = "<root coins='5'/>";
        Restart();
        Assert.Equal(5, Profile.m_coins);
    }

    [Fact]
    [ExpectsAsserts("ProfileStorageTests.cs")]
    public void A_reset_leaves_nothing_of_the_last_game()
    {
        (Globals.gGameMode, Globals.gOfferTime, Globals.gDropItemsInfo.m_starsCount) = (GameMode.TWILIGHT_MODE, 0, 2);
        // Each kind of global is changed: plain values, lists, a dictionary with an entry removed
        // and one with an entry added. A reset that missed one would let a test affect the next.
        Globals.gSetsCost.Add(5);
        Globals.gLevelsCountByIsland.Remove(46);
        Globals.gNewYearObjectsStars["tree"] = 1;
        CommonFunctions.gSetSize.Add("1_");
        // The failure is raised in this very file, which is why ExpectsAsserts names it.
        CommonFunctions.Fail();
        Restart();

        Assert.Equal((false, 7200f, 0, 0), (Globals.IsTwilight, Globals.gOfferTime, Globals.gDropItemsInfo.m_starsCount, Failures));
        // The sums show that the removed entry for island 46 is back.
        Assert.Equal((778, 400), (Globals.gLevelsCountByIsland.Values.Sum(), Globals.gLevelsCountByTwilightIsland.Values.Sum()));
        Assert.Empty(Globals.gSetsCost);
        Assert.Empty(Globals.gNewYearObjectsStars);
        Assert.Empty(CommonFunctions.gSetSize);
        Assert.Empty(CommonFunctions.RecentFailures);
    }
}
