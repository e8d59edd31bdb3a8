/*
 * Puts a yes and a no button under a question: no closes the dialog, and yes quits through the
 * host. Build adds the component first and fills its fields afterwards, so OnCreate, which reads
 * those fields, relies on running only once Build is done.
 */
namespace Tarnwick.Game;

/// <summary>Asks whether to quit the game.</summary>
public sealed class ExitDialog : Dialog
{
    public Animator m_catAnim = null!;
    public Button m_yesButton = null!;
    public Button m_noButton = null!;
    public Label m_header = null!;
    public Label m_labelInfo = null!;

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.EXIT_DIALOG;
        m_catAnim.Play("stay");
        WireButton(m_yesButton, Quit);
        WireButton(m_noButton, Close);
    }

    private static void Quit()
    {
        Stage.Host.Quit();
        App.OnDestroySave();
    }

    [Template(DialogNames.Folder + DialogNames.Exit)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<ExitDialog>();
        root.Card(880, 580);
        // The header, question and captions are fixed text ids set here, which leaves OnCreate
        // just the wiring and the cat.
        dialog.m_header = root.Header(Tone.Blue).Says(257);
        dialog.m_catAnim = root.CatOverCard().Require<Animator>();
        dialog.m_labelInfo = root.Text("label_info", 0, 55, 720, 210, 48).Says(192);
        dialog.m_yesButton = root.PillButton("button_yes", Tone.Blue, -190, -148, 360).WithCaption(191).Require<Button>();
        dialog.m_noButton = root.PillButton("button_no", Tone.Green, 190, -148, 360).WithCaption(190).Require<Button>();
    }
}
