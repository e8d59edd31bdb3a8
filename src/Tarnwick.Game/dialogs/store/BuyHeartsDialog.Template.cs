/*
 * Lays out two ways to get hearts, one above the other: a small pack for coins and, below the "or"
 * label, a slot for unlimited hearts. Build keeps the labels and buttons in the dialog's fields,
 * where OnStart later finds them to write most of the texts and both prices.
 */
namespace Tarnwick.Game;

public partial class BuyHeartsDialog
{
    [Template(DialogNames.Folder + DialogNames.BuyHearts)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<BuyHeartsDialog>();
        root.Card(900, 1040);
        dialog.m_header = root.Header(Tone.Red);
        dialog.m_catAnim = root.CatOverCard(scale: 0.84f).Require<Animator>();
        dialog.m_labelInfo = root.Text("label_info", 0, 315, 740, 150);

        var few = root.Slot("few_hearts", 0, 105, 760, 240);
        few.Icon("heart_left", Icons.Heart, -280, -8, 120).Turned(16);
        few.Icon("heart_right", Icons.Heart, -90, -8, 120).Turned(-16);
        // The count comes from the same field that BuyHearts adds to the user's hearts, so it
        // reads +3 and follows any change of that number.
        few.Icon("heart", Icons.Heart, -185, 10, 170).Pulse()
            .WhiteText("count", 0, 8, 120, 80, 62, Tone.Red).Says($"+{dialog.m_heartsCountToBuy}");
        dialog.m_buttonBuy = few.PillButton("button_buy", Tone.Gold, 185, -4, 320).WithIcon(Icons.Coin).Require<Button>();

        root.Divider(-68, 260).X = -240;
        root.Divider(-68, 260).X = 240;
        dialog.m_labelOr = root.Text("label_or", 0, -66, 200, 70, 50);
        dialog.BuildUnlimited(root.Slot("unlimited_hearts", 0, -280, 760, 320));
        dialog.m_buttonClose = root.CloseButton().Require<Button>();
    }

    /// <summary>
    /// The time and the price stay unwritten until OnStart has found the product.
    /// </summary>
    private void BuildUnlimited(Node slot)
    {
        slot.Rays(-200, 10, 330, Palette.Sunlight);
        slot.Icon("heart", Icons.HeartUnlimited, -200, 22, 210).Pulse(0.05f, 1.8f).Shine();
        m_labelUnlimTime = slot.WhiteText("label_time", -200, -100, 240, 80, 62, Tone.Red);
        m_labelUnlimHeart = slot.Text("label_unlimited", 165, 78, 390, 120, 44);
        m_buttonBuyUnlim = slot.PillButton("button_buy_unlim", Tone.Green, 175, -66, 340).Require<Button>();
    }
}
