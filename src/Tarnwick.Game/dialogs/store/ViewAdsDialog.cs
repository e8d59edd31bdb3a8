/*
 * Thanks the player and pays coins for an advertisement or a login. Build assembles the nodes, and
 * Init then stores the type that decides the Reward, fills in the texts and wires the buttons. The
 * payment hangs on the way the dialog ends: HideDialog hands the sum to the board along with the
 * flying coin, while OnDestroy adds it to the user's coins if HideDialog never ran. Both look at
 * m_rewardWasPaid, so only one of them pays.
 */
namespace Tarnwick.Game;

/// <summary>What a reward notice pays for.</summary>
public enum ViewAdsDialogType { ADS_DIALOG, LOGIN_DIALOG }

/// <summary>The thanks after an advertisement. It pays its coins once, however it goes.</summary>
public sealed class ViewAdsDialog : Dialog
{
    private Button m_buttonClose = null!;
    private Button m_buttonToStore = null!;
    private Label m_header = null!;
    private Label m_labelInfo = null!;
    private Label m_labelReward = null!;
    private Node m_coinIcon = null!;
    private ViewAdsDialogType m_type;
    private bool m_rewardWasPaid;

    /// <summary>
    /// Worked out at each use from m_type, so Init sets the type before it writes the label; until
    /// then the enum's zero value, ADS_DIALOG, gives gViewAdPrice.
    /// </summary>
    private int Reward => m_type == ViewAdsDialogType.LOGIN_DIALOG ? Globals.gFacebookLoginReward : Globals.gViewAdPrice;

    public void Init(int headerTextId, int infoTextId, ViewAdsDialogType dlgType)
    {
        m_type = dlgType;
        WireButton(m_buttonClose, Close);
        WireButton(m_buttonToStore, GoToStore);
        CommonFunctions.SetButtonTextLabel(m_buttonToStore.Node, TextIds.Shop);
        m_header.Text = App.GetGameText(headerTextId);
        m_labelInfo.Text = App.GetGameText(infoTextId);
        m_labelReward.Text = Stored.Text(Reward);
    }

    public override void HideDialog(float time, float delay, bool needRemove)
    {
        if (!m_rewardWasPaid)
        {
            // Set so that neither a second HideDialog nor OnDestroy pays the same sum again.
            m_rewardWasPaid = true;
            // The coin moves to the dialog's parent, so that it can fly on while the dialog itself
            // is hidden and removed.
            m_coinIcon.SetParent(Node.Parent, keepWorld: true);
            m_coinIcon.SetSorting(SortingLayers.Dialog, BaseBoard.AboveDialogsOrder);
            m_coinIcon.ScaleTo(0.4f, 1);
            App.m_board.StartFlyDailyGiftCoinToMoney(m_coinIcon, Reward, true);
        }

        base.HideDialog(time, delay, needRemove);
    }

    protected override void OnCreate() => m_dialogType = DialogTypes.VIEW_ADS_DIALOG;

    // The game was closed with the notice still up; there is no counter left to animate.
    protected override void OnDestroy()
    {
        if (!m_rewardWasPaid)
            Globals.User.m_coins = User.AddCount(Globals.User.m_coins, Reward);
    }

    [Template(DialogNames.Folder + DialogNames.AdsGift)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<ViewAdsDialog>();
        root.Card(860, 900);
        dialog.m_header = root.Header(Tone.Green);
        root.CatOverCard(scale: 0.9f).Require<Animator>().SetTrigger("happy");
        dialog.m_labelInfo = root.Text("label_info", 0, 235, 700, 170);
        root.Rays(0, -20, 440, Palette.Gold.WithAlpha(0.6f));
        root.Twinkles(0, -10, 380, 260);
        dialog.m_coinIcon = root.Icon("coin", Icons.Coin, 0, 10, 200).Shine();
        dialog.m_labelReward = root.CoinsText(0, -135, 300, 84);
        dialog.m_buttonToStore = root.PillButton("button_to_store", Tone.Gold, 0, -300, 460).WithIcon(Icons.Shop).Require<Button>();
        dialog.m_buttonClose = root.CloseButton().Require<Button>();
    }

    private void GoToStore()
    {
        // StartDialog may return null, and then Init is skipped but this dialog still closes.
        App.m_board.StartDialog<StoreDialog>(DialogNames.Store, delay: 1, needTween: false)?.Init();
        Close();
    }
}
