namespace Tarnwick.Game;

/// <summary>The button of one level: on an island or in the holiday or adventure dialog. Its name ends in "_" and its number.</summary>
public partial class LevelIcon : Component
{
    public Image m_levelAvailableImage = null!;
    public Image m_levelUnavailableImage = null!;
    public Label m_labelLevelIdAvailable = null!;
    public Label m_labelLevelIdUnavailable = null!;

    /// <summary>While set, the hit area is switched off whenever a dialog is open.</summary>
    public bool m_needUpdateCollider = true;

    public bool m_fromHolydaysDialog;
    public bool m_adventureLevel;
    public bool m_available;
    public int m_idx;

    private HitArea m_boxCollider = null!;
    private Vector2 m_iconPos;
    private Vector2 m_iconScale;

    public int ID { get => m_idx; set => m_idx = value; }

    public bool IsHolydaysLvl { get => m_fromHolydaysDialog; set => m_fromHolydaysDialog = value; }

    public HitArea ColliderObject => m_boxCollider;

    /// <summary>The level can be started.</summary>
    public bool Available
    {
        get => m_available;
        set
        {
            m_available = m_levelAvailableImage.Node.Active = m_labelLevelIdAvailable.Node.Active = value;
            m_levelUnavailableImage.Node.Active = m_labelLevelIdUnavailable.Node.Active = !value;
            RefreshLook();
        }
    }

    private static GameApp App => Globals.gGameApp;

    private bool LivesInDialog => m_fromHolydaysDialog || m_adventureLevel;

    /// <summary>Reads the number from the name, and takes the icon's present place and scale as its own.</summary>
    public void InitLvlId()
    {
        string number = Node.Name[(Node.Name.IndexOf('_') + 1)..];
        ID = Parse.Int(number);
        m_labelLevelIdAvailable.Text = m_labelLevelIdUnavailable.Text = number;
        (m_iconPos, m_iconScale) = (Node.Position, Node.Scale);
    }

    /// <summary>An icon's pictures come with its template, so it takes none from the shared list.</summary>
    public void InitImages(AtlasedImages? images)
    {
    }

    /// <summary>With the tween the icons of a path hop in one after another.</summary>
    public void Show(bool needTween)
    {
        Node.CancelTweens();
        (Node.Position, Node.Scale) = (m_iconPos, needTween ? Vector2.Zero : m_iconScale);
        if (!needTween)
        {
            Node.Alpha = 1;
            return;
        }

        float delay = 0.1f * ID;
        var top = m_iconPos + new Vector2(0, 45);
        Node.MoveAlong([m_iconPos, top, top, m_iconPos], 0.5f).Delay(delay);
        Node.ScaleTo(m_iconScale, 0.5f).Delay(delay).Eased(Ease.OutBack);
        Node.FadeTo(1, 0.5f).Delay(delay);
    }

    public void Hide(bool needTween)
    {
        Node.CancelTweens();
        if (needTween)
            Node.FadeTo(0, 0.4f);
        else
            Node.Alpha = 0;
    }

    public bool IsPointIn() => ColliderObject.WorldRect.Contains(Input.PointerWorldPosition);

    public void UpdateBoxCollider()
    {
        if (m_needUpdateCollider)
            ColliderObject.Enabled = LivesInDialog || App.GetDialogsCount() == 0;
    }

    protected override void OnCreate()
    {
        // Made on its own, the icon still has its template's name; its maker numbers it and calls InitLvlId.
        if (Node.Name != TemplateName)
            InitLvlId();
    }

    protected override void Update() => UpdateBoxCollider();

    protected override void OnPointerEnter()
    {
        if (Reacts())
            CommonFunctions.SetHandCursor();
    }

    protected override void OnPointerExit()
    {
        if (Reacts())
            CommonFunctions.SetDefaultCursor();
    }

    protected override void OnPointerDown()
    {
        if (Reacts() && !Node.IsTweening())
            Node.ScaleTo(Node.Scale - new Vector2(0.05f), 0.1f).PingPong(1);
    }

    protected override void OnPointerClick()
    {
        // After a holiday level the HUD and the cat wait for the holiday's dialog to close, so its icons cannot wait for them.
        if (!Reacts() || (!m_fromHolydaysDialog && App.Map is { IsBusy: true } map && !map.OnTutorialStep()))
            return;

        CommonFunctions.SetDefaultCursor();
        Globals.gClickedLevelId = ID;
        var holidays = App.GetDialog<HolydaysDialog>();
        var adventure = holidays == null ? App.GetDialog<AdventureDialog>() : null;
        var icons = holidays?.GetLevelIcons() ?? adventure?.GetLevelIcons();
        App.m_board.StartDialog<LevelStartDialog>(DialogNames.LevelStart)
            ?.Init(m_fromHolydaysDialog || adventure != null, icons, -1, -1, adventure != null && m_adventureLevel);
    }

    private bool Reacts()
    {
        if (!Available || Node.Alpha != 1 || Globals.gOnCraftItem || App.m_board is not { m_sceneLoading: false })
            return false;
        if (!LivesInDialog)
            return App.GetDialogsCount() == 0;
        if (App.IsDialogOpen(DialogTypes.TUTORIAL_DIALOG) || App.GetDialog<LevelStartDialog>() != null)
            return false;
        return App.GetDialog<AdventureDialog>() is not { } adventure || (Globals.gAdvTime > 0 && !adventure.IsComplete);
    }
}
