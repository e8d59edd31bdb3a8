/*
 * Builds the top of the HUD and keeps its hearts, coins, stars or twilight keys and island name up
 * to date. CreateHud comes first, since it finds the nodes that the other methods write to;
 * InitTextLabels then fetches the labels and gives them their first values. After that each
 * counter is rewritten by its own method from Player and Globals, whose totals are read here but
 * not changed.
 */
namespace Tarnwick.Game;

// The top of the HUD: hearts, coins, stars or keys, and the ribbon with the island's name.
public partial class MapMenu
{
    private const string FullHearts = "MAX";
    private const float NameRibbonMinWidth = 154;
    private const float NameRibbonMaxWidth = 540;
    private const float NameHeight = 61;

    public Node m_ribbonUserInfo = null!;
    public Node m_unlimIcon = null!;
    /// <summary>
    /// The keys panel in twilight and the stars panel otherwise; both have a star_icon and a
    /// progress_star, so the lookups in CreateHud serve either mode.
    /// </summary>
    private Node m_levelUpBack = null!;
    private Node m_userCoinsBack = null!;
    private Node m_heartsBack = null!;
    public Node m_coinIcon = null!;
    public Node m_heartIcon = null!;
    public Node m_starIcon = null!;
    private Node m_ribbonIslandName = null!;
    public Label m_coinsLabel = null!;
    public Label m_starsCountLabel = null!;
    private Label m_heartCountLabel = null!;
    public Label m_heartTimeLabel = null!;
    public Label m_islandNameLabel = null!;
    /// <summary>
    /// Null when the star icon of the current panel has no "text_label" child.
    /// </summary>
    public Label? m_levelUpLabel;
    public ProgressBar m_levelUpProgress = null!;

    /// <summary>
    /// Carried from one Show to the next, and reset when the label is written directly with MAX.
    /// </summary>
    private TimeText m_heartTime;

    public void CreateHud()
    {
        var (stars, keys) = (m_ribbonUserInfo.Require("level_up_back"), m_ribbonUserInfo.Require("keys_info"));
        (stars.Active, keys.Active) = (!Globals.IsTwilight, Globals.IsTwilight);
        m_levelUpBack = Globals.IsTwilight ? keys : stars;
        m_heartsBack = m_ribbonUserInfo.Require("hearts_info");
        m_userCoinsBack = m_ribbonUserInfo.Require("user_coins_back");
        m_coinIcon = m_userCoinsBack.Require("coin_icon");
        m_starIcon = m_levelUpBack.Require("star_icon");
        m_heartIcon = m_heartsBack.Require("heart_icon");
        m_levelUpProgress = m_levelUpBack.Require<ProgressBar>("progress_star");
        m_levelUpProgress.Type = ProgressBarType.HORIZONTAL_REVERS;
        m_levelUpProgress.Node.Active = !Globals.IsTwilight;

        // Needs m_levelUpBack, whose height sets how far down the ribbon hangs.
        CreateNameRibbon();
        CreateCat();
    }

    public void InitTextLabels()
    {
        RecalcRibbonNameSize(CurrentIslandName, false);
        if (Globals.IsTwilight)
            m_islandNameLabel.Color = Color.FromBytes(236, 233, 245);

        m_coinsLabel = m_userCoinsBack.Require<Label>("label_coins");
        m_coinsLabel.Text = CommonFunctions.SeparteDigits(ShownCoins);

        int rank = Player.GetLevelUp();
        SetLevelUpProgress(m_levelUpBack.Require("label_stars"), rank);
        m_levelUpLabel = m_starIcon.Find("text_label")?.Get<Label>();
        m_levelUpLabel?.Text = $"{rank}";

        m_heartCountLabel = m_heartsBack.Require<Label>("heart_count_label");
        m_heartTimeLabel = m_heartsBack.Require<Label>("time_label");
        UpdateHeartsCount();
        // Comes before UpdateTimerLabel, which shows the unlimited time only if the sign is
        // already on and otherwise falls back to the plain heart count.
        ShowUnlimHeartsIcon();
        UpdateTimerLabel();
    }

    public void SetLevelUpProgress(Node label, int lvlUp)
    {
        m_starsCountLabel = label.Require<Label>();
        ShowStars(lvlUp, needTween: false);
    }

    public override void UpdateHeartsCount() => m_heartCountLabel.Text = $"{Player.m_hearts}";

    /// <summary>
    /// Shows one of three things: the unlimited time while its sign is on, the time to the next
    /// heart while some are missing, or MAX. When the unlimited time runs out, the next call takes
    /// the sign off and brings the count back.
    /// </summary>
    public void UpdateTimerLabel()
    {
        // Unlimited hearts that are still flying in show once they land, with their sign.
        if (Globals.gUnlimitedHeartsTime > 0 && m_unlimIcon.Active)
        {
            m_heartTime.Show(m_heartTimeLabel, Globals.gUnlimitedHeartsTime);
            return;
        }

        (m_unlimIcon.Active, m_heartCountLabel.Node.Active) = (false, true);
        // With a maximum of 5, 4 hearts show the timer, while 5 or more show MAX.
        if (Player.m_hearts < Globals.gMaxHeartsCount)
            m_heartTime.Show(m_heartTimeLabel, Globals.gHeartsRegenerateTime);
        else
            (m_heartTimeLabel.Text, m_heartTime) = (FullHearts, default);
    }

