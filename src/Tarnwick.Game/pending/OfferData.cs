namespace Tarnwick.Game;

public partial class OfferData
{
    public List<OfferInfo> Info { get; } = [];
    public static OfferData Load() => new();
    public OfferInfo? GetInfoBySKU(string sku) => Info.Find(offer => offer.SKU == sku);
}
