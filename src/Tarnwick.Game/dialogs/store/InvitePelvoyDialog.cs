/*
 * Advertises another game and opens its store page on request. OnCreate finds the header and the
 * buttons by node name instead of keeping them from Build, so the names in the two methods must
 * agree.
 */
namespace Tarnwick.Game;

/// <summary>Invites the player to try another of our games.</summary>
public sealed class InvitePelvoyDialog : Dialog
{
    private Button m_buttonClose = null!;
    private Button m_buttonDownload = null!;

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.INVITE_DIALOG;
        var header = Node.Require<Label>("label_header");
        (header.Font, header.FontSize, header.Color) = (Globals.gSimpleFont, 28, Globals.gHeaderTextColor);
        InitHeaderText(1);

        m_buttonClose = Node.Require<Button>("button_close");
        m_buttonDownload = Node.Require<Button>("button_download");
        WireButton(m_buttonClose, Close);
        WireButton(m_buttonDownload, Download);
        CommonFunctions.SetButtonTextLabel(m_buttonDownload.Node, 261);
    }

    [Template(DialogNames.Folder + DialogNames.Invite)]
    internal static void Build(Node root)
    {
        root.Add<InvitePelvoyDialog>();
        root.Card(860, 1080);

        // The header's font size is small, so its label is enlarged instead.
        const float zoom = 2.2f;
        var header = root.Header(Tone.Blue);
        // Scaling by 2.2 makes font size 28, set in OnCreate, appear as about 62. Dividing the
        // size, outline and shadow by the same factor keeps those as they were on screen.
        header.Node.Scaled(zoom).Size /= zoom;
        header.OutlineWidth /= zoom;
        header.ShadowOffset /= zoom;

        root.Rays(0, 150, 680, Palette.Gold.WithAlpha(0.5f));
        root.Icon("picture", StoreKit.Folder + "pelvoy", 0, 150, 460).Bob();
        root.Text("label_info", 0, -190, 700, 180).Says(2654);
        root.PillButton("button_download", Tone.Green, 0, -385, 480);
        root.CloseButton();
    }

    private void Download()
    {
        Close();
        // The mark records that the player followed the invitation; the close button does not set
        // it.
        Globals.User.Mark(ProfileKeys.WasInvite);
        GameRun.Options.Sibling("pelvoy").OpenInOwnStore();
    }
}
