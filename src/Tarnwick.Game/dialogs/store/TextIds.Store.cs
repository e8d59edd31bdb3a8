/*
 * Names the numeric text ids for the store dialogs, such as Shop, which ViewAdsDialog passes to
 * SetButtonTextLabel for its store button.
 */
namespace Tarnwick.Game;

public static partial class TextIds
{
    public const int Shop = 227;
    public const int StarterOffer = 270;
    public const int Sale = 277;
    public const int BestDeal = 279;
    public const int WatchAd = 288;
    public const int UnlimitedHearts = 1706;
    public const int FirstBundleName = 2600;
    public const int FirstCoinPackName = 2610;
    public const int HalloweenOffer = 2620;
    public const int NewYearOffer = 2621;
}
