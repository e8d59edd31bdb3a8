using static Tarnwick.Game.DialogTypes;

namespace Tarnwick.Game;

public enum StoreDialogState { SMALL, BIG }

/// <summary>The store. It opens with a few rows chosen by what the player bought before, and grows to the full list on request.</summary>
public sealed partial class StoreDialog : Dialog
{
    private const string GrowClip = "small_to_big";
    private const string CloseSmallClip = "close_small";
    private const string CloseBigClip = "close_big";
    private const float RibbonTime = 0.4f;
    private const float ScrollLift = 25;

    public readonly List<StoreOffer> m_storeOffer = [];
    public readonly List<CoinOffer> m_coinOffer = [];
    public StoreDialogState m_state;

    private readonly List<Sprite?> m_offerIconsSprites = [];
    private readonly List<Sprite?> m_coinsIconsSprites = [];
    private readonly List<StoreOffer> m_storeVisibleOffer = [];
    private readonly List<CoinOffer> m_coinVisibleOffer = [];
    private readonly List<StoreRow> m_visualBars = [];
    private Animator m_anim = null!;
    private Button m_buttonClose = null!;
    private Button m_buttonMore = null!;
    private Node m_ribbonTop = null!;
    private Label m_header = null!;
    private ScrollView m_scrollRect = null!;
    private float m_timeToBlink = 5;

    private IEnumerable<StoreRow> AllRows => m_storeOffer.Concat<StoreRow>(m_coinOffer);

    private float HalfRibbonHeight => m_ribbonTop.Height * m_ribbonTop.WorldScale.Y / 2;

    private float RibbonHiddenY => Globals.gGameHeight / 2f + HalfRibbonHeight + 50;

    public void Init()
    {
        m_header.Text = App.GetGameText(TextIds.Shop);
        WireButton(m_buttonClose, CloseDlg);
        WireButton(m_buttonMore, StartBigState);
        CommonFunctions.SetButtonTextLabel(m_buttonMore.Node, 220);

        m_ribbonTop.Y = RibbonHiddenY;
        m_ribbonTop.MoveYTo(Globals.gGameHeight / 2f - HalfRibbonHeight - 1.3f * Globals.gSafeAreaHudShift, RibbonTime)
            .Delay(m_showDelay + 0.5f).Eased(Ease.OutCubic);

        FillSmall(m_storeVisibleOffer, Globals.User.GetOfferShift(), Globals.gOfferData.GetStoreOfferById, m_offerIconsSprites);
        FillSmall(m_coinVisibleOffer, Globals.User.GetCoinsShift(), Globals.gOfferData.GetStoreCoinsOfferById, m_coinsIconsSprites);
        m_scrollRect.Node.Y += ScrollLift;
        m_scrollRect.Enabled = false;
    }

    public void StartBigState()
    {
        m_state = StoreDialogState.BIG;
        FillBig(m_storeOffer, m_storeVisibleOffer.Count, Globals.gOfferData.GetStoreOfferById, m_offerIconsSprites);
        FillBig(m_coinOffer, m_coinVisibleOffer.Count, Globals.gOfferData.GetStoreCoinsOfferById, m_coinsIconsSprites);

        BlockClick(true);
        m_anim.SetTrigger(GrowClip);
        Node.After(CommonFunctions.GetAnimLength(m_anim, GrowClip), () =>
        {
            m_scrollRect.Enabled = true;
            BlockClick(IsOnClose);
        });
    }

    public void UpdateItemsPrice()
    {
        foreach (var row in AllRows)
            row.UpdatePrice();
    }

    public void CloseDlg()
    {
        if (IsOnClose)
            return;

        // A store closed before its awning came down must not let it down on the way out.
        m_ribbonTop.CancelTweens();
        m_ribbonTop.MoveYTo(RibbonHiddenY, RibbonTime).Delay(0.2f).Eased(Ease.OutCubic);

        string clip = m_state == StoreDialogState.SMALL ? CloseSmallClip : CloseBigClip;
        float length = CommonFunctions.GetAnimLength(m_anim, clip);
        m_anim.SetTrigger(clip);
        AlphaAndScaleShow = false;
        HideDialog(1, length, true);
        ShowHiddenDialogs(
            (LEVEL_START_DIALOG, length + 0.2f), (START_LEVEL_VIEW_ADS, length + 0.5f),
            (NO_MOVES_DIALOG, length), (LEVEL_LOCKER_DIALOG, length), (BUY_NEW_SET_DIALOG, length));
    }

    public override void Dismiss() => CloseDlg();

    protected override void OnCreate()
    {
        m_dialogType = STORE_DIALOG;
        DevToDevRealization.CustomEvent("created_buy_coins_dlg");
    }

    protected override void Update()
    {
        base.Update();
        m_timeToBlink -= Time.Delta;
        if (m_timeToBlink > 0)
            return;

        m_timeToBlink = 6;
        int place = 0;
        foreach (var row in m_state == StoreDialogState.SMALL ? m_visualBars : AllRows)
            row.Blink(0.15f * place++);
    }

    private static void FillSmall(IReadOnlyList<StoreRow> rows, int firstId, Func<int, OfferInfo?> product, List<Sprite?> icons)
    {
        for (int i = 0; i < rows.Count; i++)
            rows[i].Fill(product(firstId + i), icons[firstId + i - 1]);
    }

    private static void FillBig(IReadOnlyList<StoreRow> rows, int visibleRows, Func<int, OfferInfo?> product, List<Sprite?> icons)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (i < visibleRows)
                rows[i].FillWithFade(product(i + 1), icons[i]);
            else
                rows[i].Fill(product(i + 1), icons[i]);
        }
    }
}
