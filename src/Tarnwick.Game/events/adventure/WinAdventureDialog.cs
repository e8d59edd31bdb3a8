namespace Tarnwick.Game;

/// <summary>After an adventure level: shows the result that the board has credited, whose new stars the adventure flies to its chest.</summary>
public sealed class WinAdventureDialog : VictoryDialog
{
    private const int PraiseText = 189;
    private const float CardHeight = 1000;

    public Label m_infoLabel = null!;
    public int m_starsCollectedPrevResult;
    public bool m_starMultCollected;
    public bool m_starTimeCollected;
    public bool m_prevStarMultCollected;
    public bool m_prevStarTimeCollected;

    public int StarsCollected
    {
        set => m_starsCollected = value;
    }

    protected override float LeaveTime => base.LeaveTime + 0.5f;

    public void InitDialog(bool starMultCollected, bool starPairCollected)
    {
        // The board has stored the new result already; the level start kept the one before.
        var before = CommonFunctions.gLastPlayedAdvLvlPrevResult.m_stars;
        (m_starMultCollected, m_starTimeCollected, m_starsCollectedPrevResult) = (starMultCollected, starPairCollected, before);
        CommonFunctions.AddKeeperEvent(KeeperEventType.LEVEL_COMPLETE);
    }

    /// <summary>Despite its name, fades the two buttons in, one after the other.</summary>
    public void HideButtons(float delay)
    {
        m_buttonToMap.Node.FadeTo(1, 0.3f).Delay(delay);
        m_buttonReplay.Node.FadeTo(1, 0.3f).Delay(delay + 0.2f);
    }

    /// <summary>The board beneath is empty, so the only ways out are the two buttons.</summary>
    public override void Dismiss()
    {
    }

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.WIN_ADVENTURE_DIALOG;
        base.OnCreate();
    }

    protected override void ShowRewards(float starsTime) => Node.After(starsTime, () =>
    {
        m_onShow = false;
        ShowButtons();
    });

    [Template(DialogNames.Folder + DialogNames.WinAdventure)]
    internal static void Build(Node root)
    {
        const float infoY = CardHeight / 2 - StarsEnd - 72;

        var dialog = root.Add<WinAdventureDialog>();
        var card = dialog.BuildCard(CardHeight, TextIds.LevelComplete, showTime: 1.6f);
        dialog.m_infoLabel = card.Text("label_info", 0, infoY, 720, 116, 46).Says(PraiseText);
        var trail = card.Picture("trail", DialogArt.Folder + "trail", 0, infoY - 168);
        trail.Icon("compass", Icons.Compass, -280, 0, 150).Sway();
        trail.Glow(270, 10, 300, Palette.Gold.WithAlpha(0.6f));
        trail.Icon("chest", TrailCard.Folder + "great_chest", 270, 14, 180).Shine().Wiggle();
    }
}
