namespace Tarnwick.Game;

/// <summary>What the store's two kinds of row share: a product, its picture, a buy button and a gleam.</summary>
public abstract class StoreRow : Component
{
    public const float Width = 980;

    private const float RefillFadeTime = 0.3f;

    private static readonly Vector2 GleamStart = new(-200, 100);

    public Button m_buttonBuy = null!;
    public Image m_icon = null!;
    public Node m_maskRoot = null!;
    public Node m_blinkObj = null!;
    public Node m_infoCanvasGroup = null!;

    /// <summary>None until the row has been given a product.</summary>
    public string? m_sku;

    public virtual void Init(OfferInfo info)
    {
        m_sku = info.SKU;
        m_buttonBuy.ShowPrice(info);
    }

    public void Fill(OfferInfo? info, Sprite? icon)
    {
        if (info == null)
            return;
        Init(info);
        m_icon.SetSprite(icon);
    }

    /// <summary>Changes the product of a row that is in view.</summary>
    public void FillWithFade(OfferInfo? info, Sprite? icon) => m_infoCanvasGroup.FadeTo(0, RefillFadeTime).Then(() =>
    {
        Fill(info, icon);
        m_infoCanvasGroup.FadeTo(1, RefillFadeTime);
    });

    public void UpdatePrice()
    {
        if (m_sku != null && Globals.gOfferData.GetInfoBySKU(m_sku) is { } info)
            m_buttonBuy.ShowPrice(info);
    }

    public void Blink(float delay)
    {
        m_maskRoot.Active = true;
        m_blinkObj.Position = GleamStart;
        m_blinkObj.MoveTo(-GleamStart, 1.1f).Delay(delay).Eased(Ease.InOutSine).Then(() => m_maskRoot.Active = false);
    }

    // Wired here and not in Init, which runs again when the list grows.
    protected override void OnCreate() => Dialog.WireButton(m_buttonBuy, () =>
    {
        if (m_sku != null)
            Globals.gGameApp.m_purchaser.BuyConsumable(m_sku);
    });

    /// <summary>Builds the panel and the gleam, and returns the holder of the content.</summary>
    protected Node BuildFrame(float height)
    {
        // Enlarged until the gleam's short path crosses the whole row.
        const float gleamScale = 3.2f;

        Node.Sized(Width, height).Panel("panel", 0, 0, Width, height);
        m_infoCanvasGroup = Node.Group("info");
        m_maskRoot = Node.Group("mask", 0, 4, (Width - 30) / gleamScale, (height - 30) / gleamScale).Scaled(gleamScale).Inactive();
        m_maskRoot.ClipsChildren = true;
        m_blinkObj = m_maskRoot.Picture("gleam", StoreKit.Folder + "gleam").Sized(44, 420).Turned(-14);
        return m_infoCanvasGroup;
    }
}
