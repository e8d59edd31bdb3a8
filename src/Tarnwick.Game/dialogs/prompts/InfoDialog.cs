/*
 * Shows one text with a fitting emblem and either a close button or an OK button, not both. The
 * caller sets NeedOpenTreasureDialog if it is wanted and then calls Init, which fills in the text,
 * wires the buttons and picks the layout. OK leads to RestartMap or OpenTreasure. Dismiss makes
 * the restart choice again, so that leaving without OK still reloads the map.
 */
namespace Tarnwick.Game;

/// <summary>A notice: with a close button, or with an OK that reloads the map or leads to the treasure hunt.</summary>
public sealed class InfoDialog : Dialog
{
    public Button m_buttonClose = null!;
    public Button m_buttonOk = null!;
    public Label m_textLabel = null!;
    public bool m_needRestartMap;
    public int m_textId;

    private Node m_emblem = null!;

    /// <summary>To be set before <see cref="Init"/>.</summary>
    public bool NeedOpenTreasureDialog { get; set; }

    public void Init(int txtId, bool needRestartMap)
    {
        (m_textId, m_needRestartMap) = (txtId, needRestartMap);
        m_textLabel.Text = App.GetGameText(txtId);
        WireButton(m_buttonClose, Dismiss);
        // The restart wins when both wishes are set, as OK gets a single handler. With neither,
        // OpenTreasure is wired but the button is hidden below.
        WireButton(m_buttonOk, needRestartMap ? RestartMap : OpenTreasure);

        var asksForOk = needRestartMap || NeedOpenTreasureDialog;
        (m_buttonOk.Node.Active, m_buttonClose.Node.Active) = (asksForOk, !asksForOk);
        m_emblem.Require<Image>("picture").Sprite = Resources.LoadSprite(EmblemOf(txtId));
        if (!asksForOk)
            (m_textLabel.Node.Y, m_emblem.Y, m_emblem.Scale) = (-180, 110, new Vector2(1.45f));
    }

    public override void Dismiss()
    {
        // The map behind still shows the progress that was replaced, so there is no way round the reload.
        if (m_needRestartMap)
        {
            RestartMap();
            return;
        }

        Close();
        if (!NeedOpenTreasureDialog)
            App.Map?.HideTreasureButton();
    }

    protected override void OnCreate() => m_dialogType = DialogTypes.INFO_DIALOG;

    /// <summary>
    /// Goes by the text id alone, so a new notice that is not about the treasure hunt needs a case
    /// of its own here.
    /// </summary>
    private static string EmblemOf(int textId) => textId switch
    {
        TextIds.StoreUnavailable => Icons.Shop,
        TextIds.ProgressRestored or TextIds.LevelUnreadable => Icons.Map,
        TextIds.PathIsClear => Icons.Potion,
        StarInfoDialog.AllStarsWonTextId => Icons.Star,
        AdventureChest.NotReachedText => Icons.ChestClosed,
        AdventureFinalChest.NotEarnedText => TrailCard.Folder + "great_chest",

        // All other notices are about the treasure hunt.
        _ => HudArt.Folder + "airship",
    };

    /// <summary>
    /// Drops the results of the last play and recounts the levels before the map scene is loaded
    /// again, so that the new map does not start from old values. Clearing m_needRestartMap keeps a
    /// later Dismiss from starting a second load.
    /// </summary>
    private void RestartMap()
    {
        Globals.gGameMode = GameMode.NORMAL_MODE;
        CommonFunctions.InitLevelsCountByIslands();
        m_needRestartMap = false;
        (Globals.gPlayedLvlResult, Globals.gPlayedAdvLvlResult, Globals.gLastPlayedIslandId) = (null, null, -1);
        BlockClick(true);
        App.m_board.StartLoadScene(SceneNames.Map);
    }

    private void OpenTreasure()
    {
        Close();
        App.Map?.StartTreasureDialog(false);
    }

    [Template(DialogNames.Folder + DialogNames.Info)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<InfoDialog>();
        root.Card(880, 800);
        root.Header(Tone.Blue).Says(2230);
        root.CatOverCard(scale: 0.85f).Require<Animator>().Play("finger_up");
        dialog.m_buttonClose = root.CloseButton().Require<Button>();
        dialog.m_emblem = root.Group("emblem", 0, 182);
        dialog.m_emblem.Rays(0, 0, 290, Palette.Gold.WithAlpha(0.6f));
        dialog.m_emblem.Icon("picture", "", 0, 0, 170).Bob(6);
        dialog.m_textLabel = root.Text("label_info", 0, -44, 720, 250);
        dialog.m_buttonOk = root.PillButton("button_ok", Tone.Green, 0, -256).WithCaption(TextIds.Ok).Require<Button>();
    }
}
