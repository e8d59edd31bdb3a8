using static Tarnwick.Game.DialogTypes;

namespace Tarnwick.Game;

/// <summary>The panel under the level-start dialog that pays coins for an advertisement.</summary>
public sealed class StartLevelViewAds : Dialog
{
    private const string FlyingCoin = "prefabs/ad_reward_coin";
    private const int FlyingCoins = 5;

    private RewardedAdButton m_buttonViewAds = null!;
    private Label m_labelInfo = null!;
    private Label m_labelRerward = null!;
    private Node m_coinIcon = null!;

    /// <summary>Sends the reward to the counter. Only the first of the flying coins carries it.</summary>
    public void AttachCoinIconToBoard()
    {
        for (int i = 0; i < FlyingCoins; i++)
        {
            bool pays = i == 0;
            var coin = Templates.Require(FlyingCoin, Node.Parent);
            coin.WorldPosition = m_coinIcon.WorldPosition + new Vector2(Chance.Range(-50f, 50f), Chance.Range(-100f, 100f));
            coin.SetSorting(SortingLayers.Dialog, BaseBoard.AboveDialogsOrder);
            coin.Alpha = 0;
            coin.After(0.15f * i + 0.01f, () =>
            {
                coin.Alpha = 1;
                App.m_board.StartFlyDailyGiftCoinToMoney(coin, Globals.gViewAdPrice, pays);
            });
        }

        m_buttonViewAds.WaitForNextAd();
    }

    protected override void OnCreate()
    {
        m_dialogType = START_LEVEL_VIEW_ADS;
        m_skipTypesToApplayDarkColor = [HOLYDAYS_DIALOG, LEVEL_START_DIALOG, ADVENTURE_DIALOG, ADVENTURE_VIEW_ADS];
        m_labelInfo.Text = App.GetGameText(262);
        m_labelRerward.Text = Stored.Text(Globals.gViewAdPrice);
        m_buttonViewAds.Ready += () => m_coinIcon.FadeTo(1, 0.2f);
    }

    [Template(DialogNames.Folder + DialogNames.StartLevelViewAds)]
    internal static void Build(Node root)
    {
        var panel = root.Add<StartLevelViewAds>();
        panel.m_buttonViewAds = root.AdPanel().Node.Add<RewardedAdButton>();
        root.Glow(-345, 8, 210, Palette.Gold.WithAlpha(0.6f));
        panel.m_coinIcon = root.Icon("coin", Icons.Coins, -345, 16, 140).Shine();
        panel.m_labelRerward = root.WhiteText("label_reward", -345, -46, 150, 70, 56, Tone.Gold);
        panel.m_labelInfo = root.Text("label_info", -90, 6, 330, 150, 42);
    }

    [Template(FlyingCoin)]
    internal static void BuildFlyingCoin(Node root) => root.Icon("coin", Icons.Coin, 0, 0, 90);
}
