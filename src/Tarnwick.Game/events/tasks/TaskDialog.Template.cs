/*
 * Builds the task dialog's node tree and fills the fields that the rest of the class works with.
 * Texts, the kind's picture and the visible state are left to InitTaskInfo and ShowState; only the
 * reward box's animation is fully defined here.
 */
namespace Tarnwick.Game;

public partial class TaskDialog
{
    private const string Art = "images/task/";
    private const int RewardText = 2805;

    [Template(DialogNames.Folder + DialogNames.Task)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<TaskDialog>();
        root.Card(920, 1010);
        dialog.m_header = root.Header(Tone.Green);
        dialog.m_cat = root.CatOverCard(scale: 0.8f).Require<Animator>();
        dialog.m_buttonClose = root.CloseButton().Require<Button>();
        dialog.BuildGoal(root.Panel("goal", 0, 215, 780, 320));
        dialog.BuildReward(root.Group("reward", 0, -130));
        dialog.m_buttonStartTask = root.PillButton("button_start_task", Tone.Green, 0, -366, 480).Require<Button>();
    }

    private void BuildGoal(Node goal)
    {
        var slot = goal.Slot("slot", -262, 50, 180);
        m_kindIcon = slot.Icon("kind", "", 0, 0, 146).Sway(3).Require<Image>();
        m_labelInfo = goal.Text("label_info", 104, 50, 500, 176, 52);
        m_taskProgressBar = goal.Bar("progress", Tone.Green, 0, -94, 700, 70);
        m_labelProgress = goal.WhiteText("label_progress", 0, -92, 400, 60, 44);
        // The tick and the cross share the right end of the bar; ShowState activates at most the
        // one that fits the task.
        m_checkerComplete = goal.Icon("checker_complete", Icons.Tick, 326, -80, 130).Pulse();
        m_checkerLose = goal.Icon("checker_lose", Art + "cross", 326, -88, 112);
    }

    private void BuildReward(Node reward)
    {
        m_labelTimeLeft = reward.Counter("time_left", Icons.Clock, 186, 104, 404, 84).Require<Label>("text_label");
        reward.Text("label_reward_title", 186, 8, 380, 60, 42).Says(RewardText);
        m_coinIcon = reward.Icon("coin_icon", Icons.Coin, 90, -82, 116);
        m_labelReward = reward.WhiteText("label_reward", 262, -80, 200, 110, 88, Tone.Gold).Aligned(Align.Start);

        var box = reward.Group("box", -205, -10);
        box.Rays(0, 30, 520, Palette.Gold).Alpha = 0.35f;
        box.ContactShadow(0, -122, 300);
        // The group's origin is at the foot of the box and its pictures sit above it, so the
        // squash in "complete" presses the box down onto its shadow.
        var parcel = box.Group("parcel", 0, -125);
        parcel.Icon("gold", Icons.Coins, 0, 90, 170);
        parcel.Picture("body", Art + "box", 0, 82);
        parcel.Picture("lid", Art + "box_lid", 0, 205);
        // Held back until the "complete" clip plays it at 0.5 seconds.
        box.CoinShower(0, 40).Wait();

        m_boxAnim = box.Add<Animator>();
        // Loops until TaskDialog.Update triggers "complete". Clips find their targets by node
        // name, so renaming a node above means renaming it here.
        m_boxAnim.AddClip("stay", 3).Loop().Shake("parcel", 2.2f, 4);
        // The box squashes to 0.82 by 0.45 seconds and springs back by 0.8. From 0.5 the lid flies
        // up and off to the left, and the gold rises with the coins and the sound.
        m_boxAnim.AddClip("complete", 1.2f)
            .Shake("parcel", 0, 8).ScaleY("parcel", (0.2f, 1), (0.45f, 0.82f), (0.8f, 1, Ease.OutBack))
            .MoveY("lid", (0.5f, 0), (0.8f, 170, Ease.OutCubic), (1.2f, 120)).MoveX("lid", (0.5f, 0), (1.2f, -120))
            .Rotate("lid", (0.5f, 0), (1.2f, 50)).Fade("lid", (0.9f, 1), (1.2f, 0))
            .MoveY("gold", (0.5f, 0), (0.9f, 112, Ease.OutBack)).Fade("rays", (0.4f, 0.35f), (0.8f, 1))
            .At(0.5f, node => node.Require<ParticleEmitter>("coins").Play())
            .At(0.5f, _ => SoundsManager.Play(Sounds.Reward));
        m_boxAnim.Play("stay");
    }
}