    public void ShowUnlimHeartsIcon()
    {
        if (Globals.gUnlimitedHeartsTime > 0)
            (m_unlimIcon.Active, m_heartCountLabel.Node.Active) = (true, false);
    }

    public override void UpdateText() => CommonFunctions.ChangeDigitsTextVal(m_coinsLabel.Node, ShownCoins, 1, 0);

    public override void ApplaySafeAreaHudShift() => m_ribbonUserInfo.Y = TopRibbonShownY;

    /// <summary>Fits the ribbon to a new name.</summary>
    public void RecalcRibbonNameSize(string name, bool needTween)
    {
        // The text has to be set first, because the preferred width below is measured from it.
        m_islandNameLabel.Text = name;
        m_islandNameLabel.Node.Size = new Vector2(Math.Min(m_islandNameLabel.PreferredWidth, NameRibbonMaxWidth), NameHeight);

        // The label is capped at 540 and the ribbon never gets narrower than 154: a preferred
        // width of 700 gives 540 for both, and one of 100 gives a label of 100 on a ribbon of 154.
        float width = Math.Max(m_islandNameLabel.Node.Width, NameRibbonMinWidth);
        if (needTween)
            m_ribbonIslandName.TweenValue(m_ribbonIslandName.Require("ribbon_center").Width, width, 0.5f, SetNameRibbonWidth);
        else
            SetNameRibbonWidth(width);
    }

    /// <summary>
    /// Y counts up from the middle of the screen, so this puts the ribbon's top edge at the
    /// screen's top, less 1.3 safe area shifts. A height of 1920, a ribbon of 200 at scale 1 and a
    /// shift of 40 give 960 - 100 - 52 = 808.
    /// </summary>
    private float TopRibbonShownY =>
        Globals.gGameHeight / 2f - m_ribbonUserInfo.Height / 2 * m_ribbonUserInfo.WorldScale.Y - 1.3f * Globals.gSafeAreaHudShift;

    /// <summary>The counter leaves out the coins that are still on their way to it.</summary>
    private static int ShownCoins => Math.Max(0, Player.m_coins - App.CoinsInFlight);

    private static string CurrentIslandName =>
        App.GetIslandNameById(Globals.gCurrentIslandId, Globals.gCurrentIslandId == ComingSoonIslandId);

    /// <summary>The counter leaves out the stars that are still on their way to it.</summary>
    private void ShowStars(int rank, bool needTween)
    {
        // Keys have no rank to reach, so twilight shows a bare number and leaves the bar alone.
        if (Globals.IsTwilight)
        {
            m_starsCountLabel.Text = $"{Player.GetKeysCount() - StarsInFlight}";
            return;
        }

        int stars = Player.GetStarsCount() - StarsInFlight;
        // The bar covers just the stretch between two ranks: with thresholds 10 and 20, 14 stars
        // read "14/20" and fill 0.4. Max avoids a division by zero when the thresholds are equal,
        // and the clamp holds the bar at empty while stars in flight pull the count below the
        // previous threshold.
        var (previous, needed) = (CommonFunctions.GetLevelUpStarsCount(rank - 1), CommonFunctions.GetLevelUpStarsCount(rank));
        m_starsCountLabel.Text = $"{stars}/{needed}";
        m_levelUpProgress.SetProgress(Math.Clamp((float)(stars - previous) / Math.Max(1, needed - previous), 0, 1), needTween, 1);
    }

    private void CreateNameRibbon()
    {
        var label = Templates.Require("prefabs/map/island_name");
        label.Name = "text_label";
        m_islandNameLabel = label.Require<Label>();

        string end = ForMode("ribbon_left");
        m_ribbonIslandName = CommonFunctions.CreateRibbonImage(end, ForMode("ribbon_center"), end, NameRibbonMaxWidth, true, -1);
        m_ribbonIslandName.Name = "ribbon_full";
        m_ribbonIslandName.SetParent(m_ribbonUserInfo);
        m_ribbonIslandName.Position = new Vector2(0, -2 * m_levelUpBack.Height);
        label.SetParent(m_ribbonIslandName);
        label.Position = new Vector2(0, 34);
    }

    /// <summary>
    /// Parts are placed by their centres, so each end's inner edge lies at half the width. For a
    /// width of 300 and ends of 40 the left end sits at -170 and covers -190 to -150, while the
    /// middle reaches from -151 to 151.
    /// </summary>
    private void SetNameRibbonWidth(float width)
    {
        var (left, right) = (m_ribbonIslandName.Require("ribbon_left"), m_ribbonIslandName.Require("ribbon_right"));
        var center = m_ribbonIslandName.Require("ribbon_center");

        // The middle reaches a little over both ends, so that no hairline of sky shows between the parts.
        (center.X, center.Width) = (0, width + 2);
        left.X = -(left.Width + width) / 2;
        right.X = (right.Width + width) / 2;
    }
}
