/*
 * Sets up the bottom shelf and chooses its buttons from the mode and the levels won.
 * InitHudButtons adds the visible ones to m_hudActiveButtons from left to right, and
 * RecalcHudButtonsPos spreads them around the centre. Buttons with an animation to play wait in
 * m_hudButtonForShowAnim until PlayHudButtonsAnim plays and empties the list. The locker button
 * changes to Unlocked once every needed part is collected, and SetLockerButtonStay changes it
 * back.
 */
namespace Tarnwick.Game;

public enum LockerBtnState
{
    /// <summary>
    /// As the first value this is the state a new map starts in; InitLockerButtonVisual relies on
    /// that.
    /// </summary>
    Locked,
    Unlocked,
}

// The shelf at the bottom of the screen, with the locker, task and twilight buttons.
public partial class MapMenu
{
    public Node m_hudButtons = null!;
    public Button m_buttonLocker = null!;
    public Button m_buttonTask = null!;
    public Button m_buttonTwilight = null!;
    public Label m_taskProgressLabel = null!;
    public Label m_taskTimer = null!;
    public ProgressBar m_buttonTaskProgress = null!;
    public LockerBtnState m_lockerBtnState;
    /// <summary>
    /// Raised one second after the task button's reveal starts, so that its animation is seen
    /// first.
    /// </summary>
    public bool m_needCheckCompleteOrLoseTask;

    /// <summary>The buttons that play an animation when the HUD is revealed.</summary>
    public readonly List<Button> m_hudButtonForShowAnim = [];

    private readonly List<Node> m_hudActiveButtons = [];
    private bool m_needshowLockerButton = true;

    public void InitHudButtons()
    {
        InitLockerButtonVisual();
        AddHudButton(m_buttonLocker, !Globals.IsTwilight && !OnTutorialStep());
        PlaceHudAtStart();

        AddHudButton(m_buttonTask, Globals.IsTwilight || IsWon(2, 3));
        if (Globals.gActiveTaskInfo is { } task)
            m_buttonTask.Node.Require<TaskButton>().SetTaskIconSprite(task.m_type);
        CheckCompleteOrLoseTaskAnim();
        InitTaskButtonProgress(false);

        AddHudButton(m_buttonTwilight, Globals.IsTwilight || IsWon(3, 2));
        m_needTwilightIconTutorial = IsWon(3, 2) && !Player.IsMarked(ProfileKeys.WasTwilightIconTutorial);
        m_hudButtonForShowAnim.Add(m_buttonTwilight);
        RecalcHudButtonsPos();
    }

    public void RecalcHudButtonsPos()
    {
        for (int i = 0; i < m_hudActiveButtons.Count; i++)
            m_hudActiveButtons[i].Position = GetHudBtnPos(i, m_hudActiveButtons.Count);
    }

    /// <summary>
    /// Three buttons stand at -344, 0 and 344, two at -200 and 200, and a single one at 0.
    /// </summary>
    public static Vector2 GetHudBtnPos(int btnId, int btnCount) => new((btnId - (btnCount - 1) / 2f) * (btnCount == 2 ? 400 : 344), 0);

    /// <summary>The waiting buttons come alive one after another.</summary>
    public void PlayHudButtonsAnim()
    {
        for (int i = 0; i < m_hudButtonForShowAnim.Count; i++)
        {
            // Copied out of the list because the delayed calls run after it has been cleared.
            var button = m_hudButtonForShowAnim[i];
            Node.After(0.6f * i, () => PlayRevealAnim(button));
        }
        m_hudButtonForShowAnim.Clear();
    }

    public void InitLockerButtonVisual()
    {
        if (Globals.IsTwilight || CommonFunctions.GetActiveLevelLockerInfo() is not { } locker)
            return;

        // After a level the book waits for the finds to land in it.
        if (Globals.gPlayedLvlResult == null && CommonFunctions.IsAllItemCollectedForLocker(locker))
            m_lockerBtnState = LockerBtnState.Unlocked;
        if (m_lockerBtnState == LockerBtnState.Unlocked)
            m_hudButtonForShowAnim.Add(m_buttonLocker);
    }

    /// <summary>
    /// False without an active locker or a known recipe. Each part must reach its own count: if 3
    /// and 2 are needed, having 3 and 1 is not enough.
    /// </summary>
    public bool IsAllItemsCollectedForLocker() =>
        CommonFunctions.GetActiveLevelLockerInfo() is { } locker
        && CommonFunctions.GetCollectableItemInfoByName(locker.m_needItem) is { } potion
        && potion.m_parts.All(part => Player.GetCollectableItemCount(part.m_strValue) >= part.m_intValue);

    /// <summary>
    /// Opens the button while the map is running. The check for Unlocked keeps repeated calls from
    /// playing the animation again.
    /// </summary>
    public void CheckNeedLockerBtnUnlock()
    {
        if (Globals.IsTwilight || m_lockerBtnState == LockerBtnState.Unlocked || !IsAllItemsCollectedForLocker())
            return;

        m_lockerBtnState = LockerBtnState.Unlocked;
        Trigger(m_buttonLocker, "open");
    }

    public void SetLockerButtonStay()
    {
        m_lockerBtnState = LockerBtnState.Locked;
        Trigger(m_buttonLocker, "stay");
    }

    public void ShowLockerButton(float delay)
    {
        if (Globals.IsTwilight || Globals.gCurrentIslandId > Globals.gMaxIslandId || !m_needshowLockerButton)
            return;

        // Input is switched on at once, before the delay and the movement are over.
        m_buttonLocker.Node.SetTakesInput(true);
        m_buttonLocker.Node.MoveYTo(0, 0.5f).Delay(delay).Eased(Ease.OutQuad);
    }

    /// <summary>
    /// With |= a request that has been raised survives later checks that fail.
    /// </summary>
    public void CheckNeedOpenLockerDialog() => m_needOpenLockerDialog |=
        !IsAnyDialogOpen && m_avatarOnLocker && HudWasShown && !IsHaveDroppedItems() && IsAllItemsCollectedForLocker();

    private static void Trigger(Button button, string trigger) => button.Node.Require<Animator>().SetTrigger(trigger);

    private void AddHudButton(Button button, bool visible)
    {
        Dialog.WireButton(button, ButtonPress);
        button.Node.Active = visible;
        // Hidden buttons are wired too, but stay off this list and so leave no gap on the shelf.
        if (visible)
            m_hudActiveButtons.Add(button.Node);
    }

    private void PlayRevealAnim(Button button)
    {
        if (button == m_buttonLocker)
            Trigger(button, "open");
        else if (button == m_buttonTwilight)
            Trigger(button, !Globals.IsTwilight ? "NIGHT_OPEN" : Globals.gPlayedLvlResult == null ? "DAY_OPEN" : "DAY_OPENING_STAY");
        else
        {
            Trigger(button, Globals.gActiveTaskInfo is { m_taskLose: true } ? "lose" : "complete");
            Node.After(1, () => m_needCheckCompleteOrLoseTask = true);
        }
    }
}
