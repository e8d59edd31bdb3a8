namespace Tarnwick.Game;

/// <summary>The card of a level: its name, layout, stars and finds, arrows to its neighbours, and Play.</summary>
public sealed partial class LevelStartDialog : Dialog
{
    private static readonly Vector2 s_pulse = new(0.1f);

    public Node m_buttonClose = null!;
    public Node m_buttonPlay = null!;
    public Image m_levelIconImage = null!;

    /// <summary>The placeholders of the stars and, for twilight, of the keys.</summary>
    public List<Node> m_starEmpty = [];
    public List<Node> m_keyEmpty = [];

    public Node m_star1obj = null!;
    public Node m_star2obj = null!;
    public Node m_star3obj = null!;
    public List<Node> m_stars = [];

    /// <summary>Opened from a list of levels, a holiday's or an adventure's, and not from an island.</summary>
    public bool m_fromHolydayDialog;
    public bool m_adventureLevel;
    public int m_islandId;
    public int m_levelId;
    public List<LevelIcon>? m_holydaysLevelIcon;

    private readonly bool m_needBlinkStartButton = true;
    private float m_timeToBlinkStartButton = 2;
    private bool m_isNewcomer;

    /// <summary>An island or level of -1 stands for the level that was tapped on the island in view.</summary>
    public void Init(bool fromHolydayDialog, List<LevelIcon>? holydaysLevelIcon, int neededIsland, int neededLvl, bool isAdventure)
    {
        (m_fromHolydayDialog, m_holydaysLevelIcon, m_adventureLevel) = (fromHolydayDialog, holydaysLevelIcon, isAdventure);
        (m_islandId, m_levelId) =
            neededIsland == -1 || neededLvl == -1 ? (Globals.gCurrentIslandId, Globals.gClickedLevelId) : (neededIsland, neededLvl);
        m_isNewcomer = !App.HasWon(1, 1) || !App.HasWon(1, 2);

        InitButtons();
        InitHeaderText(TextIds.Unnamed);
        InitStarsObj();
        ShowLevel();
        InitCollectableItemsIcons();
        Rebuild();

        // The card stands for seconds before Play is tapped, and Play's frame starts the fade.
        GameApp.DecodeFadeAhead();
    }

    /// <summary>Hides the card together with the advertisement panel under it.</summary>
    public void CloseDlg(bool needRemove)
    {
        HideDialog(1, DefaultDelay, needRemove);
        if (App.GetDialog<StartLevelViewAds>() is { IsOnClose: false } panel)
            panel.HideDialog(1, 0.3f, needRemove);
    }

    public override void Dismiss() => CloseDlg(true);

    public override void HideDialog(float time, float delay, bool needRemove)
    {
        base.HideDialog(time, delay, needRemove);
        Globals.gItemToFindNames = [];
    }

    public void ButtonPress()
    {
        if (Input.Selected == m_buttonPlay)
            Play();
        else if (Input.Selected == m_buttonClose)
            CloseDlg(true);
        else
            PressArrow(next: Input.Selected == m_buttonNext.Node);
    }

    protected override void OnCreate() => (m_dialogType, m_maxDarkColor) = (DialogTypes.LEVEL_START_DIALOG, 0.65f);

    protected override void Update()
    {
        base.Update();
        if (m_needBlinkStartButton && m_isNewcomer && !m_onClose)
            UpdatePlayPulse();
        if (Globals.gItemToFindNames.Count > 0)
            UpdateSearchedItemsPulse();
    }

    private void Play()
    {
        // Played, such a level would take a heart and show an empty board; the player keeps the heart and hears why.
        if (!MapMenu.LevelFileLoads(m_islandId, m_levelId, m_fromHolydayDialog, m_adventureLevel))
        {
            CloseDlg(true);
            App.m_board.StartDialog<InfoDialog>(DialogNames.Info)?.Init(TextIds.LevelUnreadable, false);
            return;
        }

        if (!Globals.User.TrySpendHeart(1))
        {
            CloseDlg(false);
            return;
        }

        if (!Globals.gPremiumPcBuild)
        {
            App.m_board.m_skipUpdateDarkAlpha = true;
            (Globals.gAdventureLevel, Globals.gLevelFromHolydayDialog) = (m_adventureLevel, m_fromHolydayDialog && !m_adventureLevel);
        }

        (Globals.gClickedIslandId, Globals.gClickedLevelId) = (m_islandId, m_levelId);
        App.m_board.StartLoadScene(SceneNames.Game);
        CloseDlg(true);
    }

    private void InitButtons()
    {
        foreach (var button in new[] { m_buttonClose.Require<Button>(), m_buttonPlay.Require<Button>(), m_buttonNext, m_buttonPrev })
            WireButton(button, ButtonPress);
        if (m_fromHolydayDialog)
            SetButtonsVisibleFromHolydaysDialog(needTween: false);
        else
            SetButtonsVisible(needTween: false);
    }

    private void ShowLevel()
    {
        InitTextLabels();
        BuildMiniature();
        SetStarImageAlpha();
    }

    private void InitTextLabels()
    {
        var island = Globals.IsTwilight ? m_islandId : CommonFunctions.GetContentIslandId(m_islandId);
        m_labelHeader!.Require<Label>().Text =
            CommonFunctions.GetLvlNameFromXml(island, m_levelId, m_fromHolydayDialog, m_adventureLevel);
        m_labelNumber.Text = m_fromHolydayDialog ? Stored.Text(m_levelId) : $"{m_islandId}-{m_levelId}";
    }

    private void BuildMiniature() =>
        m_levelIconImage.Sprite = App.Map?.BuildMiniature(m_islandId, m_levelId, m_fromHolydayDialog, m_adventureLevel);

    private void InitStarsObj()
    {
        var (used, unused) = Globals.IsTwilight ? (m_keyEmpty, m_starEmpty) : (m_starEmpty, m_keyEmpty);
        unused.ForEach(place => place.Active = false);
        m_stars = [.. used.Select((place, index) => place.Require(s_starNames[index]))];
        (m_star1obj, m_star2obj, m_star3obj) = (m_stars[0], m_stars[1], m_stars[2]);
    }

    private void SetStarImageAlpha()
    {
        var result = m_adventureLevel ? Globals.User.GetAdventureLevelResult(m_levelId)
            : m_fromHolydayDialog ? Globals.User.GetHolydayLevelResult(m_levelId)
            : Globals.User.GetLevelResult(m_islandId, m_levelId);
        for (var i = 0; i < m_stars.Count; i++)
            m_stars[i].Alpha = result > i ? 1 : 0;
    }

    // A newcomer is nudged towards Play until the first two levels are won.
    private void UpdatePlayPulse()
    {
        m_timeToBlinkStartButton -= Time.Delta;
        if (m_timeToBlinkStartButton > 0)
            return;

        m_timeToBlinkStartButton = 4;
        CommonFunctions.BlinkGameObject(m_buttonPlay, Vector2.One, s_pulse, 0.2f, 0, true);
        CommonFunctions.BlinkGameObject(m_buttonPlay, Vector2.One, s_pulse, 0.2f, 0.4f, false);
    }
}
