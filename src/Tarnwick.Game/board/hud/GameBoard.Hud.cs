/*
 * Sets up the buttons, labels and progress bars of the two bars, then slides the bars in from
 * beyond the screen edges and back out. InitButtons queues the unlocked booster buttons, and
 * StartShowHud starts the slide and ends in OnBottomBarIn, which empties that queue with staggered
 * entrances. HideHud relies on the hidden positions that StartShowHud stores, so it must come
 * later. The tutorial code shares the button queue and the stored resting heights.
 */
namespace Tarnwick.Game;

// The two HUD bars: their set-up, their entrance and their exit.
public partial class GameBoard
{
    private const string ButtonShow = "button_show";
    private const string ButtonBlink = "button_blink";
    private const string ButtonStay = "button_stay";
    private const string ButtonShowClip = "undo_show";
    private const float HudSlideTime = 0.8f;

    public Node m_hudTop = null!;
    public Node m_hudBottom = null!;
    public Button m_optionsButton = null!;
    public Label m_textLabelScore = null!;
    public Label m_textLabelScoresMult = null!;
    public Node m_comboFreezeObj = null!;

    // For objects that would leave on their own; in this layout everything leaves with its bar.
    public Vector2 m_selectedChipObjHidePos, m_buttonsHidePos, m_showHintBtnHidePos;

    /// <summary>
    /// Holds buttons whose entrance has yet to play. SetNeedTutorBlinkButton looks in here to
    /// decide whether blinking must wait, so a button should be added before its tutorial starts.
    /// </summary>
    private readonly List<Node> m_hudButtonForShowAnim = [];
    private Image m_comboIndicator = null!;
    private ProgressBar m_progressBarScores = null!;
    private ProgressBar m_progressStar1 = null!;
    private ProgressBar m_progressStar2 = null!;
    private ProgressBar m_progressStar3 = null!;
    private ProgressBar m_progressKey1 = null!;
    private ProgressBar m_progressKey2 = null!;
    private ProgressBar m_progressKey3 = null!;
    private Vector2 m_hudHidePos;
    private Vector2 m_hudBottomHidePos;
    /// <summary>
    /// Null until StartShowHud has run; RestingPosition then takes the bar's current height
    /// instead.
    /// </summary>
    private float? m_hudTopRestY;
    private float? m_hudBottomRestY;

    /// <summary>The options pause the board, which must not happen behind the cover of a scene change or with the level won.</summary>
    public bool CanOpenOptions => IsGenerateComplete() && !m_sceneLoading && !IsAllChipsRemoved();

    public void InitGameHud() => m_comboFreezeObj.Active = false;

    public void InitButtons()
    {
        CommonFunctions.SetDisableButtonColor(m_cheatWinButton);
        Dialog.WireButton(m_optionsButton, StartOptionsDialog);
        Dialog.WireButton(m_buttonMovesHint, MovesHint);
        Dialog.WireButton(m_buttonBombHint, BombHint);
        Dialog.WireButton(m_buttonUndoHint, UndoHint);
        InitFBIconVisible();
        UpdateHintLabels();
        // Every booster gets its ribbon here, even one that is still locked, because
        // CheckNeedHintButtonTutorial can reveal its button in mid-level and the hover code
        // expects to find an entry.
        foreach (var (kind, button, _, _) in m_boosters)
        {
            m_hintButtonsRibbons[kind.Name] = CreateOverHintButtonRibbon(button.Node, kind.TipTextId);
            button.Node.Active = User.IsMarked(kind.TutorialFlag);
            if (button.Node.Active)
                m_hudButtonForShowAnim.Add(button.Node);
        }
    }

    public void InitFBIconVisible() => m_optionsButton.Node.Require("fb_image").Active = !App.IsFacebookLogin();

    public void InitProgressBars()
    {
        UpdateComboIndicatorProgress();
        ProgressBar[] stars = [m_progressStar1, m_progressStar2, m_progressStar3];
        ProgressBar[] keys = [m_progressKey1, m_progressKey2, m_progressKey3];
        foreach (var bar in stars.Concat(keys).Append(m_progressBarScores))
        {
            bar.Type = ProgressBarType.VERTICAL;
            bar.SetProgress(0, false, 1);
        }

        // Stars and keys exclude each other: a twilight level hides the stars, any other level
        // hides the keys.
        foreach (var mark in Globals.IsTwilight ? stars : keys)
            mark.Node.Active = false;
    }

    public void InitTextLabels()
    {
        m_textLabelScore.Text = $"{m_scores}";
        ShowMultiplier();
    }

