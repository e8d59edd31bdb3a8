namespace Tarnwick.Game;

/// <summary>A bundle's row in the store.</summary>
public sealed class StoreOffer : StoreRow
{
    public const float Height = 304;

    private const int UserChoiceId = 3;
    private const int BestPriceId = 6;

    private Node m_userChoiceObj = null!;
    private Node m_bestPriceObj = null!;
    private Node m_unlimHearts = null!;
    private Label m_userChoiceLabel = null!;
    private Label m_bestPriceLabel = null!;
    private Label m_header = null!;
    private Label m_coinsCount = null!;
    private Label m_heartsCount = null!;
    private Label m_movesCount = null!;
    private Label m_bombCount = null!;
    private Label m_undoCount = null!;

    public static StoreOffer Build(Node root)
    {
        var row = root.Add<StoreOffer>();
        var info = row.BuildFrame(Height);
        info.Picture("showcase", StoreKit.Folder + "showcase", -336, 4);
        row.m_icon = info.Group("icon", -336, 0).Scaled(0.86f).Add<Image>();
        row.m_header = info.Text("label_header", 12, 94, 388, 76, 48).Aligned(Align.Start);
        info.Icon("coin", Icons.Coin, 252, 86, 72);
        row.m_coinsCount = info.CoinsText(378, 88, 176, 50).Aligned(Align.Start);
        row.BuildGoods(info);
        row.m_buttonBuy = info.PillButton("button_buy", Tone.Green, 356, -44, 232, 124).Require<Button>();
        (row.m_userChoiceObj, row.m_userChoiceLabel) = Tag(info, "tag_red", Tone.Red);
        (row.m_bestPriceObj, row.m_bestPriceLabel) = Tag(info, "tag_violet", Tone.Violet);
        return row;
    }

    public override void Init(OfferInfo info)
    {
        base.Init(info);
        m_header.Text = info.GetHeaderTxt();
        info.ShowGoods(m_coinsCount, m_heartsCount, m_movesCount, m_undoCount, m_bombCount, prefix: "");
        m_unlimHearts.Active = info.HasUnlimitedHearts;
        m_maskRoot.Active = false;
        m_userChoiceLabel.Text = Globals.gGameApp.GetGameText(160);
        m_bestPriceLabel.Text = Globals.gGameApp.GetGameText(161);
        m_userChoiceObj.Active = info.ID == UserChoiceId;
        m_bestPriceObj.Active = info.ID == BestPriceId;
    }

    private static (Node, Label) Tag(Node info, string name, Tone tone)
    {
        var tag = info.Picture(name, StoreKit.Folder + name, -342, 130).Turned(5).Inactive();
        return (tag, tag.WhiteText("text_label", 0, 5, 270, 54, 36, tone));
    }

    private void BuildGoods(Node info)
    {
        Label Slot(string name, string icon, int column) => info.GoodsSlot(name, icon, column * 104 - 134, -38, 98, 164);
        m_heartsCount = Slot("hearts", Icons.Heart, 0);
        m_movesCount = Slot("moves", Icons.ShowMoves, 1);
        m_bombCount = Slot("bomb", Icons.Bomb, 2);
        m_undoCount = Slot("undo", Icons.Undo, 3);

        var heart = info.Require("hearts/icon");
        m_unlimHearts = heart.Icon("unlimited", Icons.HeartUnlimited, 0, 0, heart.Width);
    }
}
