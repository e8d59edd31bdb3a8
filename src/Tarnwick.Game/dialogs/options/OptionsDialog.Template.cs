/*
 * Builds the options dialog: a card with the switches, the tile sets and the account, and below it
 * a row with the two ways out of a level. Build attaches the dialog to the root and fills the
 * fields that OnCreate and the other methods rely on. Positions on the card are measured from its
 * middle, so top is half its height and grows with the account part. CloseUpButtonsRow later
 * shrinks the dialog to the card alone when the row is not wanted.
 */
namespace Tarnwick.Game;

public sealed partial class OptionsDialog
{
    private const float ButtonsRow = 190;
    private const float AccountHeight = 280;

    private Node m_card = null!;

    [Template(DialogNames.Folder + DialogNames.Options)]
    internal static void Build(Node root)
    {
        var hasAccount = !Globals.gUdpBuild;
        // With the account the card is 1160 high and top is 580; without it they are 880 and 440.
        var height = 880 + (hasAccount ? AccountHeight : 0);
        var top = height / 2;

        var dialog = root.Sized(940, height + ButtonsRow).Add<OptionsDialog>();
        // Raised by half the row's height, which leaves all of the row's 190 free under the card.
        var card = dialog.m_card = root.Group("window", 0, ButtonsRow / 2);
        card.Card(root.Width, height);
        card.Header(Tone.Blue);
        dialog.m_buttonClose = card.CloseButton().Require<Button>();

        dialog.BuildSwitches(card.Row("switches", 0, top - 220, 16));

        card.Divider(top - 412, 700);
        dialog.m_labelChipSet = card.Text("label_chip_set", 0, top - 472, 720, 64, 48).Says(169);
        // The button of set n must end up at index n - 1, since OnCreate, ClickOnSetBtn and
        // SetCurrentSet all convert that way.
        dialog.m_selectSetButtons = [.. TileSets.Ids.Select(setId => BuildSetButton(card, setId, top - 622))];

        // Built even when it is not shown, because InitFbObjects and OnCreate use its nodes in
        // either case.
        dialog.BuildAccount(card.Group("account", 0, top - 900), hasAccount);
        dialog.m_versionText = card.Text("label_version", 0, 92 - top, 400, 44, 34);
        dialog.m_versionText.Alpha = 0.6f;

        // Puts the row's middle 70 above the lower edge: at a root height of 1350 that is -605.
        var y = 70 - root.Height / 2;
        dialog.m_buttonToMap = root.PillButton("button_to_map", Tone.Blue, -226, y, 430)
            .WithCaption(221).WithIcon(Icons.Map).Require<Button>();
        dialog.m_buttonReplay = root.PillButton("button_replay", Tone.Green, 226, y, 430)
            .WithCaption(TextIds.Replay).WithHeart().Require<Button>();
    }

    private void BuildSwitches(Node row)
    {
        m_horizontalGroup = row.Require<StackLayout>();
        (m_activeCheckerImage, m_disableCheckerImage) = (HudArt.Sprite("done"), HudArt.Sprite("failed"));
        (m_musicButton, m_musicButtonChecker) = BuildSwitch(row, "button_music", Icons.Music, 2220);
        (m_soundsButton, m_soundsButtonChecker) = BuildSwitch(row, "button_sounds", Icons.Sound, 2221);
        (m_fullscreenButton, m_fullscreenButtonChecker) = BuildSwitch(row, "button_full_screen", Icons.FullScreen, 2222);
    }

    private static (Button Button, Image Checker) BuildSwitch(Node row, string name, string icon, int textId)
    {
        // The cell holds button and caption together; InitSwitches hides the full-screen switch
        // through it.
        var cell = row.Group("switch", 0, 0, 244, 240);
        var button = cell.RoundButton(name, Tone.Green, icon, 0, 0, 164);
        cell.Text("label", 0, -126, cell.Width, 84, 38).Says(textId);
        // The tick is only a first picture; ShowSwitch replaces it with the sprite for on or off.
        return (button.Require<Button>(), button.Icon("checker", Icons.Tick, 62, -48, 68).Require<Image>());
    }

    private static Button BuildSetButton(Node card, int setId, float y)
    {
        // Set 3 stands in the middle: set 1 lies at -304 and set 4 at 152.
        var button = card.Slot(TileSets.Name(setId), (setId - 3) * 152, y, 146, 190).Clickable();
        button.SampleTile(setId, 0, 4, 0);

        // SetCurrentSet finds this node by its name and shows it on the chosen set only.
        var checker = button.Picture("checker", DialogArt.Folder + "chosen");
        checker.Icon("tick", Icons.Tick, 0, -92, 80);
        // The first set has no coin, so OnCreate has to allow for the missing node.
        if (setId > 1)
            button.Icon("coin", Icons.Coin, 0, -90, 68);
        return button.Require<Button>();
    }

    private void BuildAccount(Node account, bool shown)
    {
        account.Active = shown;
        account.Divider(AccountHeight / 2 - 16, 700);
        m_notLoginObj = account.Group("not_logged_in");
        m_loginInfoLabel = m_notLoginObj.Text("label_login_info", 0, 54, 760, 92, 38).Says(158);
        // Lies beside the not_logged_in group and not in it, so it has to be switched separately.
        m_buttonFacebook = account.PillButton("button_login", Tone.Blue, 0, -68, 440, 124)
            .WithCaption(156).WithIcon(Icons.Person).Require<Button>();

        m_loginObj = account.Group("logged_in");
        m_yourIdHeaderLabel = m_loginObj.Text("label_your_id", 0, 68, 760, 64, 40).Says(159);
        m_fbIdLabel = m_loginObj.Slot("id_back", 0, -44, 700, 140).Text("label_id", 0, 0, 660, 110, 44);
    }

    // An id has no blank to wrap at.
    private static string InReadableLines(string id) => id.Length > 22 ? id.Insert(id.Length / 2, "\n") : id;

    // Without the row of buttons the card is the whole dialog, also for a tap outside.
    private void CloseUpButtonsRow() => (m_card.Y, Node.Size) = (0, m_card.Size);
}
