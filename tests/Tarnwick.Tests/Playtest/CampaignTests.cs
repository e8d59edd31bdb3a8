/*
 * Lets Campaign play ranges of islands to their end, each test from a profile that poses its own
 * difficulty, such as missing keys or an empty purse. The outcome is read from the campaign's
 * record of its islands, from the user and from the game's static state.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Playtest;

// A campaign fails by itself on an exception, a soft assertion or a standstill.
public class CampaignTests
{
    private static readonly PlaytestOptions Premium = PlaytestOptions.For(GameVariant.Premium);

    [Fact]
    public void A_newcomer_gets_through_the_first_three_islands()
    {
        using var game = new Playtester();
        var campaign = new Campaign(game, 1, 3);
        campaign.Run();

        // Each pair is first results and locks: four levels and one lock on island 1, ten levels
        // and one lock on each of the next two.
        Assert.Equal([(4, 1), (10, 1), (10, 1)], campaign.Islands.Select(island => (island.FirstResults.Count, island.Locks)));
        // The stars of the 24 first wins must add up to the profile's total, so a star lost or
        // counted twice shows.
        Assert.Equal(campaign.Islands.Sum(island => island.FirstResults.Sum()), game.User.GetStarsCount());
        Assert.Equal(4, Globals.gCurrentIslandId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Progress_survives_a_restart_at_any_point_of_the_first_two_islands(bool killed)
    {
        using var game = new Playtester();
        var campaign = new Campaign(game, 1, 2);
        // The fixed seed repeats the same stretches in each run. The same campaign is entered
        // again after each restart, until a stretch is long enough for it to finish.
        var random = new Random(1);

        // A long stretch gets a level won; the short ones fall into whatever follows it.
        while (game.InterruptAfter(game.Launches % 3 == 0 ? random.Next(50, 120) : random.Next(1, 25), campaign.Run))
        {
            int[] before = Gains(game.User);

            // A change is written in the frame after it.
            if (killed)
                game.Frame();
            game.Restart(killed: killed);

            // Each gain is compared with its own earlier value, so coins falling from 120 to 110
            // fail even if the stars rose.
            Assert.All(before.Zip(Gains(game.User)), gain => Assert.True(gain.Second >= gain.First));
            // Ends the test if restarts keep the campaign from getting on, where the loop would
            // otherwise go on without end.
            Assert.InRange(game.Launches, 0, 300);
        }

        // At least 30 launches show that the campaign really was interrupted many times.
        Assert.InRange(game.Launches, 30, 300);
        Assert.Equal(3, CommonFunctions.GetLastAvailableIslandId());
    }

    [Fact]
    public void Missing_parts_are_found_by_searching()
    {
        using var game = new Playtester();
        game.PrepareAt(2, 7);
        var campaign = new Campaign(game, 2, 2);
        campaign.Run();

        // At least one replay shows that the profile did lack parts; more than six would mean that
        // the search hardly pays.
        Assert.InRange(campaign.Islands[0].Replays, 1, 6);
    }

    [Fact]
    public void Missing_keys_are_won_by_playing_again()
    {
        using var game = new Playtester();
        game.PrepareAt(4, 1, user => Profiles.ReachInTwilight(user, 1, 6, keys: 7));
        var campaign = new Campaign(game, 1, 1, twilight: true);
        campaign.Run();

        Assert.Equal(2, campaign.Islands[0].Replays);
        Assert.True(game.User.IsTwilightIslandUnlocked(2));
    }

    [Fact]
    public void A_player_without_coins_or_hearts_earns_a_way_past_a_dead_end()
    {
        using var game = new Playtester();
        game.PrepareAt(4, 7, user =>
        {
            // With this locker already open and no coins or hearts left, the campaign can neither
            // pay its way nor start a level at once.
            user.Mark(ProfileKeys.LockerOpen("island_4_locker_guards"));
            user.m_coins = 0;
            StorePlay.SpendAllHearts(user);
        });
        new Campaign(game, 4, 4).Run();

        Assert.Equal(5, CommonFunctions.GetLastAvailableIslandId());
    }

    [Fact]
    public void The_premium_edition_goes_on_to_the_later_islands_and_ends_on_its_own_last_one()
    {
        using var game = new Playtester(Premium);
        game.PrepareAt(2).Settle();
        var island = game.App.Map!.CurrentIsland!;
        // This edition's island 2 is the node island_22. Names count from FirstIslandName for
        // island 1, so the 22nd is 21 further on.
        Assert.Equal("island_22", island.Node.Name);
        Assert.Contains(game.App.GetGameText(TextIds.FirstIslandName + 21), game.Texts);
        Assert.Equal(island.GetLevelsCount(), CommonFunctions.GetIslandMaxLevelId(2));
        Assert.Same(island.AllLocker[0].m_info, CommonFunctions.GetActiveLevelLockerInfo());

        game.PrepareAt(26, 20);
        new Campaign(game, 26, 26).Run();
        Assert.Contains(game.App.GetGameText(TextIds.JourneyComplete), game.Texts);
    }

    /// <summary>
    /// The numbers that a restart must not lower. Their order has to stay the same between calls,
    /// because the caller pairs them by position.
    /// </summary>
    private static int[] Gains(User user) =>
    [
        CommonFunctions.GetUserLinearLevel(), user.GetStarsCount(), user.m_coins, user.GetLastShowCompleteIslandDialogId(),
        CommonFunctions.gLevelLockersInfo.Keys.Count(user.IsLevelLockerDisabled),
        Globals.gCollectableItemsInfo.Sum(item => user.GetCollectableItemCount(item.m_name)),
    ];
}
