/*
 * Lists offers and answers with fixed offer types; Load returns an object whose list is empty.
 */
namespace Tarnwick.Game;

public partial class OfferData
{
    public List<OfferInfo> Info { get; } = [];
    public static OfferData Load() => new();
    /// <summary>
    /// Gives the first exact, case-sensitive match, or null when there is none.
    /// </summary>
    public OfferInfo? GetInfoBySKU(string sku) => Info.Find(offer => offer.SKU == sku);
    public OfferType GetOfferForPayers() => OfferType.none;
    public OfferType GetHalloweenOffer() => OfferType.halloween_1;
    public OfferType GetNewYearOffer() => OfferType.newyear_1;
}
