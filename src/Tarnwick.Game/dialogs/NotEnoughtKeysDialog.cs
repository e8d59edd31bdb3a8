/*
 * Explains a locked island in one of two forms, chosen in Init by whether the previous island's
 * levels are all won. If they are, the missing keys are counted and priced and the tray with both
 * offers is shown; if not, only the message and the close button remain. The three buttons share
 * ButtonPress, which ends in Dismiss unless a purchase fails. The cat slides in once the dialog is
 * fully shown and out on dismissal.
 */
namespace Tarnwick.Game;

/// <summary>Tells why a twilight island stays locked and, when only keys are short, offers to buy them or to go and win them.</summary>
public partial class NotEnoughtKeysDialog : Dialog
{
    public Node m_catObj = null!;
    public Animator m_catAnim = null!;
    public Label m_infoLabel = null!;
    public Button m_buttonClose = null!;
    public Button m_buttonSearch = null!;
    public Button m_buttonBuy = null!;
    /// <summary>
    /// Stays 0 when levels are still unwon; the price is then 0 too, but the tray that shows it is
    /// hidden.
    /// </summary>
    public int m_needKeysCount;

    private readonly Vector2 m_dlgPivotDefault = new(0.5f, 0), m_dlgPivotWithoutBtns = new(0.5f, 0.28f);
    private Node m_face = null!, m_tray = null!;
    private bool m_needShowCat = true;
    private Vector2 m_catShowPos, m_catHidePos;

    private int Price => m_needKeysCount * Globals.gOpenCollectableItemPrice;

    /// <param name="isAllLevelComplete">Whether every level of the island before the locked one is won.</param>
    public void Init(bool isAllLevelComplete)
    {
        // With 8 keys needed and 5 held, 3 are missing, and at the default 70 coins each the price
        // is 210.
        if (isAllLevelComplete)
            m_needKeysCount = IslandObject.GetNeededKeysCount(Globals.gCurrentIslandId) - Globals.User.GetKeysCount();
        m_infoLabel.Text = isAllLevelComplete
            ? App.GetGameText(TextIds.KeysMissing).Replace("{0}", Stored.Text(m_needKeysCount))
            : App.GetGameText(TextIds.FinishIslandFirst);

        foreach (var button in new[] { m_buttonClose, m_buttonSearch, m_buttonBuy })
            WireButton(button, ButtonPress);
        CommonFunctions.SetButtonTextLabel(m_buttonSearch.Node, TextIds.SearchKeys);
        CommonFunctions.SetButtonTextLabel(m_buttonBuy.Node, TextIds.Buy);
        CommonFunctions.SetButtonPriceLabel(m_buttonBuy.Node, Stored.Text(Price), true);
        m_tray.Active = isAllLevelComplete;

        Node.AnchoredPosition = Vector2.Zero;
        // The pivot is set before the face is centred, so that the centre is read from the
        // rectangle as it now lies.
        Node.Pivot = isAllLevelComplete ? m_dlgPivotDefault : m_dlgPivotWithoutBtns;
        m_face.Position = Node.LocalRect.Center;
    }

    public void ButtonPress()
    {
        // The selected node tells which button was pressed. A failed purchase returns here and
        // leaves the dialog open.
        if (Input.Selected == m_buttonBuy.Node && !TryBuyKeys())
            return;
        if (Input.Selected == m_buttonSearch.Node)
            App.Map?.NeedOpenSelectLevelDialog(CommonFunctions.GetLevelForKeys(), 1.5f);
        Dismiss();
    }

    public override void Dismiss()
    {
        // Stops Update from sliding the cat in if the dialog is dismissed before it was fully
        // shown.
        m_needShowCat = false;
        m_catAnim.Play("hide");
        SoundsManager.Play(Sounds.CatShow);
        CatSlide.Out(m_catObj, m_catHidePos);
        Close();
    }

    /// <summary>
    /// The cat's place in the template is its resting place, so it is noted before a slide moves
    /// it.
    /// </summary>
    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.NOT_ENOUGHT_KEY_DIALOG;
        (m_catShowPos, m_catHidePos) = (m_catObj.Position, CatSlide.Below(m_catObj.Position));
    }

    protected override void Update()
    {
        base.Update();
        if (!m_needShowCat || !m_isFullShown)
            return;

        m_needShowCat = false;
        m_catAnim.Play("stay");
        SoundsManager.Play(Sounds.CatShow);
        CatSlide.In(m_catObj, m_catShowPos);
    }

    /// <summary>
    /// Price depends on m_needKeysCount, which does not change here, so the sum checked, the sum
    /// taken and the label agree.
    /// </summary>
    private bool TryBuyKeys()
    {
        if (!Globals.User.IsHaveCoins(Price, 0))
            return false;

        Globals.User.ChangeCoinsCount(-Price, "");
        Globals.User.ChangeStarsCount(m_needKeysCount);
        App.Map?.UnlockIslandAction();
        return true;
    }
}