    public int GetActiveHintButtonsCount() => m_boosters.Count(booster => booster.Button.Node.Active);

    /// <summary>
    /// Fills the slots in the order of m_boosters without asking which buttons are visible. That
    /// works while boosters are unlocked in array order, as CheckNeedHintButtonTutorial does.
    /// </summary>
    public void RecalcHintButtonsPos(bool needSmoth, int hintButtonsCount)
    {
        if (!Globals.gPortraitMode || hintButtonsCount > 4)
            return;
        for (var i = 0; i < Math.Min(hintButtonsCount, m_boosters.Length); i++)
            SetHintButtonLocalPos(m_boosters[i].Button, GetHintButtonPosById(i + 1, hintButtonsCount), needSmoth);
    }

    /// <summary>The slots are a quarter of the bar apart and centred on it.</summary>
    public Vector2 GetHintButtonPosById(int hintButtonId, int hintButtonsCount)
    {
        // Ids count from 1. With three buttons on a bar 800 wide the slots lie at -200, 0 and 200;
        // with two, at -100 and 100. An id out of range fails the assertion and yields zero.
        var known = hintButtonId >= 1 && hintButtonId <= hintButtonsCount && hintButtonsCount <= 4;
        CommonFunctions.myassert(known);
        return known ? new Vector2((hintButtonId - (hintButtonsCount + 1) / 2f) * m_hudBottom.Width / 4, 0) : Vector2.Zero;
    }

    public void SetHintButtonLocalPos(Button button, Vector2 pos, bool needSmoth) => button.Node.Position = pos;

    public void StartShowHud(float showDelay)
    {
        // The resting heights must be read before the bars are moved out, since the tweens and
        // RestingPosition aim at them.
        var (topY, bottomY) = (m_hudTop.Y - 1.3f * Globals.gSafeAreaHudShift, m_hudBottom.Y);
        (m_hudTopRestY, m_hudBottomRestY) = (topY, bottomY);
        m_hudTop.Position = m_hudHidePos = m_hudTop.Position + new Vector2(0, HeightOf(m_hudTop) + 100);
        m_hudTop.MoveYTo(topY, HudSlideTime).Delay(showDelay).Eased(Ease.InOutBack);
        m_hudBottom.Position = m_hudBottomHidePos = m_hudBottom.Position - new Vector2(0, HeightOf(m_hudBottom) + 100);
        // Without this mark the bottom bar stays outside, its queued buttons do not play, and the
        // follow-up runs at once instead of after the slide.
        if (User.IsMarked(ProfileKeys.NeedShowHud))
            m_hudBottom.MoveYTo(bottomY, HudSlideTime).Delay(showDelay + 0.6f).Eased(Ease.OutCubic).Then(OnBottomBarIn);
        else
            OnHudShown();
    }

    public void HideHud(float delay)
    {
        m_hudTop.MoveYTo(m_hudHidePos.Y, HudSlideTime).Delay(delay).Eased(Ease.InOutBack);
        m_hudBottom.MoveYTo(m_hudBottomHidePos.Y, HudSlideTime).Delay(delay + 0.3f).Eased(Ease.InOutCubic);
    }

    public void PlayHudButtonsAnim()
    {
        // Entrances start 0.2 seconds apart, so the third button waits 0.4 seconds. Each callback
        // holds its own node, which is why the list can be cleared right away.
        foreach (var (index, button) in m_hudButtonForShowAnim.Index())
            Node.After(0.2f * index, () => PlayButtonShow(button));
        m_hudButtonForShowAnim.Clear();
    }

    public void StartOptionsDialog()
    {
        if (CanOpenOptions)
            StartDialog(DialogNames.Options);
    }

    /// <summary>
    /// Both branches of StartShowHud end here, so the new tile's tutorial is considered even when
    /// the bottom bar stays away.
    /// </summary>
    private void OnHudShown()
    {
        SaveChipSiblingIdx();
        CheckNeedNewChipTutorial();
    }

    private void OnBottomBarIn()
    {
        OnHudShown();
        PlayHudButtonsAnim();
    }

    private void PlayButtonShow(Node button)
    {
        var animator = button.Require<Animator>();
        animator.SetTrigger(ButtonShow);
        // The blink is decided when the entrance ends, not when it starts, so a tutorial that has
        // let go of the button meanwhile leaves it still.
        Node.After(CommonFunctions.GetAnimLength(animator, ButtonShowClip), () =>
        {
            if (m_tutorBlinkButton?.Node == button)
                animator.SetTrigger(ButtonBlink);
        });
    }
}
