/*
 * Describes one offer: SKU, price and contents are fixed at creation, while the price text may be
 * set later.
 */
namespace Tarnwick.Game;

public partial class OfferInfo
{
    public string SKU { get; init; } = "";
    public string PriceStr { get; set; } = "";
    public float PriceInDollars { get; init; }
    public int Hearts { get; init; }
    public int Coins { get; init; }
    public int Moves { get; init; }
    public int Undo { get; init; }
    public int Bomb { get; init; }
}
