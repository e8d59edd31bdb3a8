/*
 * Shows four games in two rows of two, with a continue button below. Build makes each entry
 * through Game and keeps its button; OnCreate then gives each button an address through Wire, so
 * that a click makes a sound, opens the address and closes the dialog.
 */
namespace Tarnwick.Game;

/// <summary>Shows our four other games, each leading to its store page.</summary>
public sealed class MoreGamesDialog : Dialog
{
    private Button m_buttonPelvoy = null!;
    private Button m_buttonDrumlesk = null!;
    private Button m_buttonOvantis = null!;
    private Button m_buttonOvantis2 = null!;
    private Button m_buttonContinue = null!;
    private Label m_header = null!;

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.MORE_GAMES_DIALOG;
        m_header.Text = App.GetGameText(164);
        CommonFunctions.SetButtonTextLabel(m_buttonContinue.Node, TextIds.Continue);
        Wire(m_buttonContinue, "");
        Wire(m_buttonPelvoy, GameRun.Options.Sibling("pelvoy").Mobile);
        Wire(m_buttonDrumlesk, PageOf("drumlesk"));
        Wire(m_buttonOvantis, PageOf("ovantis"));
        Wire(m_buttonOvantis2, PageOf("ovantis2"));
    }

    /// <summary>
    /// Chooses between the game's two store addresses by the kind of build. It runs while the
    /// buttons are wired, so gAmazonBuild must be set before the dialog is created.
    /// </summary>
    private static string PageOf(string game) =>
        Globals.gAmazonBuild ? GameRun.Options.Sibling(game).Amazon : GameRun.Options.Sibling(game).Mobile;

    // The factory shows this dialog a quarter larger than it is built.
    [Template(DialogNames.Folder + DialogNames.MoreGames)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<MoreGamesDialog>();
        root.Card(760, 1100);
        dialog.m_header = root.Header(Tone.Blue);
        dialog.m_buttonPelvoy = Game(root, "pelvoy", "Pelvoy", 2650, -160, 270);
        dialog.m_buttonDrumlesk = Game(root, "drumlesk", "Drumlesk", 2651, 160, 270);
        dialog.m_buttonOvantis = Game(root, "ovantis", "Ovantis", 2652, -160, -105);
        dialog.m_buttonOvantis2 = Game(root, "ovantis2", "Ovantis 2", 2653, 160, -105);
        dialog.m_buttonContinue = root.PillButton("button_continue", Tone.Green, 0, -425, 380, 116).Require<Button>();
    }

    /// <summary>
    /// The key names both the node and the picture in the store folder, so it must match a picture
    /// there. Name and tagline are children of the icon and move with it: in the upper row the
    /// tagline sits at 270 - 180 = 90, above the lower icons at -105.
    /// </summary>
    private static Button Game(Node root, string key, string title, int taglineId, float x, float y)
    {
        var button = root.Icon("button_" + key, StoreKit.Folder + key, x, y, 280).Clickable();
        button.WhiteText("label_name", 0, -98, 250, 60, 44).Says(title);
        button.Text("label_tagline", 0, -180, 300, 76, 30).Says(taglineId);
        return button.Require<Button>();
    }

    private void Wire(Button button, string address) => WireButton(button, () =>
    {
        SoundsManager.Play("button_click");
        Stage.Host.OpenAddress(address);
        Close();
    });
}
