/*
 * Makes a store row for a coin pack. Build lays out the parts on the frame from StoreRow and must
 * come first, because Init then writes the pack's coin count into the label after the base class
 * has taken the product.
 */
namespace Tarnwick.Game;

/// <summary>A coin pack's row in the store.</summary>
public sealed class CoinOffer : StoreRow
{
    public const float Height = 176;

    private Label m_count = null!;

    public static CoinOffer Build(Node root)
    {
        var row = root.Add<CoinOffer>();
        var info = row.BuildFrame(Height);
        info.Glow(-336, 4, 250, Palette.Gold.WithAlpha(0.55f));
        row.m_icon = info.Group("icon", -336, 10).Scaled(0.84f).Add<Image>();
        row.m_count = info.CoinsText(20, 8, 380, 78);
        row.m_buttonBuy = info.PillButton("button_buy", Tone.Green, 356, 0, 232, 124).Require<Button>();
        return row;
    }

    public override void Init(OfferInfo info)
    {
        base.Init(info);
        m_count.Text = CommonFunctions.SeparteDigits(info.Coins);
    }
}
