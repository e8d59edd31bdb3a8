/*
 * Checks that watching an advertisement pays Globals.gViewAdPrice once, in the panel of the level
 * card, from the button on the map and after a level. Each test owns a Playtester, reads the coins
 * before the advertisement and compares them after everything has closed. SkipAd and WatchAd stand
 * for the two ways in which a player may leave an advertisement.
 */
using Tarnwick.Game;
using Tarnwick.Hosting;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Dialogs;

public class AdvertisementTests
{
    [Theory]
    [InlineData(GameVariant.Standard)]
    [InlineData(GameVariant.Amazon)]
    public void The_level_cards_panel_pays_for_each_advertisement_that_is_watched_to_the_end(GameVariant variant)
    {
        using var game = Start(variant);
        game.PrepareAt(2, 3).Settle();
        int coins = game.User.m_coins;
        game.OpenLevelCard(2, 3);
        game.Tap("button_view_ads");
        game.SkipAd();
        for (int watched = 0; watched < 2; watched++)
        {
            game.Tap("button_view_ads");
            game.WatchAd();
        }
        game.Wait(3);

        // Three advertisements were opened but only two seen through, so the skipped one must have
        // paid nothing.
        Assert.Equal(coins + 2 * Globals.gViewAdPrice, game.User.m_coins);
        Assert.Equal([DialogNames.StartLevelViewAds, DialogNames.LevelStart], game.Dialogs);
        Assert.Empty(game.Asserts);
    }

    [Theory]
    [InlineData("button_close")]
    [InlineData("button_to_store")]
    [InlineData("back key")]
    [InlineData("outside")]
    [InlineData("quit")]
    [InlineData("close and quit")]
    public void The_reward_notice_pays_once_however_it_goes(string way)
    {
        using var game = new Playtester();
        game.PrepareAt(2, 3).Settle();
        int coins = game.User.m_coins;
        game.Tap("button_show_ads");
        game.WatchAd();
        game.WaitForDialog<ViewAdsDialog>();
        // The names steer two steps, closing and quitting. "quit" closes nothing and goes straight
        // to the restart, while "close and quit" falls through to the back key and then restarts
        // as well; "back key" stops after closing.
        if (way.StartsWith("button", StringComparison.Ordinal))
            game.Tap(way);
        else if (way == "outside")
            game.Tap(DialogPlay.Outside);
        else if (way != "quit")
            game.Escape();
        if (way.EndsWith("quit", StringComparison.Ordinal))
            game.Restart();
        game.Wait(3);

        Assert.Equal(coins + Globals.gViewAdPrice, game.User.m_coins);
        // Only the way to the store may leave a dialog behind.
        Assert.Equal(way == "button_to_store" ? [DialogNames.Store] : [], game.Dialogs);
    }

    [Theory]
    [InlineData(GameVariant.Standard, "button_to_map")]
    [InlineData(GameVariant.Amazon, "button_to_map")]
    [InlineData(GameVariant.Standard, "button_replay")]
    public void A_forced_advertisement_follows_a_level_cannot_be_skipped_and_ends_in_a_gift(GameVariant variant, string wayOut)
    {
        using var game = Start(variant);
        game.PrepareAt(3, 6).Settle();
        int coins = game.User.m_coins;
        // Set before the level is entered, so that an advertisement is due when this level is
        // left.
        Globals.gLevelStartCountForShowAds = 1;
        game.EnterLevel(3, 6);
        game.OpenOptions();
        game.Tap(wayOut);
        game.WaitUntil(() => Stage.Find(AdCard.NodeName) != null);
        // The back key must leave the advertisement standing, since it is watched to the end next.
        game.Escape();
        game.WatchAd();

        game.WaitForDialog<ViewAdsDialog>();
        Assert.Contains(game.App.GetGameText(TextIds.ForcedAdRewardTitle), game.Texts);
        game.Tap("ads_gift_dialog/button_close");
        game.Wait(2);
        // The flag that forces an advertisement must be down again, or another would follow.
        Assert.Equal((coins + Globals.gViewAdPrice, false), (game.User.m_coins, Globals.gForceAds));
    }

    private static Playtester Start(GameVariant variant) => new(PlaytestOptions.For(variant));
}
