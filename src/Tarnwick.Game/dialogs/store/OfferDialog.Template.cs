/*
 * Lays out the dialog of a timed offer: the treasure with its coins, the discount rosette, the row
 * of goods, the time left and the buy button. Build keeps the parts that change with the offer in
 * fields, and BuildDiscount adds the rosette with its clips for showing and hiding.
 */
namespace Tarnwick.Game;

public partial class OfferDialog
{
    [Template(DialogNames.Folder + DialogNames.Offer)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<OfferDialog>();
        root.Card(920, 1140);
        dialog.m_header = root.Header(Tone.Red);
        dialog.m_anim = root.CatOverCard(-170, 0.74f).Require<Animator>();

        root.Rays(-170, 265, 500, Palette.Gold.WithAlpha(0.6f));
        root.Picture("treasure", StoreKit.Folder + "bundle_5", -170, 262).Scaled(1.3f).Bob(8);
        root.Twinkles(-170, 270, 380, 300);
        root.Icon("coin", Icons.Coin, 80, 140, 92).Shine();
        dialog.m_coinsLabel = root.CoinsText(254, 144, 240, 72).Aligned(Align.Start);
        dialog.BuildDiscount(root.Group("discount", 235, 325));

        (dialog.m_heartsLabel, dialog.m_movesLabel, dialog.m_undoLabel, dialog.m_bombLabel) = root.OfferGoods(-50);
        // Found by its path among the goods, so OfferGoods must have run before.
        dialog.m_unlimIcon = root.Require("hearts/icon").Pulse();
        dialog.m_timeLeftLabel = root.Counter("time_left", Icons.Clock, 10, -235, 360, 84).Require<Label>("text_label");
        dialog.m_buttonBuy = root.PillButton("button_buy", Tone.Green, 0, -400, 500, 164).Require<Button>();
        dialog.m_buttonClose = root.CloseButton().Require<Button>();
    }

    private void BuildDiscount(Node holder)
    {
        m_discountLabel = holder.Rosette("rosette", 0, 0, 250).Sway(5).Require<Label>("text_label");
        m_discountLabel.FontSize = 54;
        holder.Alpha = 0;
        m_discountAnim = holder.Add<Animator>();
        // The rosette starts invisible, stays so for half a second, then appears at 2.4 times its
        // size and shrinks to normal by 0.9 seconds.
        m_discountAnim.AddClip("show", 0.9f).Fade("", (0.5f, 0), (0.6f, 1)).Scale("", (0.5f, 2.4f), (0.9f, 1, Ease.OutBack));
        m_discountAnim.AddClip("hide", 0.25f).PopOut("");
    }
}
