/*
 * Sells hearts in two ways: a fixed number for coins, settled here at once, and unlimited hearts,
 * which are handed to the purchaser. OnStart wires the buttons, fills in the texts and looks up
 * the unlimited product, whose entry BuyUnlimHearts needs later. Leaving goes through CloseDlg,
 * which also brings back the dialogs hidden beneath, except when the coins run short.
 */
using static Tarnwick.Game.DialogTypes;

namespace Tarnwick.Game;

/// <summary>Sells a few hearts for coins, or unlimited hearts for real money, to a player who has none.</summary>
public sealed partial class BuyHeartsDialog : Dialog
{
    private readonly int m_buyHeartsPrice = 100;
    private readonly int m_heartsCountToBuy = 3;
    private readonly string m_sku = OfferData.UnlimitedHeartsSku;
    private Animator m_catAnim = null!;
    private Button m_buttonClose = null!;
    private Button m_buttonBuy = null!;
    private Button m_buttonBuyUnlim = null!;
    private Label m_header = null!;
    private Label m_labelOr = null!;
    private Label m_labelInfo = null!;
    private Label m_labelUnlimHeart = null!;
    private Label m_labelUnlimTime = null!;
    private OfferInfo? m_unlimHeartsInfo;

    public void BuyHearts()
    {
        var user = Globals.User;
        if (!user.IsHaveCoins(m_buyHeartsPrice, 1))
        {
            // The store or the offer that takes its place brings back whatever is hidden beneath.
            Close();
            return;
        }

        user.ChangeCoinsCount(-m_buyHeartsPrice);
        user.Hearts += m_heartsCountToBuy;
        // The board's heart counter is told of the change here, after the coins and hearts have
        // been settled.
        App.m_board.UpdateHeartsCount();
        CloseDlg();
    }

    public void BuyUnlimHearts()
    {
        // This only starts the purchase: the hearts are not added here and the dialog stays open.
        if (m_unlimHeartsInfo != null)
            App.m_purchaser.BuyConsumable(m_unlimHeartsInfo.SKU);
    }

    public void CloseDlg()
    {
        // A second call during closing would bring the hidden dialogs back twice.
        if (IsOnClose)
            return;

        Close();
        ShowHiddenDialogs((LEVEL_START_DIALOG, 1.2f), (START_LEVEL_VIEW_ADS, 1.5f), (OPTIONS_DIALOG, 1.2f), (NO_MOVES_DIALOG, 1));
    }

    public override void Dismiss() => CloseDlg();

    protected override void OnCreate() => m_dialogType = BUY_HEARTS_DIALOG;

    protected override void OnStart()
    {
        WireButton(m_buttonClose, CloseDlg);
        WireButton(m_buttonBuy, BuyHearts);
        WireButton(m_buttonBuyUnlim, BuyUnlimHearts);
        CommonFunctions.SetButtonTextLabel(m_buttonBuy.Node, Stored.Text(m_buyHeartsPrice));
        m_header.Text = App.GetGameText(1703);
        m_labelInfo.Text = App.GetGameText(1704);
        m_labelOr.Text = App.GetGameText(1705);
        m_labelUnlimHeart.Text = App.GetGameText(TextIds.UnlimitedHearts);
        m_catAnim.Play("stay");

        // Looked up last, so a missing product still leaves the coin sale ready for use; the
        // unlimited button then shows no price and does nothing.
        m_unlimHeartsInfo = Globals.gOfferData.GetInfoBySKU(m_sku);
        if (m_unlimHeartsInfo == null)
        {
            CommonFunctions.Fail("Wrong SKU!");
            return;
        }

        m_buttonBuyUnlim.ShowPrice(m_unlimHeartsInfo);
        m_labelUnlimTime.Text = m_unlimHeartsInfo.HeartsText();
    }
}
