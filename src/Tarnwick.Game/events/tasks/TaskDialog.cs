/*
 * Shows the running task from Globals.gActiveTaskInfo and acts on the player's choice: claim the
 * reward, go and play, or close. OnCreate fills the dialog once, then Update follows the clock and
 * the moment the task is lost. ShowState is the one place that switches between running, complete
 * and lost, and it runs again whenever that state may have changed. Every way out through
 * ButtonPress closes the dialog first and only then asks the map for the next task.
 */
namespace Tarnwick.Game;

/// <summary>The running task: what to do, how far it has come, and its reward.</summary>
public partial class TaskDialog : Dialog
{
    private const int TitleText = 1479, CompleteText = 171, LostText = 290, PlayText = 236;

    public Animator m_boxAnim = null!;
    public Button m_buttonClose = null!;
    public Button m_buttonStartTask = null!;
    public Node m_checkerComplete = null!;
    public Node m_checkerLose = null!;
    public Node m_coinIcon = null!;
    public Label m_header = null!;
    public Label m_labelTimeLeft = null!;
    public Label m_labelInfo = null!;
    public Label m_labelReward = null!;
    public Label m_labelProgress = null!;
    public ProgressBar m_taskProgressBar = null!;

    private Animator m_cat = null!;
    private Image m_kindIcon = null!;
    private TimeText m_timeText;
    private bool m_needBoxAnim;
    private bool m_needDoubleReward;

    public void InitTaskInfo()
    {
        if (Globals.gActiveTaskInfo is not { } task)
        {
            CommonFunctions.Fail("No active task");
            return;
        }

        int need = task.m_taskInfoByDiff.m_needCount;
        m_header.Text = App.GetGameText(TitleText);
        m_kindIcon.Sprite = HudArt.Sprite("tasks/" + task.m_type);
        m_labelInfo.Text = task.m_taskInfoText;
        m_labelReward.Text = Stored.Text(RewardOf(task));
        m_labelProgress.Text = $"{task.m_haveCount}/{need}";
        m_taskProgressBar.Type = ProgressBarType.HORIZONTAL;
        // The cast keeps the fraction: 3 of 10 gives 0.3, where whole numbers would give 0.
        m_taskProgressBar.SetProgress((float)task.m_haveCount / need, false);
        // Only noted here; Update opens the box once the dialog is fully shown, so that the player
        // sees it happen.
        m_needBoxAnim = task.m_taskComplete;
        ShowState(task);
    }

    public void InitButtons()
    {
        WireButton(m_buttonClose, () => ButtonPress(m_buttonClose));
        WireButton(m_buttonStartTask, () => ButtonPress(m_buttonStartTask));
    }

    public void ButtonPress(Button pressed)
    {
        // Kept in a local, so that the tests after closing judge the task the player pressed on,
        // even if the global has moved on.
        var task = Globals.gActiveTaskInfo;
        bool isAction = pressed == m_buttonStartTask;
        if (isAction && task is { m_taskComplete: true })
        {
            task.m_rewardTaken = true;
            // Has to come before CloseDialog, as it moves the coin out of this dialog's node.
            AttachCoinIconToBoard(task);
        }
        else if (isAction && task is { m_taskLose: false })
        {
            StartSuitableLevel(task);
        }

        // A lost task matches neither branch above, so its button only closes the dialog, and the
        // test below then replaces the task.
        CloseDialog();
        if (task is { m_rewardTaken: true } or { m_taskComplete: false, m_taskLose: true })
            App.Map?.InitNewTaskInfo();

        // With the next task, so that the reward can never be claimed twice.
        if (task is { m_rewardTaken: true })
            Globals.User.StoreClaim();
    }

    /// <summary>A reward that an advertisement has raised is claimed, as the raise would not outlive the dialog.</summary>
    public override void Dismiss() => ButtonPress(m_needDoubleReward ? m_buttonStartTask : m_buttonClose);

    public void CloseDialog()
    {
        Close();
        // The advertisement panel is a separate dialog and has to be taken away along with this
        // one, unless it is already closing.
        if (App.GetDialog<AddTaskTimeDialog>() is { IsOnClose: false } panel)
            panel.HideDialog(1, 0.3f, true);
    }

