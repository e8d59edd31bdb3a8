namespace Tarnwick.Game;

// The latest real-money purchases and two play-time clocks, from which the store and the offers choose what to show.
public partial class User
{
    private const int RememberedPurchases = 10;
    private const int LowCoins = 100;
    private const string BundleSku = OfferData.SkuPrefix + "store";
    private const string CoinPackSku = OfferData.SkuPrefix + "storecoins";

    public bool m_needUpdateTimeFromLastOffer;
    public float m_timeFromLastOffer;
    public float m_inGameTimeWithLowCoins;

    public void SaveRealPurchaseInfo(string sku)
    {
        var earlier = RecentPurchases().ToList();
        CommonFunctions.myassert(earlier.Count < RememberedPurchases || GetFlagByName(ProfileKeys.RealPurchase(earlier.Count)) == "");
        for (var i = Math.Min(earlier.Count, RememberedPurchases - 1); i > 0; i--)
            SetFlagByName(ProfileKeys.RealPurchase(i), earlier[i - 1]);

        SetFlagByName(ProfileKeys.RealPurchase(0), sku);
        AddToFlag(ProfileKeys.RealPurchaseCount, 1);
    }

    public int GetRealPurchasesCount() => GetIntFlagByName(ProfileKeys.RealPurchaseCount);

    public bool IsHaveRealPurchase() => m_flags.ContainsKey(ProfileKeys.RealPurchase(0));

    /// <summary>Whether the id of one of the latest purchases contains <paramref name="sku"/>.</summary>
    public bool IsWasRealPurchase(string sku) => PurchaseEntries().Any(entry => entry.Contains(sku));

    /// <summary>The highest price among the latest purchases, in dollars. A product that is no longer sold does not count.</summary>
    public float GetMaxPriceRealPurchase() =>
        RecentPurchases().Select(sku => Globals.gOfferData.GetInfoBySKU(sku)?.PriceInDollars ?? 0).DefaultIfEmpty().Max();

    /// <summary>The first bundle that the store shows: who bought a larger one sees the larger ones first.</summary>
    public int GetOfferShift() => Math.Min(LargestBought(BundleSku), 4);

    /// <summary>The first coin pack that the store shows.</summary>
    public int GetCoinsShift() => Math.Min(LargestBought(CoinPackSku), 5);

    public float GetInGameTimeFromLastOffer() => m_timeFromLastOffer;

    public float GetInGameTimeWithLowCoins() => m_inGameTimeWithLowCoins;

    public void UpdateTimeFromLastOffer()
    {
        if (m_needUpdateTimeFromLastOffer)
            m_timeFromLastOffer += Time.Delta;
    }

    public void UpdateTimeWithLowCoins() => m_inGameTimeWithLowCoins = m_coins < LowCoins ? m_inGameTimeWithLowCoins + Time.Delta : 0;

    private IEnumerable<string> PurchaseEntries() =>
        Enumerable.Range(0, RememberedPurchases).Select(i => GetFlagByName(ProfileKeys.RealPurchase(i)));

    private IEnumerable<string> RecentPurchases() => PurchaseEntries().TakeWhile(sku => sku != "");

    private int LargestBought(string skuStem) =>
        Enumerable.Range(1, OfferData.StoreProductsOfAKind).LastOrDefault(size => IsWasRealPurchase(skuStem + size), 1);
}
