using static Tarnwick.Game.DialogTypes;

namespace Tarnwick.Game;

/// <summary>Sells the starter offer, a sale or an offer for payers.</summary>
public sealed partial class OfferDialog : Dialog
{
    public OfferInfo? m_currentOfferInfo;

    /// <summary>Every offer comes with unlimited hearts, so this picture is always shown.</summary>
    public Node m_unlimIcon = null!;

    private Animator m_anim = null!;
    private Animator m_discountAnim = null!;
    private Button m_buttonClose = null!;
    private Button m_buttonBuy = null!;
    private Label m_discountLabel = null!;
    private Label m_header = null!;
    private Label m_timeLeftLabel = null!;
    private Label m_coinsLabel = null!;
    private Label m_heartsLabel = null!;
    private Label m_movesLabel = null!;
    private Label m_undoLabel = null!;
    private Label m_bombLabel = null!;
    private bool m_needCatAnim = true;
    private TimeText m_timeText;

    public void Init(OfferType type)
    {
        WireButton(m_buttonClose, CloseDlg);
        m_currentOfferInfo = Globals.gOfferData.GetInfoByType(type);
        if (m_currentOfferInfo is not { } offer)
            return;

        Node.After(m_showDelay, () =>
        {
            m_discountAnim.SetTrigger("show");
            m_anim.Play("stay");
        });
        WireButton(m_buttonBuy, () => App.m_purchaser.BuyConsumable(offer.SKU));
        m_buttonBuy.ShowPrice(offer);
        m_discountLabel.Text = DiscountText(type);
        m_header.Text = App.GetGameText(type == OfferType.newbie ? TextIds.StarterOffer : TextIds.Sale);
        offer.ShowGoods(m_coinsLabel, m_heartsLabel, m_movesLabel, m_undoLabel, m_bombLabel);
    }

    public void UpdatePriceStr()
    {
        if (m_currentOfferInfo != null && Globals.gOfferData.GetInfoBySKU(m_currentOfferInfo.SKU) is { } offer)
            m_buttonBuy.ShowPrice(offer);
    }

    public void CloseDlg()
    {
        if (IsOnClose)
            return;

        Close();
        m_discountAnim.SetTrigger("hide");
        ShowHiddenDialogs((BUY_NEW_SET_DIALOG, 0.8f), (LEVEL_LOCKER_DIALOG, 1), (NO_MOVES_DIALOG, 1));
        App.Map?.ShowOfferButton();
    }

    public override void Dismiss() => CloseDlg();

    protected override void OnCreate() => m_dialogType = OFFER_DIALOG;

    protected override void Update()
    {
        base.Update();
        if (!IsOnClose)
            m_timeText.Show(m_timeLeftLabel, Globals.gOfferTime);
        if (m_isFullShown && m_needCatAnim)
        {
            m_needCatAnim = false;
            m_anim.SetTrigger("finger_up");
        }
    }

    private static string DiscountText(OfferType type)
    {
        if (type is >= OfferType.payers_1 and <= OfferType.payers_6)
            return App.GetGameText(TextIds.BestDeal);

        bool halfPrice = type is >= OfferType.newbie and <= OfferType.sale_3;
        CommonFunctions.myassert(halfPrice, "");
        return App.GetGameText(TextIds.Sale) + (halfPrice ? " 50%" : "");
    }
}
