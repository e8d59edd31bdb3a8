/*
 * Announces the user's new rank and, if the rank belongs to a special tile, shows that tile.
 * OnCreate reads the rank, stores it in the profile and calls Introduce when there are settings
 * for it; Update starts the reveal once the dialog is fully shown. Build makes the pictures that
 * Introduce chooses from.
 */
namespace Tarnwick.Game;

/// <summary>Announces a new rank and the special tile that it brings or strengthens.</summary>
public sealed class LevelUpDialog : Dialog
{
    /// <summary>
    /// Each face names its picture node as "chip_" plus the face, and Introduce searches those
    /// names for the kind's name, so the two must go on matching.
    /// </summary>
    private static readonly string[] s_specialFaces = [SpecialFaces.Joker, SpecialFaces.Coins, SpecialFaces.Freeze, SpecialFaces.Magnet];

    public Animator m_anim = null!;
    public Button m_buttonClose = null!;
    public Label m_labelHeader_ = null!;
    public Label m_labelInfo = null!;

    /// <summary>One picture for each special tile, named after it.</summary>
    public List<Node> m_chipsImage = [];
    /// <summary>
    /// Stays true until Update has fired the reveal, which makes it run once.
    /// </summary>
    public bool m_needShowAnim = true;

    private Label m_labelRank = null!;

    public override void Dismiss()
    {
        Close();
        // A tutorial may be open along with this dialog and must not outlive it; with none open,
        // nothing happens.
        App.GetDialog<TutorialDialog>()?.CloseDialog(false);
    }

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.LEVEL_UP_DIALOG;
        m_skipTypesToApplayDarkColor = [DialogTypes.TUTORIAL_DIALOG];
        m_needCheckClickOut = false;
        SoundsManager.Play("levelup");
        WireButton(m_buttonClose, Dismiss);

        var rank = Globals.User.GetLevelUp();
        Globals.User.SetIntFlag(ProfileKeys.WasLevelUpDialog, rank);
        m_labelRank.Text = Stored.Text(rank);
        // The general text, which stays if the rank has no special tile or the tile has no
        // settings for this rank.
        m_labelInfo.Text = App.GetGameText(2234);
        if (CommonFunctions.GetSpecialChipSettingsForLevelUpDialog(rank) is { } kind)
            Introduce(kind, rank);
    }

    protected override void Update()
    {
        base.Update();
        if (!m_isFullShown || !m_needShowAnim)
            return;

        m_needShowAnim = false;
        m_anim.SetTrigger("show");
    }

    private void Introduce(SpecialChipsSettings kind, int rank)
    {
        m_chipsImage.ForEach(picture => picture.Active = picture.Name.Contains(kind.m_name));
        // The pictures share one parent, so this doubles the whole row, in which only the matching
        // tile is still active.
        m_chipsImage[0].Parent!.Scaled(2);
        if (kind.GetSettingsByLvl(rank) is { } settings)
            m_labelInfo.Text = App.GetGameText(settings.m_levelUpText);
        // A tile whose WasLevelUp flag is already set does not become the subject of the new tile
        // tutorial again.
        if (Globals.User.GetFlagByName(ProfileKeys.WasLevelUp(kind.m_name)) == "")
            Globals.User.SetFlagByName(ProfileKeys.NewChipTutor, kind.m_name);
    }

    [Template(DialogNames.Folder + DialogNames.LevelUp)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<LevelUpDialog>();
        var medal = root.Group("medal", 0, 630);
        medal.Rays(0, 0, 760);
        dialog.m_labelRank = medal.Icon("star", Icons.Star, 0, 0, 260).Shine().WhiteText("label_rank", 0, -6, 110, 90, 80, Tone.Gold);
        root.Card(880, 980);
        dialog.m_labelHeader_ = root.Header().Says(239);

        var stage = root.Group("stage", 0, 160);
        stage.Rays(0, 0, 520, Palette.Gold.WithAlpha(0.8f));
        var prize = stage.Group("prize");
        var tiles = prize.Row("tiles", 12, -10, 24).Bob(12);
        dialog.m_chipsImage = [.. s_specialFaces.Select(face => tiles.TilePicture("chip_" + face, Globals.gCurrentSetId, face))];
        // The prize starts invisible and the bursts wait. The "show" clip fades the prize in and
        // plays the particles after 0.1 seconds, so without the trigger from Update the stage
        // would stay empty.
        prize.Alpha = 0;
        stage.SparkleBurst(0, 0, 300).Wait();
        stage.Confetti(0, 300).Wait();

        dialog.m_anim = stage.Add<Animator>();
        dialog.m_anim.AddClip("show", 0.6f).Fade("prize", (0, 1)).PopIn("prize", time: 0.5f)
            .Rotate("prize", (0, -40), (0.6f, 0, Ease.OutBack))
            .At(0.1f, CommonFunctions.PlayAllParticleSystems);
        dialog.m_labelInfo = root.Text("label_info", 0, -150, 720, 210);
        dialog.m_buttonClose = root.PillButton("button_close", Tone.Green, 0, -345).WithCaption(TextIds.Ok).Require<Button>();
    }
}
