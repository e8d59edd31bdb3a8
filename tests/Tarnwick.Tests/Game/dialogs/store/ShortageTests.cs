/*
 * Checks what happens when a button costs more coins or hearts than the player has. Two tables map
 * each button to the steps that bring it into view, and the theories take the keys as their data.
 * Reach launches the game and runs those steps, then the tests empty the purse or the hearts and
 * Press the button by its key. The way back needs no check of its own, because the next Press
 * fails if the button cannot be reached again.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Dialogs;

/// <summary>Running out of hearts or coins leads to a dialog that sells them, and back to where the player was.</summary>
public class ShortageTests : GameTest
{
    /// <summary>The buttons that cost coins, with the way to them.</summary>
    private static readonly Dictionary<string, Action<Playtester>> CoinButtons = new()
    {
        ["no_moves_dialog/button_shuffle"] = game => game.EnterLevel(3, 4).StartNoMovesDialog(false),
        ["button_shuffle"] = game =>
        {
            // The same button sells a bomb when no shuffle can help.
            game.User.SetIntFlag(ProfileKeys.HintCount(ProfileKeys.BombHint), 0);
            game.EnterLevel(3, 4).StartNoMovesDialog(true);
        },
        ["button_bomb_hint"] = game =>
        {
            // Here the bombs are taken away once the level is running, so the button has none left
            // to use and must ask for coins.
            game.EnterLevel(3, 4);
            game.User.SetIntFlag(ProfileKeys.HintCount(ProfileKeys.BombHint), 0);
        },
        ["level_locker_dialog/button_craft"] = game =>
        {
            // The first press turns "craft" into "buy".
            game.OpenLockerDialog();
            game.Tap("button_craft");
        },
        ["buy_new_set_dialog/button_buy"] = game => game.Tap(game.OpenOptions().m_selectSetButtons[1].Node),
        ["not_enought_keys_dialog/button_buy"] = game => game.OpenKeysDialog(Globals.gLevelsCountByTwilightIsland[1] + 1, 0),
    };

    private static readonly Dictionary<string, Action<Playtester>> HeartButtons = new()
    {
        ["level_start_dialog/button_play"] = game => game.OpenLevelCard(3, 4),
        ["options_dialog/button_replay"] = game =>
        {
            game.EnterLevel(3, 4);
            game.Escape();
        },
        ["no_moves_dialog/button_shuffle"] = game =>
        {
            // The same button stands in both tables. Only the tap on button_close separates them:
            // before it the button costs coins, after it a heart.
            game.EnterLevel(3, 4).StartNoMovesDialog(false);
            game.WaitForDialog<NoMovesDialog>();
            game.Tap("button_close");
        },
        ["win_dialog/button_replay"] = game =>
        {
            game.EnterLevel(3, 4);
            game.WaitForButtons(game.WinWith(3));
        },
    };

    /// <summary>
    /// Only the names are handed to the theory. Each test looks its steps up again by name, so a
    /// new row in the table becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> CoinPlaces => [.. CoinButtons.Keys];

    public static TheoryData<string> HeartPlaces => [.. HeartButtons.Keys];

    [Theory]
    [MemberData(nameof(CoinPlaces))]
    public void Too_few_coins_lead_to_the_store_or_the_running_offer_and_back(string button)
    {
        Reach(CoinButtons[button]);
        (OfferType, string)[] sellers =
            [(OfferType.none, DialogNames.Store), (OfferType.sale_1, DialogNames.Offer), (OfferType.newyear_1, DialogNames.ChristmasOffer)];
        // Coins and offer are set anew in each round, because the offer decides which seller
        // opens. The first Press of the next round proves that closing the seller led back to the
        // button.
        foreach (var (offer, seller) in sellers)
        {
            (Game.User.m_coins, Globals.gCurrentOffer) = (0, offer);
            Press(button);
            Press(seller + "/button_close");
        }

        // The small store shows a big spender the packs that pay for anything.
        Game.User.SaveRealPurchaseInfo(OfferData.SkuPrefix + "storecoins6");
        // The last round left the new year offer running, which would open in place of the store.
        Globals.gCurrentOffer = OfferType.none;
        Press(button, "coin_pack_1/button_buy");
        Game.AnswerSheet();
        // The purse was empty before the purchase, so this is what the pack brought. The next
        // press must take coins out of it instead of opening a seller again.
        int bought = Game.User.m_coins;
        Press(button);
        Game.WaitUntil(() => Game.User.m_coins < bought);
        Assert.Empty(Game.Asserts);
    }

    [Theory]
    [MemberData(nameof(HeartPlaces))]
    public void No_hearts_lead_to_their_dialog_and_back_by_every_way_out(string button)
    {
        Reach(HeartButtons[button]);
        StorePlay.SpendAllHearts(Game.User);
        (Game.User.m_coins, Globals.gCurrentOffer) = (99, OfferType.none);
        // The order matters: the last way out buys hearts and so ends the shortage that the other
        // rounds depend on. With 99 coins the third way ends up in the store, being one coin
        // short.
        Action[] waysOut =
        [
            () => Press("buy_hearts_dialog/button_close"),
            () => Game.Tap(DialogPlay.Outside),
            () => Press("buy_hearts_dialog/button_buy", "store_dialog/button_close"),
            () =>
            {
                Game.User.m_coins = 120;
                Press("buy_hearts_dialog/button_buy");
            },
        ];
        foreach (var leave in waysOut)
        {
            Press(button);
            Game.WaitForDialog<BuyHeartsDialog>();
            leave();
        }

        // Of the 120 coins 100 are spent and 20 remain, and the player has 3 hearts. The press
        // that follows uses one of them, which leaves 2.
        Assert.Equal((20, 3), (Game.User.m_coins, Game.User.m_hearts));
        Press(button);
        Assert.Equal(2, Game.User.m_hearts);
        Assert.Empty(Game.Asserts);
    }

    [Theory]
    [InlineData("no_moves_dialog/button_shuffle")] // hides to make way
    [InlineData("not_enought_keys_dialog/button_buy")] // stays in view
    public void The_premium_edition_only_says_that_coins_are_short(string button)
    {
        Reach(CoinButtons[button], GameVariant.Premium);
        Game.User.m_coins = 0;
        // The second press shows that the button is within reach again after the first, whether
        // its dialog hid or stayed.
        Press(button, button);

        Assert.DoesNotContain(DialogNames.Store, Game.Dialogs);
        Game.WaitUntil(() => Game.Texts.Contains(Game.App.GetGameText(TextIds.NotEnoughCoins)), 1);
    }

    [Fact]
    public void An_item_of_the_win_dialog_leads_to_the_store_and_can_be_bought_afterwards()
    {
        Reach(game => game.EnterLevel(3, 4));
        var win = Game.WaitForButtons(Game.WinWith(1));
        // Takes the first of the three slots that is still closed, and throws if none is. The same
        // item is tapped before and after the purchase.
        var item = win.m_unknownObj[Enumerable.Range(0, 3).First(slot => !win.m_unknownObjOpened[slot])];
        (Game.User.m_coins, Globals.gCurrentOffer) = (0, OfferType.none);
        Game.Tap(item);
        Press("coin_pack_1/button_buy");
        Game.AnswerSheet();
        Game.Wait(2);
        Game.Tap(item);

        Assert.Equal([DialogNames.Win], Game.Dialogs);
        // The purse started at zero, so what is left is exactly the pack less the price of one
        // item.
        Assert.Equal(Globals.gOfferData.GetStoreCoinsOfferById(1)!.Coins - win.m_buyItemPrice, Game.User.m_coins);
    }

    private void Reach(Action<Playtester> way, GameVariant variant = GameVariant.Standard) =>
        way(Launch(PlaytestOptions.For(variant)).PrepareAt(3, 4).Settle());

    // Lets dialogs come and go first, and fails if the button is then still out of reach.
    private void Press(params string[] buttons)
    {
        // The wait stands before each tap and not after it, so a test that looks at the outcome of
        // the last button has to wait for it itself.
        foreach (string button in buttons)
        {
            Game.Wait(4);
            Game.Tap(Game.FindTappable(button) ?? throw Game.Failure($"{button} cannot be reached."));
        }
    }
}
