/*
 * Offers an advertisement in exchange for more time on the running task, or for a larger reward
 * once the task is complete. Build assembles the panel and fills the fields that OnCreate then
 * reads.
 */
namespace Tarnwick.Game;

/// <summary>The panel under the task dialog that trades an advertisement for time, or for a larger reward.</summary>
public class AddTaskTimeDialog : Dialog
{
    private const int MoreTimeText = 269, MoreRewardText = 314;

    public Button m_addTimeButton = null!;
    public Label m_labelInfo = null!;

    protected override void OnCreate()
    {
        m_needCheckClickOut = false;
        m_dialogType = DialogTypes.ADD_TASK_TIME_DIALOG;

        // With no running task the pattern is false, so the panel falls back to the offer of time.
        bool isComplete = Globals.gActiveTaskInfo is { m_taskComplete: true };
        m_labelInfo.Text = App.GetGameText(isComplete ? MoreRewardText : MoreTimeText);
        Node.Require<Image>("picture").Sprite = Resources.LoadSprite(isComplete ? Icons.Coins : Icons.Clock);
        // The click goes to the RewardedAdButton that Build put on the same node.
        m_addTimeButton.Clicked += m_addTimeButton.Node.Require<RewardedAdButton>().WaitForNextAd;
    }

    [Template(DialogNames.Folder + DialogNames.AddTaskTime)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<AddTaskTimeDialog>();
        dialog.m_addTimeButton = root.AdPanel();
        dialog.m_addTimeButton.Node.Add<RewardedAdButton>();
        root.Icon("picture", Icons.Clock, -345, 6, 136).Wiggle();
        dialog.m_labelInfo = root.Text("label_info", -90, 6, 330, 150, 42);
    }
}
