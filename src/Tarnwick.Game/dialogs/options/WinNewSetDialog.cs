/*
 * Shows the picture of the holiday set and celebrates it once. Build lays out the card and picks
 * the picture, OnCreate records the holiday as complete when the dialog is created rather than
 * when the player continues, and Update holds the reward back until the dialog is fully shown.
 */
namespace Tarnwick.Game;

/// <summary>Presents the tile set won in the running holiday.</summary>
public sealed class WinNewSetDialog : Dialog
{
    public Button m_buttonContinue = null!;

    private bool m_celebrated;

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.WIN_NEW_SET_DIALOG;
        WireButton(m_buttonContinue, Close);
        Globals.User.Mark(ProfileKeys.HolydayComplete);
    }

    protected override void Update()
    {
        base.Update();
        if (!m_isFullShown || m_celebrated)
            return;

        m_celebrated = true;
        SoundsManager.Play(Sounds.Reward);
        // The name must match the showcase that Build adds.
        Node.Require<Animator>("set_image").SetTrigger("show");
        Node.Confetti(0, 400).Once();
    }

    [Template(DialogNames.Folder + DialogNames.WinNewSet)]
    internal static void Build(Node root)
    {
        root.Rays(0, 200, 2000);
        root.Card(920, 1040);
        root.Header().Says(2224);
        root.Glow(0, 160, 700, Palette.Gold.WithAlpha(0.45f));
        root.SetShowcase("set_image", Globals.gHolydayName == "halloween" ? TileSets.Halloween : TileSets.NewYear, 150);

        // The label is laid out small and scaled up: 740 / 1.85 = 400 units wide, drawn at 740,
        // with font size 24 appearing as about 44.
        const float zoom = 1.85f;
        var info = root.Text("label_info", 0, -170, 740 / zoom, 180 / zoom, 24).Says(328);
        (info.Font, info.LineSpacing, info.Color) = (Globals.gSimpleFont, 0.8f, Globals.gTextBrownColor);
        info.Node.Scaled(zoom);

        root.Add<WinNewSetDialog>().m_buttonContinue =
            root.PillButton("buttonContinue", Tone.Green, 0, -370, 480).WithCaption(TextIds.Continue).Require<Button>();
    }
}
