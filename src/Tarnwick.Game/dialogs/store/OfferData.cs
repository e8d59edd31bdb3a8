namespace Tarnwick.Game;

/// <summary>The catalogue of everything that is sold for real money, and the choice among its offers.</summary>
public sealed partial class OfferData : Component
{
    private readonly List<OfferInfo> _infoData = [];

    public IReadOnlyList<OfferInfo> Info => _infoData;

    /// <summary>Makes the one catalogue of a run.</summary>
    public static OfferData Load()
    {
        var holder = Templates.Require(TemplatePath);
        holder.KeepAcrossScenes();
        return holder.Require<OfferData>();
    }

    public OfferInfo? GetInfoByType(OfferType type) => Find(info => info.Type == type);

    public OfferInfo? GetStoreOfferById(int id) => Find(info => info.Type == OfferType.store && info.ID == id);

    public OfferInfo? GetStoreCoinsOfferById(int id) => Find(info => info.Type == OfferType.store_coins && info.ID == id);

    public OfferInfo? GetInfoBySKU(string sku) => Find(info => info.SKU == sku);

    /// <summary>The cheapest offer for payers that costs at least as much as the player's dearest purchase.</summary>
    public OfferType GetOfferForPayers()
    {
        float dearest = Globals.User.GetMaxPriceRealPurchase();
        return KindOf(Family("payers").Where(info => info.PriceInDollars >= dearest).MinBy(info => info.PriceInDollars));
    }

    public OfferType GetHalloweenOffer() => GetHolidayOffer("halloween");

    public OfferType GetNewYearOffer() => GetHolidayOffer("newyear");

    private static OfferType KindOf(OfferInfo? choice) => CommonFunctions.Expected(choice)?.Type ?? OfferType.none;

    // A holiday never asks for more than the player has paid before.
    private OfferType GetHolidayOffer(string family)
    {
        float dearest = Globals.User.GetMaxPriceRealPurchase();
        return KindOf(Family(family).Where(info => info.PriceInDollars <= dearest).MaxBy(info => info.PriceInDollars));
    }

    private IEnumerable<OfferInfo> Family(string word) => _infoData.Where(info => info.Type.ToString().Contains(word));

    private OfferInfo? Find(Predicate<OfferInfo> test) => CommonFunctions.Expected(_infoData.Find(test));
}
