/*
 * Pictures the store, the special offers, the hearts and advertisement flow and a few prompts.
 * Most of it is reached by taps, as a player would; offers, prompts, the advertisement reward and
 * the login are called directly, since no purchase or real advertisement should be needed to see
 * them.
 */
namespace Tarnwick.Playtest;

internal static class ShopPages
{
    [GalleryPage]
    internal static void Store(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(2, 3).Settle();
        var store = game.OpenStore();
        gallery.Shot("store");
        game.ShowWholeStore();
        // The first and last coin offers stand for the two ends of the list, so the page does not
        // depend on its length.
        game.ScrollTo(store.m_coinOffer[0]);
        gallery.Shot("store_bundles");
        game.ScrollTo(store.m_coinOffer[^1]);
        gallery.Shot("store_coin_packs");

        game.Tap(store.m_coinOffer[^1].m_buttonBuy.Node);
        game.Wait(1);
        gallery.Shot("store_sheet");
    }

    [GalleryPage]
    internal static void Offers(Gallery gallery)
    {
        foreach (var offer in (OfferType[])[OfferType.newbie, OfferType.payers_6, OfferType.halloween_2, OfferType.newyear_4])
        {
            var game = gallery.Start().PrepareOffer(offer).Settle();
            CommonFunctions.OpenOfferDialog(game.App.m_board, offer, 0);
            game.Wait(2);
            gallery.Shot("offer_" + offer);
        }
    }

    [GalleryPage]
    internal static void HeartsAndAdvertisements(Gallery gallery)
    {
        // With no hearts left, the level card shows its advertisement panel, and the play button
        // later leads to buying hearts.
        var game = gallery.Start().PrepareAt(2, 3, StorePlay.SpendAllHearts).Settle();
        game.OpenLevelCard(2, 3);
        game.Wait(1);
        gallery.Shot("level_start_ad_panel");

        game.Tap("button_view_ads");
        game.Wait(2);
        gallery.Shot("ad_card");
        // Brings the time since the tap to about six seconds, when the advertisement counts as
        // watched; WatchAd then finishes it.
        game.Wait(4);
        gallery.Shot("ad_card_watched");
        game.WatchAd();

        game.Tap("button_play");
        game.Wait(3.5f);
        gallery.Shot("buy_hearts");

        // Asks the app for the reward directly, apart from the advertisement watched above.
        game.Settle().App.AddUserRewardAfterAdWasShown(false);
        game.Wait(1.5f);
        gallery.Shot("ad_reward");
    }

    [GalleryPage]
    internal static void Prompts(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(2, 3);
        foreach (string prompt in (string[])[DialogNames.Rate, DialogNames.MoreGames, DialogNames.Invite])
        {
            game.Settle().App.m_board.StartDialog(prompt);
            game.Wait(1.5f);
            gallery.Shot(prompt);
        }

        game.Settle().App.FacebookLogin();
        game.Wait(1);
        gallery.Shot("log_in_sheet");
    }
}
