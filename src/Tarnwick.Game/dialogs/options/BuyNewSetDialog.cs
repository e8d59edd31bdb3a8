/*
 * Offers one tile set for coins and then returns to the options. Build makes a picture for every
 * set; Init, which the opener calls right after the start, keeps the one on offer and wires the
 * buttons. A purchase charges, unlocks and selects the set and leaves through Dismiss, just as the
 * close button does. If the coins fall short, the dialog is hidden without being removed.
 */
namespace Tarnwick.Game;

/// <summary>Sells a tile set for coins. However it ends, the options come back.</summary>
public sealed class BuyNewSetDialog : Dialog
{
    public Button m_buttonClose = null!;
    public Button m_buttonBuy = null!;
    public Label m_infoLabel = null!;

    /// <summary>One picture for each set, named like it.</summary>
    public List<Node> m_setImages = [];
    public int m_setId = -1;
    public string m_setObjName = "";
    /// <summary>
    /// Lets Update trigger the picture's animation once, as soon as the dialog is fully shown.
    /// </summary>
    public bool m_needPlayShowAnim = true;
    public Node? m_activeImage;

    public void Init(int setId, string setObjName)
    {
        (m_setId, m_setObjName) = (setId, setObjName);
        // Without a picture of that name this is null; all pictures are then switched off and
        // Update has nothing to animate.
        m_activeImage = m_setImages.Find(picture => picture.Name == setObjName);
        m_setImages.ForEach(picture => picture.Active = picture == m_activeImage);
        WireButton(m_buttonClose, Dismiss);
        WireButton(m_buttonBuy, Buy);
        CommonFunctions.SetButtonPriceLabel(m_buttonBuy.Node, Stored.Text(TileSets.Price(setId)), true);
    }

    public override void Dismiss()
    {
        Close();
        App.m_board.StartDialog<OptionsDialog>(DialogNames.Options, needShowAfterCloseOther: true)?.SetButtonsVisible(false);
    }

    protected override void OnCreate() => m_dialogType = DialogTypes.BUY_NEW_SET_DIALOG;

    protected override void Update()
    {
        base.Update();
        if (!m_isFullShown || !m_needPlayShowAnim)
            return;

        m_needPlayShowAnim = false;
        m_activeImage?.Require<Animator>().SetTrigger("show");
    }

    private void Buy()
    {
        // Read once, so that the sum checked is the sum charged.
        var price = TileSets.Price(m_setId);
        if (!Globals.User.IsHaveCoins(price, 0.8f))
        {
            HideDialog(1, DefaultDelay, needRemove: false);
            return;
        }

        Globals.User.ChangeCoinsCount(-price, $"purchase_chip_set_{m_setId}");
        TileSets.Unlock(m_setId);
        // Has to come before Dismiss: the options dialog reads this id when it is created, marks
        // the set and has an open level redraw its chips.
        Globals.gCurrentSetId = m_setId;
        SoundsManager.Play(Sounds.Reward);
        Dismiss();
    }

    [Template(DialogNames.Folder + DialogNames.BuyNewSet)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<BuyNewSetDialog>();
        root.Card(920, 1040);
        root.Header(Tone.Gold).Says(2223);
        dialog.m_buttonClose = root.CloseButton().Require<Button>();
        root.Glow(0, 160, 700, Palette.Gold.WithAlpha(0.45f));
        // Init looks a picture up by this name, so it must equal the one ClickOnSetBtn passes.
        dialog.m_setImages = [.. TileSets.Ids.Select(setId => root.SetShowcase(TileSets.Name(setId), setId, 150))];
        dialog.m_infoLabel = root.Text("label_info", 0, -170, 740, 180, 44).Says(280);
        dialog.m_buttonBuy = root.PillButton("button_buy", Tone.Gold, 0, -370, 580).WithCaption(TextIds.Buy).WithPrice().Require<Button>();
    }
}
