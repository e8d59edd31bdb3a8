using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Dialogs;

/// <summary>Running out of hearts or coins leads to a dialog that sells them, and back to where the player was.</summary>
public sealed class ShortageTests : IDisposable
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
            game.EnterLevel(3, 4);
            game.User.SetIntFlag(ProfileKeys.HintCount(ProfileKeys.BombHint), 0);
        },
        ["level_locker_dialog/button_craft"] = game =>
        {
            // The first press turns "craft" into "buy".
            game.OpenLockerDialog();
            game.Tap("button_craft");
        },
        ["buy_new_set_dialog/button_buy"] = game =>
        {
            game.Tap("button_options");
            game.Tap(game.WaitForDialog<OptionsDialog>().m_selectSetButtons[1].Node);
        },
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

    private Playtester game = null!;

    public static TheoryData<string> CoinPlaces => [.. CoinButtons.Keys];

    public static TheoryData<string> HeartPlaces => [.. HeartButtons.Keys];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(CoinPlaces))]
    public void Too_few_coins_lead_to_the_store_or_the_running_offer_and_back(string button)
    {
        Reach(CoinButtons[button]);
        (OfferType, string)[] sellers =
            [(OfferType.none, DialogNames.Store), (OfferType.sale_1, DialogNames.Offer), (OfferType.newyear_1, DialogNames.ChristmasOffer)];
        foreach (var (offer, seller) in sellers)
        {
            (game.User.m_coins, Globals.gCurrentOffer) = (0, offer);
            Press(button);
            Press(seller + "/button_close");
        }

        // The small store shows a big spender the packs that pay for anything.
        game.User.SaveRealPurchaseInfo(OfferData.SkuPrefix + "storecoins6");
        Globals.gCurrentOffer = OfferType.none;
        Press(button, "coin_pack_1/button_buy");
        game.AnswerSheet();
        int bought = game.User.m_coins;
        Press(button);
        game.WaitUntil(() => game.User.m_coins < bought);
        Assert.Empty(game.Asserts);
    }

    [Theory]
    [MemberData(nameof(HeartPlaces))]
    public void No_hearts_lead_to_their_dialog_and_back_by_every_way_out(string button)
    {
        Reach(HeartButtons[button]);
        StorePlay.SpendAllHearts(game.User);
        (game.User.m_coins, Globals.gCurrentOffer) = (99, OfferType.none);
        Action[] waysOut =
        [
            () => Press("buy_hearts_dialog/button_close"),
            () => game.Tap(DialogPlay.Outside),
            () => Press("buy_hearts_dialog/button_buy", "store_dialog/button_close"),
            () =>
            {
                game.User.m_coins = 120;
                Press("buy_hearts_dialog/button_buy");
            },
        ];
        foreach (var leave in waysOut)
        {
            Press(button);
            game.WaitForDialog<BuyHeartsDialog>();
            leave();
        }

        Assert.Equal((20, 3), (game.User.m_coins, game.User.m_hearts));
        Press(button);
        Assert.Equal(2, game.User.m_hearts);
        Assert.Empty(game.Asserts);
    }

    [Theory]
    [InlineData("no_moves_dialog/button_shuffle")] // hides to make way
    [InlineData("not_enought_keys_dialog/button_buy")] // stays in view
    public void The_premium_edition_only_says_that_coins_are_short(string button)
    {
        Reach(CoinButtons[button], GameVariant.Premium);
        game.User.m_coins = 0;
        Press(button, button);

        Assert.DoesNotContain(DialogNames.Store, game.Dialogs);
        game.WaitUntil(() => game.Texts.Contains(game.App.GetGameText(TextIds.NotEnoughCoins)), 1);
    }

    [Fact]
    public void An_item_of_the_win_dialog_leads_to_the_store_and_can_be_bought_afterwards()
    {
        Reach(game => game.EnterLevel(3, 4));
        var win = game.WaitForButtons(game.WinWith(1));
        var item = win.m_unknownObj[Enumerable.Range(0, 3).First(slot => !win.m_unknownObjOpened[slot])];
        (game.User.m_coins, Globals.gCurrentOffer) = (0, OfferType.none);
        game.Tap(item);
        Press("coin_pack_1/button_buy");
        game.AnswerSheet();
        game.Wait(2);
        game.Tap(item);

        Assert.Equal([DialogNames.Win], game.Dialogs);
        Assert.Equal(Globals.gOfferData.GetStoreCoinsOfferById(1)!.Coins - win.m_buyItemPrice, game.User.m_coins);
    }

    private void Reach(Action<Playtester> way, GameVariant variant = GameVariant.Standard)
    {
        game = new Playtester(new PlaytestOptions().With(options => options with { Variant = variant }));
        way(game.PrepareAt(3, 4).Settle());
    }

    // Lets dialogs come and go first, and fails if the button is then still out of reach.
    private void Press(params string[] buttons)
    {
        foreach (string button in buttons)
        {
            game.Wait(4);
            game.Tap(game.FindTappable(button) ?? throw game.Failure($"{button} cannot be reached."));
        }
    }
}
