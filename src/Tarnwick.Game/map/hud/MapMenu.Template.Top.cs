/*
 * Builds the top ribbon with hearts, coins, stars, keys, options and exit, and the template for an
 * island's name. BuildTopRibbon composes the counters from CounterPanel, RankPanel and PlusButton,
 * then adjusts them for the premium edition once they exist. Nodes are fetched again by the names
 * given here.
 */
namespace Tarnwick.Game;

// The counters and the buttons beside them.
public partial class MapMenu
{
    private const float CounterHeight = 80;

    [Template("prefabs/map/island_name")]
    internal static void BuildIslandName(Node root)
    {
        // One colour serves both outline and shadow, and the label is created without text.
        var outline = DialogArt.ModeTone.Outline();
        root.Add(new Label
        {
            FontSize = 70, Wrap = false, OutlineWidth = 6, OutlineColor = outline, ShadowColor = outline, ShadowOffset = new(0, -4),
        });
    }

    private void BuildTopRibbon(Node hud)
    {
        var top = m_ribbonUserInfo = hud.Group("ribbon_user_info", 0, 885, Screen.Width, 150);

        var hearts = CounterPanel(top, "hearts_info", -358, 268, "heart_icon", Icons.Heart);
        hearts.Line("time_label", -5, 2, 154, 36);
        hearts.Line("heart_count_label", -128, 4, 70, 48, Tone.Red);
        // The endless mark sits exactly where the heart count does, so only one of the two should
        // be visible at a time.
        m_unlimIcon = hearts.Art("unlimited", "endless", -128, 4).Scaled(0.76f).Inactive();
        m_buttonBuyHearts = PlusButton(hearts, "button_buy_hearts");

        var coins = CounterPanel(top, "user_coins_back", -36, 268, "coin_icon", Icons.Coin);
        coins.Line("label_coins", -5, 2, 154, 40);
        m_buttonBuyCoins = PlusButton(coins, "button_buy_coins");

        var stars = RankPanel(top, "level_up_back", Icons.Star);
        stars.Require("star_icon").Line("text_label", 0, -4, 52, 36, Tone.Gold);
        stars.Require("label_stars").Y = 10;
        // This hit area, 296 by 110, is larger than the 262 by 80 panel, so the whole star counter
        // can be pressed.
        m_buttonStarInfo = stars.Group("button_star_info", -20, 0, 296, 110).Add<Button>();
        RankPanel(top, "keys_info", Icons.Key);

        var options = top.RoundButton("button_options", Tone.Blue, Icons.Gear, 480, 0, 108);
        options.Art("fb_image", "notice", 32, 38).Scaled(0.68f);
        m_buttonOptions = options.Require<Button>();
        m_buttonExit = top.Art("button_exit", "exit", 480, -112).Clickable();
        m_exitButton = m_buttonExit.Require<Button>();

        // The premium edition has neither hearts nor a store.
        if (Globals.gPremiumPcBuild)
        {
            hearts.Active = m_buttonBuyCoins.Node.Active = false;
            // Coins move from -36 into the place of the hidden hearts at -358, and their label
            // shifts right into the room left by the plus button.
            coins.X = hearts.X;
            coins.Require("label_coins").X = 20;
        }
    }

    private static Node CounterPanel(Node top, string name, float x, float width, string iconName, string icon)
    {
        var panel = top.Picture(name, "images/kit/counter", x, 0).Sized(width, CounterHeight);
        // The icon is centred 6 inside the left edge: for a width of 268 that is 6 - 134 = -128,
        // where the heart count is also placed.
        panel.Icon(iconName, icon, 6 - width / 2, 0, 96);
        return panel;
    }

    private static Node RankPanel(Node top, string name, string icon)
    {
        // Stars and keys share this position, and the icon node is called "star_icon" even when it
        // shows a key.
        var panel = CounterPanel(top, name, 286, 262, "star_icon", icon);
        var bar = panel.Group("progress_star", 14, -19);
        bar.Art("track", "rank_track");
        bar.Art("imageProgress", "rank_fill").Require<Image>().FillMethod = FillMethod.FromRight;
        bar.Add<ProgressBar>();
        panel.Line("label_stars", 18, 2, 200, 38);
        return panel;
    }

    /// <summary>The whole counter answers, not only its small green button.</summary>
    private static Button PlusButton(Node panel, string name)
    {
        var plus = panel.RoundButton(name, Tone.Green, Icons.Plus, panel.Width / 2 - 26, -1, 68);
        // The offset is measured from the plus. For a width of 268 the plus is at 108, the area is
        // 308 wide and the offset is -118, so it is centred at -10 and reaches past both ends of
        // the panel.
        var button = plus.Require<Button>();
        (button.Size, button.Offset) = (new Vector2(panel.Width + 40, 110), new Vector2(-plus.X - 10, 0));
        return button;
    }
}
