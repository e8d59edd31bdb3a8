/*
 * Stages the map's arrival in two parts that share global flags. StartCloudsAnim plays the clouds
 * away only while gNeedActionsOnStartGame is set, and StartShowIslands grows the current island
 * behind them. PlaceHudAtStart puts the HUD below the screen, ShowHudAndLevels slides it up, and
 * OnHudArrived then sets HudWasShown and runs the checks that waited for it. StartShowHud clears
 * gNeedActionsOnStartGame, so it has to come after StartCloudsAnim.
 */
namespace Tarnwick.Game;

// How the map arrives: the clouds part at the first map of a run, and the HUD slides in after the cat's first phrase.
public partial class MapMenu
{
    private const string CloudsHide = "hide";

    public Node m_cloudsTop = null!;
    public Node m_cloudsBottom = null!;
    public bool m_needUpdateSwipe = true;

    /// <summary>The HUD is in place. Dialogs, tutorials and taps on levels wait for it.</summary>
    public bool HudWasShown { get; set; }

    private float CloudsPartTime => CommonFunctions.GetAnimLength(m_cloudsTop.Require<Animator>(), CloudsHide);

    /// <summary>
    /// Rests the HUD's lower edge on the bottom of the screen, with y counted from the centre: for
    /// a screen 1000 high and a HUD 200 high at scale 1, -500 + 100 gives -400.
    /// </summary>
    private float HudShownY => -Globals.gGameHeight / 2f + m_hudButtons.Height / 2 * m_hudButtons.WorldScale.Y;

    public void StartCloudsAnim()
    {
        if (!Globals.gNeedActionsOnStartGame)
        {
            m_cloudsTop.Active = m_cloudsBottom.Active = false;
            return;
        }

        // The two flags return separately: m_needUpdateSwipe 1.4 seconds after the clouds have
        // parted, the daily gift check in OnHudArrived.
        m_needUpdateSwipe = m_needCheckDailyGiftDlg = false;
        BlockMouseClick(true);
        m_cloudsTop.Require<Animator>().SetTrigger(CloudsHide);
        m_cloudsBottom.Require<Animator>().SetTrigger(CloudsHide);
        Node.After(CloudsPartTime, () => BlockMouseClick(false));
        StartShowIslands();
    }

    /// <summary>The current island grows and fades in behind the parting clouds.</summary>
    public void StartShowIslands()
    {
        float partTime = CloudsPartTime;
        foreach (var clouds in new[] { m_cloudsTop, m_cloudsBottom })
            clouds.FadeTo(0, 0.3f).Delay(partTime).Then(() => clouds.Active = false);
        Node.After(partTime + 1.4f, () => m_needUpdateSwipe = m_canShowIslandCompleteDlg = true);
        if (CurrentIsland is not { } island)
            return;

        var (node, scale, alpha) = (island.Node, island.Node.Scale, island.Node.Alpha);
        island.HideLevelIcons(false);
        node.Scale = scale * 0.75f;
        // The growth takes one second and starts one second before the clouds' animation ends, so
        // both finish together.
        node.ScaleTo(scale, 1).Delay(partTime - 1).Eased(Ease.OutSine).Then(() =>
        {
            if (Player.GetLevelResult(1, 1, true) == 0 || Player.GetLevelResult(1, 2, true) == 0)
                ShowLevelsOnStart();
        });
        if (island.m_islandObj.Find(AvatarName) is { } avatar)
            avatar.Alpha = 0;
        node.Alpha = 0;
        node.FadeTo(alpha, 0.6f).Delay(partTime * 0.5f);
    }

    public void StartShowHud()
    {
        if (Globals.gNeedActionsOnStartGame)
        {
            m_kepperCatObj.SetAsFirstSibling();
            Globals.gNeedActionsOnStartGame = false;
            return;
        }

        CheckNeedLvlUpDialog();
        m_needTaskBtnTutorial |= IsWon(2, 3) && !Player.IsMarked(ProfileKeys.WasTaskTutorial);
        Globals.gNeedShowAvatarOnStart = true;
        PlayHudButtonsAnim();
        ShowAdditionalButtons();
        m_dontCheckTaskCompleteOrLose = IsOthersDialogsWillBeShow();
        Globals.gLevelsWasShown = true;
    }

    /// <summary>Acts once a visit. Before the first level is won the HUD stays away.</summary>
    public void ShowHudAndLevels()
    {
        if (!Globals.gNeedShowHud)
            return;

        Globals.gNeedShowHud = false;
        if (!OnTutorialStep())
        {
            ShowAdditionalButtons();
            m_hudButtons.MoveYTo(HudShownY, 0.5f).Eased(Ease.OutQuad).Then(OnHudArrived);
        }
        if (Globals.gNeedShowLevelsOnStart)
            ShowLevelsOnStart();
        Globals.gLevelsWasShown = true;
    }

    private void PlaceHudAtStart()
    {
        // In these cases the HUD keeps its place and counts as shown from the start, so nothing
        // waits for a slide.
        HudWasShown = Globals.IsTwilight || Globals.gFromTwilightMode || Globals.gPlayedAdvLvlResult != null;
        if (!HudWasShown)
            m_hudButtons.Y -= m_hudButtons.Height + 150;
    }

    /// <summary>The shelf gives way to a speech bubble, which would only half cover its buttons.</summary>
    private void UpdateShelfFade()
    {
        const float fadeTime = 0.25f;

        bool covered = m_cat is { IsBubbleUp: true } || (App.GetDialog<TutorialDialog>() is { m_onClose: false } tutorial
            && tutorial.Node.WorldRect.Overlaps(m_hudButtons.WorldRect));
        // The step follows elapsed time, so a full fade takes a quarter of a second and can
        // reverse midway: a frame of 0.05 seconds changes alpha by 0.2.
        m_hudButtons.Alpha = Math.Clamp(m_hudButtons.Alpha + (covered ? -Time.Delta : Time.Delta) / fadeTime, 0, 1);
    }

    private void OnHudArrived()
    {
        m_needCheckDailyGiftDlg = HudWasShown = m_needShowTutorial = true;
        CheckNeedLvlUpDialog();
        CheckNeedOpenLockerDialog();
        PlayHudButtonsAnim();
        // OnIslandMoved skips this check until HudWasShown is set, so an island that came to rest
        // earlier is checked here.
        if (CurrentIsland is { } island)
            CheckNeedIslandComplete(island);
    }

    /// <summary>
    /// Clearing the flag keeps ShowHudAndLevels from showing the levels again when the growth in
    /// StartShowIslands got here first.
    /// </summary>
    private void ShowLevelsOnStart()
    {
        Globals.gNeedShowLevelsOnStart = false;
        CurrentIsland?.ShowLevelIcons(true);
    }
}
