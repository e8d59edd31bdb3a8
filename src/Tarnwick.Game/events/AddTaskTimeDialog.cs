/*
 * Offers an advertisement in exchange for more time on the active task or, once that is complete,
 * for a larger reward. OnCreate picks the text and picture to match and wires the button to
 * ButtonPress, which starts the advertisement and greys the button. From then on Update asks in
 * each frame whether an advertisement can be shown, and restores the button's look when one can.
 */
namespace Tarnwick.Game;

/// <summary>The panel under the task dialog that trades an advertisement for time, or for a larger reward.</summary>
public class AddTaskTimeDialog : Dialog
{
    const int MoreTimeText = 269, MoreRewardText = 314, WatchText = 288;

    public Button m_addTimeButton = null!;
    public Label m_labelInfo = null!;

    bool m_needWaitLoadAd;

    public void ButtonPress()
    {
        CommonFunctions.StartShowAd(false);
        m_addTimeButton.Node.Material = Globals.gGrayscaleMaterial;
        m_needWaitLoadAd = true;
    }

    protected override void OnCreate()
    {
        m_needCheckClickOut = false;
        m_dialogType = DialogTypes.ADD_TASK_TIME_DIALOG;

        // With no active task this is false as well, so the panel then shows the clock and the
        // text about time.
        bool isComplete = Globals.gActiveTaskInfo is { m_taskComplete: true };
        m_labelInfo.Text = App.GetGameText(isComplete ? MoreRewardText : MoreTimeText);
        Node.Require<Image>("picture").Sprite = Resources.LoadSprite(isComplete ? Icons.Coins : Icons.Clock);
        WireButton(m_addTimeButton, ButtonPress);
        CommonFunctions.SetButtonTextLabel(m_addTimeButton.Node, WatchText);
    }

    protected override void Update()
    {
        base.Update();
        if (!m_needWaitLoadAd || !CommonFunctions.IsGoogleAdCanBeShown(false))
            return;
        m_needWaitLoadAd = false;
        m_addTimeButton.Node.Material = null;
    }

    [Template(DialogNames.Folder + DialogNames.AddTaskTime)]
    static void Build(Node root)
    {
        var dialog = root.Add<AddTaskTimeDialog>();
        root.Card(920, 270);
        root.Icon("picture", Icons.Clock, -335, 4, 130).Wiggle();
        dialog.m_labelInfo = root.Text("label_info", -92, 4, 330, 170, 42);
        dialog.m_addTimeButton = root.PillButton("button_add_time", Tone.Violet, 240, 0, 320, 124).WithIcon(Icons.Video).Require<Button>();
    }
}
