namespace Tarnwick.Game;

// One list under an awning. In the small state the later rows are unseen and the coin packs stand where the later bundles belong.
public partial class StoreDialog
{
    private const int SmallBundles = 3;
    private const int SmallCoinPacks = 2;
    private const int Rows = OfferData.StoreProductsOfAKind;
    private const float BundlePitch = StoreOffer.Height + 20;
    private const float CoinPitch = CoinOffer.Height + 14;

    /// <summary>Room for the awning above the first row.</summary>
    private const float ListTop = 320;

    [Template(DialogNames.Folder + DialogNames.Store)]
    internal static void Build(Node root)
    {
        var store = root.Sized(1080, 1920).Add<StoreDialog>();
        store.m_scrollRect = root.Group("list", 0, -ScrollLift, 1080, 1920).Add<ScrollView>();
        store.BuildRows();
        store.m_buttonMore = root.Group("more", 0, -835).PillButton("button_more", Tone.Blue, 0, 0, 520).WithIcon(Icons.Plus)
            .Require<Button>();

        store.m_ribbonTop = root.Picture("awning", StoreKit.Folder + "awning", 0, 1200);
        store.m_ribbonTop.Add<HitArea>();
        store.m_header = store.m_ribbonTop.WhiteText("label_header", 0, 26, 400, 104, 80);
        store.m_buttonClose = store.m_ribbonTop.CloseButton().Require<Button>();
        store.m_buttonClose.Node.Position = new(455, 55);

        store.m_anim = root.Add<Animator>();
        store.BuildClips();
    }

    private void BuildRows()
    {
        var content = m_scrollRect.Node.Group("content", 0, 960, 1080, ListTop + Rows * (BundlePitch + CoinPitch) + 40);
        (content.Pivot, m_scrollRect.Content) = (new(0.5f, 1), content);
        var laterBundles = content.Group("later_bundles");
        var coins = content.Group("coin_packs", 0, -SmallBundles * BundlePitch);
        var laterCoins = coins.Group("later_coin_packs");
        laterBundles.Alpha = laterCoins.Alpha = 0;

        for (int i = 0; i < Rows; i++)
        {
            var bundle = (i < SmallBundles ? content : laterBundles).Group($"bundle_{i + 1}", 0, -ListTop - (i + 0.5f) * BundlePitch);
            var pack = (i < SmallCoinPacks ? coins : laterCoins).Group($"coin_pack_{i + 1}", 0, -ListTop - (i + 0.5f) * CoinPitch);
            m_storeOffer.Add(StoreOffer.Build(bundle));
            m_coinOffer.Add(CoinOffer.Build(pack));
            m_offerIconsSprites.Add(Resources.LoadSprite($"{StoreKit.Folder}bundle_{i + 1}"));
            m_coinsIconsSprites.Add(Resources.LoadSprite($"{StoreKit.Folder}coins_{i + 1}"));
        }

        m_storeVisibleOffer.AddRange(m_storeOffer.Take(SmallBundles));
        m_coinVisibleOffer.AddRange(m_coinOffer.Take(SmallCoinPacks));
        m_visualBars.AddRange([.. m_storeVisibleOffer, .. m_coinVisibleOffer]);
    }

    private void BuildClips()
    {
        // The entrance has a track and nodes of its own, so that it still finishes when the player is quicker.
        var show = m_anim.AddClip("show", 1).OnTrack(1).PopIn("more", 0.6f);
        var closeSmall = m_anim.AddClip(CloseSmallClip, 0.55f).PopOut("button_more").Fade("list", (0.4f, 1), (0.55f, 0));
        foreach (var (i, row) in m_visualBars.Index())
        {
            show.MoveX(row.Node.Name, (0.08f * i, -1100), (0.08f * i + 0.45f, 0, Ease.OutBack));
            closeSmall.PopOut(row.Node.Name, 0.05f * i, 0.3f);
        }

        m_anim.AddClip(GrowClip, 0.7f).PopOut("button_more")
            .MoveY("coin_packs", (0, 0), (0.6f, (SmallBundles - Rows) * BundlePitch))
            .Fade("later_bundles", (0.3f, 0), (0.7f, 1))
            .Fade("later_coin_packs", (0.5f, 0), (0.7f, 1));
        m_anim.AddClip(CloseBigClip, 0.5f).MoveX("list", (0, 0), (0.5f, -1100, Ease.InBack));
        m_anim.Play(show.Name);
    }
}