    /// <summary>An advertisement has raised the reward of a complete task, or added time to any other.</summary>
    public void ReinitAfterAds()
    {
        if (Globals.gActiveTaskInfo is not { } task)
            return;

        if (task.m_taskComplete)
        {
            // Set before RewardOf is called, which reads it to give the raised amount that the
            // label counts up to.
            m_needDoubleReward = true;
            CommonFunctions.ChangeDigitsTextVal(m_labelReward.Node, RewardOf(task), 0.5f, 0);
            m_coinIcon.SparkleBurst().Once();
            return;
        }

        // Reads the task afresh, so the cross and the sad cat go if the added time has revived a
        // lost task.
        ShowState(task);
        m_labelTimeLeft.Node.SparkleBurst().Once();
        App.Map?.PlayTaskStay();
    }

    protected override void OnCreate()
    {
        m_needCheckClickOut = false;
        m_dialogType = DialogTypes.TASK_DIALOG;
        InitTaskInfo();
        InitButtons();
    }

    protected override void Update()
    {
        base.Update();
        if (m_onClose || Globals.gActiveTaskInfo is not { } task)
            return;

        // The time may run out while the dialog is open.
        if (task.m_taskLose != m_checkerLose.Active)
            ShowState(task);
        if (!task.m_taskLose && !task.m_taskComplete)
            m_timeText.Show(m_labelTimeLeft, task.m_timeLeft);

        if (m_isFullShown && m_needBoxAnim)
        {
            m_needBoxAnim = false;
            m_boxAnim.SetTrigger("complete");
        }
    }

    private void ShowState(ActiveTaskInfo task)
    {
        // Starts the clock text from a blank state, since the label may have held the lost or
        // complete message in between.
        m_timeText = default;
        if (task.m_taskLose || task.m_taskComplete)
            m_labelTimeLeft.Text = App.GetGameText(task.m_taskLose ? LostText : CompleteText);
        else
            m_timeText.Show(m_labelTimeLeft, task.m_timeLeft);

        m_cat.SetTrigger(task.m_taskComplete ? "happy" : task.m_taskLose ? "sad" : "finger_up");
        m_checkerComplete.Active = task.m_taskComplete;
        m_checkerLose.Active = task.m_taskLose;
        // A complete task offers only the button that takes the prize.
        m_buttonClose.Node.Active = !task.m_taskComplete;
        int caption = task.m_taskComplete ? TextIds.TakePrize : task.m_taskLose ? TextIds.Continue : PlayText;
        CommonFunctions.SetButtonTextLabel(m_buttonStartTask.Node, caption);
    }

    private int RewardOf(ActiveTaskInfo task)
    {
        // Despite the flag's name the raise is by half, rounded down: 25 becomes 25 + 12 = 37. The
        // label and the payout both come through here, so they agree.
        int reward = task.m_taskInfoByDiff.m_reward.m_intValue;
        return m_needDoubleReward ? reward + reward / 2 : reward;
    }

    private void AttachCoinIconToBoard(ActiveTaskInfo task)
    {
        // Under the dialog's parent the coin outlives the closing dialog, and keeping its world
        // position avoids a jump.
        m_coinIcon.SetParent(Node.Parent, keepWorld: true);
        m_coinIcon.SetSorting(SortingLayers.Dialog, BaseBoard.AboveDialogsOrder);
        m_coinIcon.Trail();
        App.Map?.StartFlyTaskReward(m_coinIcon, RewardOf(task));
    }

    private void StartSuitableLevel(ActiveTaskInfo task)
    {
        if (App.Map is not { } map)
        {
            CommonFunctions.Fail("The task dialog is not on the map");
        }
        else if (Globals.IsTwilight && task.m_type is TaskTypes.FIND_N_ITEMS or TaskTypes.COLLECT_N_STARS)
        {
            // Items and stars are only won by day.
            Globals.gNeedStartLevelDialogFromTask = true;
            // The flag is set before the switch of mode, so that it is already there when the
            // other mode starts and the level dialog can follow.
            map.StartTwilightOrNormalMode();
        }
        else
        {
            m_needDarkColor = false;
            map.StartLevelDialogFromTask(task.m_type);
        }
    }
}
