/*
 * Buys products through the store, the offers and the hearts dialog, and checks what the player
 * gets, also after a crash, without a store and with prices that arrive late. Most of the buying
 * goes through CancelThenBuy, which refuses the sheet once, accepts it the second time and reads
 * the goods after a killed restart. Expected amounts come from Globals.gOfferData, so the tests
 * follow the catalogue when it changes. The other tests look at which offer or row a payer is
 * shown and at rules of the catalogue itself.
 */
using System.Globalization;
using Tarnwick.Game;
using Tarnwick.Hosting;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Dialogs;

public class PurchaseTests
{
    /// <summary>
    /// Product of the second store row, which the crash test buys through m_storeOffer[1].
    /// </summary>
    private const string Bundle = OfferData.SkuPrefix + "store2";

    [Fact]
    public void Every_product_of_the_store_can_be_cancelled_and_bought()
    {
        using var game = new Playtester();
        game.PrepareAt(2, 3);
        // Rows 0 to 5 are bundles and 6 to 11 are coins: index 7 is m_coinOffer[1], and 7 % 6 + 1
        // makes its id end in storecoins2.
        for (int index = 0; index < 12; index++)
        {
            // The store is opened anew in each round, because the purchase before ended in a
            // restart and its rows went with the old game.
            var store = game.Settle().OpenStore();
            game.ShowWholeStore();
            StoreRow row = index < 6 ? store.m_storeOffer[index] : store.m_coinOffer[index - 6];
            game.ScrollTo(row);
            CancelThenBuy(game, row.m_buttonBuy.Node, $"{OfferData.SkuPrefix}{(index < 6 ? "store" : "storecoins")}{index % 6 + 1}");
        }

        game.Settle().App.m_board.StartDialog(DialogNames.BuyHearts);
        CancelThenBuy(game, game.WaitForDialog<BuyHeartsDialog>().Node.FindDeep("button_buy_unlim")!, OfferData.UnlimitedHeartsSku);
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void Every_offer_can_be_cancelled_and_bought_which_ends_it()
    {
        using var game = new Playtester();
        foreach (var kind in Enum.GetValues<OfferType>().Except([OfferType.none, OfferType.store, OfferType.store_coins]))
        {
            game.PrepareOffer(kind).Settle();
            // Relies on the order of OfferType: the ordinary offers come first, then halloween,
            // then newyear. New year has to be asked first, as its kinds also pass the halloween
            // comparison.
            game.Tap(kind >= OfferType.newyear_1 ? "button_new_year" : kind >= OfferType.halloween_1 ? "button_halloween" : "button_offer");
            CancelThenBuy(game, game.WaitForDialog<Dialog>().Node.Require("button_buy"), Globals.gOfferData.GetInfoByType(kind)!.SKU);

            Assert.Equal(OfferType.none, Globals.gCurrentOffer);
            // From newyear_1 on, both sets are expected to be unlocked, not just the one for the
            // new year.
            Assert.Equal(kind >= OfferType.halloween_1, TileSets.IsUnlocked(TileSets.Halloween));
            Assert.Equal(kind >= OfferType.newyear_1, TileSets.IsUnlocked(TileSets.NewYear));
        }
        Assert.Empty(game.Asserts);
    }

    [Theory]
    [InlineData(false)] // paid, but the game had not heard of it yet
    [InlineData(true)] // granted and saved, but the store had not heard of it yet
    [ExpectsAsserts("OfferData.cs")]
    public void A_purchase_cut_short_by_a_crash_is_granted_once(bool crashAfterGrant)
    {
        using var game = new Playtester();
        game.PrepareAt(2, 3).Settle();
        int coins = game.User.m_coins;
        string pending = Path.Combine(game.DataPath, LocalStore.FileName);
        game.Tap(game.OpenStore().m_storeOffer[1].m_buttonBuy.Node);
        game.Tap("button_confirm");
        // Keeps the record of the paid purchase while it is still unconfirmed; the next check
        // shows that no coins have been granted yet.
        string unconfirmed = File.ReadAllText(pending);
        Assert.Equal(coins, game.User.m_coins);
        if (crashAfterGrant)
        {
            // One second is enough for the grant to be saved. Putting the old record back then
            // makes the store report the same purchase again at the next launch.
            game.Wait(1);
            File.WriteAllText(pending, unconfirmed);
        }

        // A purchase of a product that the catalogue does not know must not disturb the others,
        // and its line has to stay in the file through both launches.
        File.AppendAllText(pending, "42 no.longer.sold\n");
        // The second launch would show coins granted twice.
        for (int launch = 0; launch < 2; launch++)
        {
            game.Restart(killed: true);
            game.Wait(1);
            Assert.Equal(coins + Globals.gOfferData.GetInfoBySKU(Bundle)!.Coins, game.User.m_coins);
            Assert.Equal("42 no.longer.sold\n", File.ReadAllText(pending));
        }
    }

    [Fact]
    public void The_sheet_keeps_taps_and_the_back_key_from_the_dialog_beneath()
    {
        using var game = new Playtester();
        game.PrepareOffer(OfferType.sale_1).Settle();
        game.Tap("button_offer");
        game.WaitForDialog<OfferDialog>();
        game.Tap("button_buy");
        game.Wait(16);
        game.Tap(DialogPlay.Outside);
        game.Escape();
        game.Wait(2);

        Assert.Null(Stage.Find(ConfirmSheet.NodeName));
        // The tap and the back key may end the sheet, but neither may reach the offer beneath it,
        // which has to be still open with nothing bought.
        Assert.Equal([DialogNames.Offer], game.Dialogs);
        Assert.False(game.User.IsHaveRealPurchase());
    }

    /// <summary>
    /// With the local store switched off, the tap on buy must replace the shop: the notice is the
    /// only dialog left.
    /// </summary>
    [Fact]
    public void Without_a_store_a_notice_takes_the_shops_place()
    {
        using var game = new Playtester(new() { Settings = new() { LocalStore = false } });
        game.PrepareAt(2, 3).Settle();
        game.Tap(game.OpenStore().m_coinOffer[0].m_buttonBuy.Node);
        game.Wait(3);

        Assert.Equal([DialogNames.Info], game.Dialogs);
        Assert.Contains(game.App.GetGameText(TextIds.StoreUnavailable), game.Texts);
    }

    /// <summary>
    /// Rows may list several purchases, split at the spaces and saved in that order. The date
    /// decides between the payers, halloween and newyear offers, and the purchases decide the
    /// number.
    /// </summary>
    [Theory]
    [InlineData("2027-03-01", "store3", OfferType.payers_3)]
    [InlineData("2027-03-01", "storecoins6", OfferType.payers_6)]
    [InlineData("2027-03-01", "retired storecoins1", OfferType.payers_1)]
    [InlineData("2021-10-31", "storecoins1", OfferType.halloween_1)]
    [InlineData("2021-10-31", "sale2 store3 store1", OfferType.halloween_3)]
    [InlineData("2021-12-31", "store6", OfferType.newyear_4)]
    [ExpectsAsserts("OfferData.cs")]
    public void The_map_offers_a_payer_what_suits_their_dearest_purchase(string date, string bought, OfferType expected)
    {
        // The clock is fixed in UTC, so the season does not depend on when or where the test runs.
        using var game = new Playtester(new() { Now = DateTimeOffset.Parse(date + "T00:00:00Z", CultureInfo.InvariantCulture).UtcDateTime });
        game.PrepareAt(4, 2, user =>
        {
            Array.ForEach(bought.Split(' '), id => user.SaveRealPurchaseInfo(OfferData.SkuPrefix + id));
            user.m_needUpdateTimeFromLastOffer = true;
            // Only the payers offers, which come before the seasonal ones in OfferType, need a
            // player who has long been short of coins; the seasonal rows must work without that.
            if (expected <= OfferType.payers_6)
                (user.m_coins, user.m_timeFromLastOffer, user.m_inGameTimeWithLowCoins) = (0, 18_000, 18_000);

            // An offer that ran out earlier has left its clock at zero.
            Globals.gOfferTime = 0;
        });
        game.WaitForScene(SceneNames.Map);

        Assert.Equal(expected, Globals.gCurrentOffer);
        // The clock must have been started afresh from the zero set above; the range leaves room
        // for up to 10 to run off before the check.
        Assert.InRange(Globals.gOfferTime, 7190, 7200);
    }

    [Fact]
    public void The_small_store_starts_further_up_for_a_bigger_spender()
    {
        using var game = new Playtester();
        game.PrepareAt(2, 3, user => user.SaveRealPurchaseInfo(OfferData.SkuPrefix + "store5"));
        var store = game.Settle().OpenStore();

        // Joins the last character of each row's product id, so "456" means the rows store4,
        // store5 and store6. Rows without a product add nothing.
        Assert.Equal("456", string.Concat(store.m_storeOffer.Select(row => row.m_sku?[^1..])));
        Assert.Contains(game.App.GetGameText(161), game.Texts);
        Assert.DoesNotContain(game.App.GetGameText(160), game.Texts);
    }

    [Fact]
    public void No_product_id_can_be_mistaken_for_another_and_prices_differ_within_a_family()
    {
        using var game = new Playtester();
        var products = Globals.gOfferData.Info;

        Assert.All(products, product =>
        {
            // Each id contains itself, which is the one match allowed. Ids ending in store1 and
            // store12 would fail, since the first is found inside the second.
            Assert.Single(products, other => other.SKU.Contains(product.SKU));
            Assert.Equal(product.ID < 0 && product.Type != OfferType.none, CommonFunctions.IsBuyOffer(product.SKU));
        });
        // Cutting off the digits turns payers_1 and payers_3 into one family, payers_, in which no
        // two products may cost the same.
        Assert.Distinct(products.Select(product => (product.Type.ToString().TrimEnd([.. "123456"]), product.PriceInDollars)));
    }

    [Fact]
    [ExpectsAsserts("OfferData.cs", "Purchaser.cs")]
    public void The_stores_own_prices_replace_the_catalogues_also_in_the_open_store_and_offer()
    {
        using var game = new Playtester();
        game.PrepareAt(2, 3);
        var store = game.Settle().OpenStore();
        game.ShowWholeStore();
        game.App.m_board.StartDialog<OfferDialog>(DialogNames.Offer)!.Init(OfferType.sale_1);
        game.Wait(1);
        // Taken after both dialogs are open, so that only failures from the arrival of the prices
        // are counted.
        int failures = CommonFunctions.FailureCount;

        // All products get the same price, so one text can be expected on every button.
        var listed = Globals.gOfferData.Info.Select(info => new StoreProduct(info.SKU, "12,34 €", 12.34m, "EUR")).ToList();
        var service = new ListedStore([.. listed, new StoreProduct("com.velmora.retired", "1 €", 1, "EUR")]);
        // One object plays both the controller and the extensions. Calling this by hand delivers
        // the prices while the dialogs are already open, which is the case under test.
        game.App.m_purchaser.OnInitialized(service, service);

        var buttons = store.m_storeOffer.Concat<StoreRow>(store.m_coinOffer).Select(row => row.m_buttonBuy.Node)
            .Append(game.App.GetDialog<OfferDialog>()!.Node.Require("button_buy"));
        Assert.All(buttons, button => Assert.Equal("12,34 €", button.FindDeep("text_label")!.Get<Label>()!.Text));
        // Unlimited hearts are on none of the buttons checked above, so this looks at the
        // catalogue itself.
        Assert.Equal("12,34 €", Globals.gOfferData.GetInfoBySKU(OfferData.UnlimitedHeartsSku)!.PriceStr);
        Assert.Equal(2, CommonFunctions.FailureCount - failures); // the product that the catalogue lacks, in the look-up and here
    }

    /// <summary>
    /// Gathers what a purchase can change into a tuple, which compares by value, so one check
    /// covers all of it, including things that should have stayed the same.
    /// </summary>
    private static (int Coins, int Hearts, int Moves, int Undo, int Bombs, int Purchases) Goods(User user) => (
        user.m_coins, user.m_hearts, user.GetHintCount(ProfileKeys.MoveHint), user.GetHintCount(ProfileKeys.UndoHint),
        user.GetHintCount(ProfileKeys.BombHint), user.GetRealPurchasesCount());

    /// <summary>
    /// Starts with the button in reach and ends in a restarted game, so callers must look up nodes
    /// again afterwards. It checks that the sheet names the product and its price, that a refusal
    /// changes nothing and that a purchase is still there after the game is killed.
    /// </summary>
    private static void CancelThenBuy(Playtester game, Node button, string sku)
    {
        var product = Globals.gOfferData.GetInfoBySKU(sku)!;
        var had = Goods(game.User);
        game.Tap(button);
        game.Wait(0.5f);
        var sheet = Stage.Find(ConfirmSheet.NodeName)!.GetAllInTree<Label>().ConvertAll(label => label.Text);
        Assert.Contains(product.GetHeaderTxt(), sheet);
        Assert.Contains(product.PriceStr, sheet);
        game.AnswerSheet(confirm: false);
        // The button can be tapped again only when the leaving sheet no longer covers it.
        game.WaitUntil(() => Playtester.ReachablePoint(button) != null);
        Assert.Equal(had, Goods(game.User));

        // For products with unlimited hearts, Hearts is a length of time: 3600 would add 3600 to
        // the clock and nothing to the heart count. For the others it is a number of hearts and
        // the clock stays as it was.
        double unlimited = Globals.gUnlimitedHeartsTime + (product.HasUnlimitedHearts ? product.Hearts : 0);
        game.Tap(button);
        game.AnswerSheet();
        game.WaitUntil(() => game.Dialogs.Count == 0, 3);
        game.Restart(killed: true);
        game.Wait(0.2f);

        var expected = (had.Coins + product.Coins, had.Hearts + (product.HasUnlimitedHearts ? 0 : product.Hearts),
            had.Moves + product.Moves, had.Undo + product.Undo, had.Bombs + product.Bomb, had.Purchases + 1);
        Assert.Equal(expected, Goods(game.User));
        // The clock runs down while the sheet is answered and the game restarts, hence the
        // tolerance.
        Assert.Equal(unlimited, Globals.gUnlimitedHeartsTime, tolerance: 10);
    }

    /// <summary>
    /// A store that only lists products: purchases and restores do nothing, so whatever changes in
    /// the game comes from the list alone.
    /// </summary>
    private sealed class ListedStore(IReadOnlyList<StoreProduct> products) : IStoreController, IStoreExtensions
    {
        public IReadOnlyList<StoreProduct> Products => products;

        public string PlatformName => "Test";

        public bool CanRestore => false;

        public void InitiatePurchase(StoreProduct product) { }

        public void RestoreTransactions(Action<bool> done) { }
    }
}
