using Tarnwick.Game.Util;

namespace Tarnwick.Game;

/// <summary>One level of the treasure hunt with its two prizes or, in a template of its own, the last prize.</summary>
public partial class TreasureObject : Component
{
    private const float QuickTap = 0.1f;

    public Button m_takePrizeButton = null!;
    public Button m_takePrizeAdButton = null!;
    public Node m_imageFreePrizeTaken = null!;
    public Node m_imageAdsPrizeTaken = null!;
    public Node m_cloudObject = null!;
    public Node m_rootObject = null!;
    public Label m_coinsCountLabel = null!;
    public Label m_freePrizeCountLabel = null!;
    public Label m_adsPrizeCountLabel = null!;
    public Image m_freePrizeIcon = null!;
    public Image m_adsPrizeIcon = null!;

    // The last prize has no number.
    public Label? m_levelUpLabel;
    public Image? m_levelImg;
    public Sprite? m_activeLevelSprite;
    public Sprite? m_disabledLevelSprite;

    private TreasurePrizeInfo m_prizeInfo = new();
    private int m_coinsCount;
    private float m_mouseDownTime;
    private bool m_isCloudsUnlocked;
    private bool m_onMouseDown;
    private bool m_isLastPrize;

    public Node? LevelObject => m_levelImg?.Node;

    private static GameApp App => Globals.gGameApp;

    private static bool IsTutorialOpen => App.IsDialogOpen(DialogTypes.TUTORIAL_DIALOG);

    private bool IsLocked => m_isLastPrize ? !LastPrizeUnlocked : !m_prizeInfo._isUnlocked;

    private Animator Clouds => m_cloudObject.Require<Animator>();

    public static void ExplainLevels() => OpenTutorial("treasure_object");

    public void Init(TreasurePrizeInfo info, bool lastPrize)
    {
        (m_prizeInfo, m_isLastPrize) = (info, lastPrize);
        m_levelUpLabel?.Text = Stored.Text(info._leverlUp);
        m_levelImg?.Sprite = info._isUnlocked ? m_activeLevelSprite : m_disabledLevelSprite;
        m_cloudObject.Active = IsLocked;
        m_coinsCount = info._leverlUp switch { <= 10 => 15, <= 20 => 20, <= 35 => 25, _ => 30 };
        Dialog.WireButton(m_takePrizeButton, TakeFreePrize);
        if (lastPrize)
        {
            InitLastPrize();
            return;
        }

        ChooseScenery(info._leverlUp);
        InitFreePrize();
        InitAdsPrize();
    }

    /// <summary>Offers the prizes that have not been taken.</summary>
    public void ShowButtons(bool needTween)
    {
        UpdatePrizeInfo();
        if (!m_prizeInfo._isFreePrizeTaken)
            Reveal(m_takePrizeButton.Node);
        if (OffersAdsPrize)
            Reveal(m_takePrizeAdButton.Node);

        void Reveal(Node button)
        {
            (button.Active, button.Alpha) = (true, needTween ? 0 : 1);
            if (needTween)
                button.FadeTo(1, 0.3f);
        }
    }

    /// <summary>Levels far from the screen are switched off.</summary>
    public void SetActiveState(bool isActive)
    {
        if (isActive && !m_rootObject.Active)
            (m_isLastPrize ? m_lastPrizeAnim : Node.Require<Animator>()).SetTrigger("stay");
        m_rootObject.Active = isActive;

        if (!isActive)
        {
            m_cloudObject.Active = false;
        }
        else if (!m_cloudObject.Active && !m_isCloudsUnlocked && IsLocked)
        {
            m_cloudObject.Active = true;
            Clouds.SetTrigger("clouds_stay");
        }
    }

    public void UnlockCloud()
    {
        m_levelImg?.Sprite = m_activeLevelSprite;
        UpdatePrizeInfo();
        m_isCloudsUnlocked = true;
        Clouds.SetTrigger("clouds_remove");
        Node.After(CommonFunctions.GetAnimLength(Clouds, "treasure_clouds_remove"), () => m_cloudObject.Active = false);
    }

    public void StayClouds() => ShowClouds();

    public void ShowClouds()
    {
        if (!m_isCloudsUnlocked)
            Clouds.SetTrigger("clouds_show");
    }

    public void UpdatePrizeInfo()
    {
        if (!m_isLastPrize)
            m_prizeInfo = App.m_treasurePrizeGenerator.GetPrizeInfoByLevelUp(m_prizeInfo._leverlUp);
    }

    protected override void Update()
    {
        if (m_onMouseDown)
            m_mouseDownTime += Time.Delta;
        UpdateAdsAvailable();
    }

    protected override void OnPointerDown()
    {
        if (!IsOnSafeZone())
            (m_onMouseDown, m_mouseDownTime) = (true, 0);
    }

    // A longer press is the start of a scroll.
    protected override void OnPointerUp()
    {
        if (IsOnSafeZone())
            return;
        m_onMouseDown = false;
        if (m_mouseDownTime <= QuickTap && !IsTutorialOpen && IsLocked)
            ExplainLevels();
    }

    private static void OpenTutorial(string script) => App.m_board.StartDialog<TutorialDialog>(DialogNames.Tutorial)?.Init(script);

    private static bool IsOnSafeZone() =>
        App.GetDialog<TreasureDialog>() is { } dialog && dialog.GetSafeZoneRect().Contains(Input.PointerWorldPosition);

    private static void SortingObjects(Node root, int startId) => CommonFunctions.SortingObjects(root, ref startId, SortingLayers.Dialog);
}
