/*
 * Lays out the adventure dialog's card and fills the fields that Init and ShowTime rely on, so it
 * has to run before them. InitLevels later slips the trail in at the final chest's place among the
 * children.
 */
namespace Tarnwick.Game;

public partial class AdventureDialog
{
    /// <summary>"Time is up!"</summary>
    public const int TimeOverText = 15;

    private const int TitleText = 2900, GoalText = 2901;

    [Template(DialogNames.Folder + DialogNames.Adventure)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<AdventureDialog>();
        root.Card(1000, 1300);

        // The trail is put in beneath the chest when the dialog opens.
        dialog.m_finalChest = AdventureFinalChest.Create(root, 0, 275 + TrailCard.Lift);
        // ChangeStarCountLabel parses this text back into a number, so it must hold nothing else.
        dialog.m_labelStars = root.Counter("star_counter", Icons.Star, 8, 140 + TrailCard.Lift, 190, 72).Require<Label>("text_label");
        dialog.m_labelTime = root.Counter("timer", Icons.Clock, -254, TrailCard.FooterY, 290, 74).Require<Label>("text_label");
        dialog.m_label = root.Text("label", 165, TrailCard.FooterY, 500, 96, 42).Says(GoalText);
        // Shares its place with the goal text; ShowTime keeps just one of them active.
        dialog.m_labelTimeOver = root.Text("label_time_over", 165, TrailCard.FooterY, 500, 96, 48).Says(TimeOverText);
        root.Header(Tone.Green).Says(TitleText);
        dialog.m_buttonClose = root.CloseButton().Require<Button>();
    }
}
