/*
 * Fills the catalogue with the products, their prices and their contents. Build adds bundles, coin
 * packs, unlimited hearts and then the timed offers; Bundle, CoinPack and Offer each work out the
 * id and title for their kind and pass them to Add, which appends to the list that the lookups
 * search.
 */
using System.Globalization;
using static Tarnwick.Game.OfferType;

namespace Tarnwick.Game;

// The products. Ids are matched as substrings, so none may lie inside another and only an offer's may hold a family word.
public partial class OfferData
{
    public const string SkuPrefix = "com.velmora.zembrak";
    public const string UnlimitedHeartsSku = SkuPrefix + "unlimhearts";

    /// <summary>How many bundles the store has, and how many coin packs.</summary>
    public const int StoreProductsOfAKind = 6;

    private const string TemplatePath = "prefabs/OfferData";
    private const int Hour = 3600;

    [Template(TemplatePath)]
    internal static void Build(Node root)
    {
        var data = root.Add<OfferData>();
        // Here hearts is a plain count of 5, while the larger bundles give a time in seconds, such
        // as 2 * 3600 = 7200.
        data.Bundle(1, 1.99f, coins: 800, hearts: 5, boosters: 1);
        data.Bundle(2, 4.99f, coins: 2200, hearts: 2 * Hour, boosters: 3);
        data.Bundle(3, 9.99f, coins: 5000, hearts: 6 * Hour, boosters: 6);
        data.Bundle(4, 19.99f, coins: 11_000, hearts: 12 * Hour, boosters: 12);
        data.Bundle(5, 29.99f, coins: 18_000, hearts: 24 * Hour, boosters: 20);
        data.Bundle(6, 49.99f, coins: 34_000, hearts: 72 * Hour, boosters: 35);

        data.CoinPack(1, 0.99f, 500);
        data.CoinPack(2, 1.99f, 1100);
        data.CoinPack(3, 4.99f, 3000);
        data.CoinPack(4, 9.99f, 6500);
        data.CoinPack(5, 19.99f, 14_000);
        data.CoinPack(6, 49.99f, 40_000);

        // Belongs to neither store list nor to an offer family, so it has no id and is looked up
        // by its SKU.
        data.Add(none, UnlimitedHeartsSku, 0.99f, TextIds.UnlimitedHearts, -1, coins: 0, hearts: 2 * Hour, boosters: 0);
        data.AddOffers();
    }

    // A sale holds what twice its price would buy in the store.
    private void AddOffers()
    {
        Offer(newbie, TextIds.StarterOffer, 0.99f, coins: 800, hours: 1, boosters: 2);
        Offer(sale_1, TextIds.Sale, 1.99f, coins: 1800, hours: 2, boosters: 3);
        Offer(sale_2, TextIds.Sale, 2.99f, coins: 2800, hours: 3, boosters: 4);
        // For example, this sale at 4.99 holds the same as the bundle at 9.99: 5000 coins, 6 hours
        // and 6 boosters.
        Offer(sale_3, TextIds.Sale, 4.99f, coins: 5000, hours: 6, boosters: 6);

        // The last is as dear as the dearest product, so that every payer has one.
        Offer(payers_1, TextIds.BestDeal, 2.99f, coins: 2000, hours: 2, boosters: 3);
        // GetOfferForPayers picks this one if the dearest purchase was 4.99: the offer at 2.99 is
        // too cheap, and this is the cheapest of the rest.
        Offer(payers_2, TextIds.BestDeal, 4.99f, coins: 3500, hours: 4, boosters: 5);
        Offer(payers_3, TextIds.BestDeal, 9.99f, coins: 7500, hours: 9, boosters: 9);
        Offer(payers_4, TextIds.BestDeal, 19.99f, coins: 16_000, hours: 18, boosters: 18);
        Offer(payers_5, TextIds.BestDeal, 29.99f, coins: 26_000, hours: 36, boosters: 28);
        Offer(payers_6, TextIds.BestDeal, 49.99f, coins: 48_000, hours: 96, boosters: 50);

        // The first is as cheap as the cheapest product, for the same reason.
        foreach (var (first, title) in new[] { (halloween_1, TextIds.HalloweenOffer), (newyear_1, TextIds.NewYearOffer) })
        {
            // Adding to first relies on each holiday's four types being consecutive in the enum.
            // GetHolidayOffer takes the dearest within the player's record: with 9.99 paid before
            // it picks the third, with 2.99 the first.
            Offer(first, title, 0.99f, coins: 600, hours: 1, boosters: 1);
            Offer(first + 1, title, 4.99f, coins: 3300, hours: 4, boosters: 4);
            Offer(first + 2, title, 9.99f, coins: 7000, hours: 8, boosters: 8);
            Offer(first + 3, title, 19.99f, coins: 15_000, hours: 24, boosters: 16);
        }
    }

    /// <summary>
    /// Titles are consecutive text ids, so bundle 3 takes FirstBundleName + 2.
    /// </summary>
    private void Bundle(int id, float price, int coins, int hearts, int boosters) =>
        Add(store, $"{SkuPrefix}store{id}", price, TextIds.FirstBundleName + id - 1, id, coins, hearts, boosters);

    private void CoinPack(int id, float price, int coins) =>
        Add(store_coins, $"{SkuPrefix}storecoins{id}", price, TextIds.FirstCoinPackName + id - 1, id, coins, 0, 0);

    /// <summary>
    /// The SKU is made from the enum name, sale_1 giving "sale1", so renaming a type changes the id
    /// of its product.
    /// </summary>
    private void Offer(OfferType type, int title, float price, int coins, int hours, int boosters) =>
        Add(type, SkuPrefix + type.ToString().Replace("_", ""), price, title, -1, coins, hours * Hour, boosters);

    private void Add(OfferType type, string sku, float price, int title, int id, int coins, int hearts, int boosters)
    {
        // The invariant culture keeps the decimal point, as in "$4.99", whatever the player's
        // language.
        string priceText = "$" + price.ToString("0.00", CultureInfo.InvariantCulture);
        _infoData.Add(new OfferInfo(type, sku, priceText, price, title, id, hearts, coins, boosters, boosters, boosters));
    }
}
