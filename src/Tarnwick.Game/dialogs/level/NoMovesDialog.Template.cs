/*
 * Builds the card for a stuck board and restyles its main button. Build lays out nodes that
 * InitDialog then fills and wires. The button carries two contents in the same place, the offer
 * with its price and the replay label, and InitDialog hides the second. RecalcShuffleBtnSize
 * arranges the offer whenever its text or price is set, and DressForReplay changes the pictures
 * once the offer is declined.
 */
namespace Tarnwick.Game;

public sealed partial class NoMovesDialog
{
    private const float NarrowestButton = 480;
    private const float CaptionY = 10;

    [Template(DialogNames.Folder + DialogNames.NoMoves)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<NoMovesDialog>();
        var card = root.Group("window", 0, -120);
        card.Card(880, 860);
        card.Header(Tone.Blue).Says(2210);
        root.Size = card.Size;
        dialog.m_buttonClose = card.CloseButton().Require<Button>();
        dialog.m_catObj = card.CatOverCard(waits: true);
        dialog.m_catAnim = dialog.m_catObj.Require<Animator>();

        var picture = card.Group("picture", 0, 185);
        picture.Glow(0, 0, 420, Palette.Gold.WithAlpha(0.35f));
        picture.SampleTile(Globals.gCurrentSetId, 0, -175, 0).Scaled(1.25f).Turned(12).Sway(3, 2.6f);
        picture.SampleTile(Globals.gCurrentSetId, 1, 190, 0).Scaled(1.25f).Turned(-12).Sway(3, 3.1f);
        dialog.m_emblem = picture.Group("emblem").Pulse().Icon("icon", Icons.Shuffle, 0, 0, 170).Require<Image>();
        dialog.m_labelInfo = card.Text("label_info", 0, -55, 720, 230);
        dialog.BuildButton(card.PillButton("button_shuffle", Tone.Gold, 0, -280, NarrowestButton));
    }

    private void BuildButton(Node button)
    {
        m_buttonShuffle = button.Require<Button>();
        m_shuffleBtnInfoContainer = button.Group("info", 0, CaptionY);
        m_shuffleBtnText = button.Require<Label>("text_label");
        // The caption joins the coin and price in one group, so that ChangeInfoLabel can fade all
        // three through a single node. The group already stands at CaptionY, hence the zero Y
        // below.
        m_shuffleBtnText.Node.SetParent(m_shuffleBtnInfoContainer, keepWorld: true);
        m_shuffleBtnText.Node.Y = 0;
        m_coinIcon = m_shuffleBtnInfoContainer.Icon("coin", Icons.Coin, 0, 0, 68).Sized(104, 68);
        m_shuffleBtnPrice = m_shuffleBtnInfoContainer.WhiteText("text_label_price", 0, 0, 100, 92, 54, Tone.Gold);

        // With the heart, the label is 480 - 70 - 80 = 330 wide at x 40 and the heart sits 205
        // left of its middle, so the pair spans -205 to 205 and stays centred.
        var heart = Globals.gPremiumPcBuild ? 0 : 80;
        m_replayLabel = button.WhiteText("label_replay", heart / 2, CaptionY, NarrowestButton - 70 - heart, 92, 54, Tone.Green);
        if (heart > 0)
            m_replayLabel.Node.Icon("heart", Icons.Heart, -(m_replayLabel.Node.Width + heart) / 2, 0, heart);
    }

    // Caption, coin and price stand in one row, and the button grows to hold it.
    private void RecalcShuffleBtnSize()
    {
        // A bomb caption with a space in it gets two thirds of its preferred width, which keeps
        // the button narrower.
        var caption = m_shuffleBtnText.PreferredWidth / (m_bombDialog && m_shuffleBtnText.Text.Contains(' ') ? 1.5f : 1);
        var (coin, price) = m_coinIcon.Active ? (m_coinIcon.Width, m_shuffleBtnPrice.PreferredWidth) : (0, 0);
        // With caption 300, coin 104 and price 120, the row starts at -262, the middles lie at
        // -112, 90 and 202, and the button becomes 524 + 80 = 604 wide.
        var left = -(caption + coin + price) / 2;
        (m_shuffleBtnText.Node.Width, m_shuffleBtnText.Node.X) = (caption, left + caption / 2);
        m_coinIcon.X = left + caption + coin / 2;
        (m_shuffleBtnPrice.Node.Width, m_shuffleBtnPrice.Node.X) = (price, left + caption + coin + price / 2);
        m_buttonShuffle.Node.Width = Math.Max(NarrowestButton, caption + coin + price + 80);
    }

    private void DressForReplay()
    {
        m_buttonShuffle.Node.Require<Image>().Sprite = Resources.LoadSprite("images/kit/button_green");
        // ChangeInfoLabel has shrunk the emblem to nothing by now, so the change of picture is not
        // seen.
        m_emblem.Sprite = Resources.LoadSprite(Icons.Question);
        m_emblem.Node.ScaleTo(1, 2 * SwapTime).Eased(Ease.OutBack);
    }
}
