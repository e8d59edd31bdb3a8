namespace Tarnwick.Game;

/// <summary>Sells a holiday offer, which comes with the holiday's tile set.</summary>
public sealed partial class SpecialOfferDialog : Dialog
{
    public OfferInfo? m_offerInfo;

    private Button m_buttonClose = null!;
    private Button m_buttonBuy = null!;
    private Animator m_chipSetAnim = null!;
    private Label m_heartsCountLabel = null!;
    private Label m_coinsCountLabel = null!;
    private Label m_movesCountLabel = null!;
    private Label m_undoCountLabel = null!;
    private Label m_bombCountLabel = null!;
    private bool NeedSetShowAnim = true;

    public void Init(OfferType type)
    {
        WireButton(m_buttonClose, OnClose);
        m_offerInfo = Globals.gOfferData.GetInfoByType(type);
        if (m_offerInfo == null)
            return;

        WireButton(m_buttonBuy, OnBuy);
        m_buttonBuy.ShowPrice(m_offerInfo);
        m_offerInfo.ShowGoods(m_coinsCountLabel, m_heartsCountLabel, m_movesCountLabel, m_undoCountLabel, m_bombCountLabel);
    }

    public void OnBuy()
    {
        if (m_offerInfo != null)
            App.m_purchaser.BuyConsumable(m_offerInfo.SKU);
    }

    public void OnClose()
    {
        if (IsOnClose)
            return;

        Close();
        ShowHiddenDialogs();
        App.Map?.ShowOfferButton();
    }

    public override void Dismiss() => OnClose();

    protected override void OnCreate() => m_dialogType = DialogTypes.SPECIAL_OFFER_DIALOG;

    protected override void Update()
    {
        base.Update();
        if (m_isFullShown && NeedSetShowAnim)
        {
            NeedSetShowAnim = false;
            m_chipSetAnim.SetTrigger("show");
        }
    }
}
