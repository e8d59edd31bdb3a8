namespace Tarnwick.Game;

/// <summary>The pieces that the selling dialogs share.</summary>
public static class StoreKit
{
    public const string Folder = "images/icons/store/";

    /// <summary>A hollow with a good's picture over its count, which is what it returns.</summary>
    public static Label GoodsSlot(this Node parent, string name, string icon, float x, float y, float width, float height)
    {
        var slot = parent.Slot(name, x, y, width, height);
        slot.Icon("icon", icon, 0, height * 0.17f, width * 0.74f);
        var count = slot.WhiteText("count", 0, -height * 0.28f, width - 4, height * 0.36f, Math.Max(36, width * 0.28f));
        count.Wrap = false;
        return count;
    }

    /// <summary>The row of an offer's hearts and boosters.</summary>
    public static (Label Hearts, Label Moves, Label Undo, Label Bomb) OfferGoods(this Node parent, float y)
    {
        Label Slot(string name, string icon, int column) => parent.GoodsSlot(name, icon, (column - 1.5f) * 194, y, 180, 210);
        return (Slot("hearts", Icons.HeartUnlimited, 0), Slot("moves", Icons.ShowMoves, 1), Slot("undo", Icons.Undo, 2),
            Slot("bomb", Icons.Bomb, 3));
    }

    /// <summary>Writes an offer's contents into its labels.</summary>
    public static void ShowGoods(this OfferInfo offer, Label coins, Label hearts, Label moves, Label undo, Label bomb, string prefix = "x")
    {
        coins.Text = CommonFunctions.SeparteDigits(offer.Coins);
        hearts.Text = offer.HeartsText(prefix);
        moves.Text = $"{prefix}{offer.Moves}";
        undo.Text = $"{prefix}{offer.Undo}";
        bomb.Text = $"{prefix}{offer.Bomb}";
    }

    public static void ShowPrice(this Button button, OfferInfo product) =>
        CommonFunctions.SetButtonTextLabel(button.Node, product.PriceStr);

    /// <summary>Golden numerals for a sum of coins.</summary>
    public static Label CoinsText(this Node parent, float x, float y, float width, float size)
    {
        var label = parent.WhiteText("label_coins", x, y, width, size * 1.35f, size, Tone.Gold);
        (label.Color, label.Wrap) = (Color.Hex(0xffe566), false);
        return label;
    }

    /// <summary>Makes the root the low card of an advertisement panel, with its button at the right end.</summary>
    public static Button AdPanel(this Node root)
    {
        root.Sized(920, 230).Add<HitArea>();
        root.Plank("plank", 0, 0, 920, 230);
        root.Panel("panel", 0, 2, 876, 186);
        return root.PillButton("button_view_ads", Tone.Violet, 255, 0, 330, 124).WithIcon(Icons.Video).WithCaption(TextIds.WatchAd)
            .Require<Button>();
    }
}
