namespace Tarnwick.Game;

/// <summary>A notice: with a close button, or with an OK that reloads the map or leads to the treasure hunt.</summary>
public sealed class InfoDialog : Dialog
{
    public Button m_buttonClose = null!;
    public Button m_buttonOk = null!;
    public Label m_textLabel = null!;
    public bool m_needRestartMap;
    public int m_textId;

    /// <summary>To be set before <see cref="Init"/>.</summary>
    public bool NeedOpenTreasureDialog { get; set; }

    public void Init(int txtId, bool needRestartMap)
    {
        (m_textId, m_needRestartMap) = (txtId, needRestartMap);
        m_textLabel.Text = App.GetGameText(txtId);
        WireButton(m_buttonClose, Dismiss);
        WireButton(m_buttonOk, needRestartMap ? RestartMap : OpenTreasure);

        var asksForOk = needRestartMap || NeedOpenTreasureDialog;
        (m_buttonOk.Node.Active, m_buttonClose.Node.Active) = (asksForOk, !asksForOk);
        if (!asksForOk)
            (m_textLabel.Node.Y, m_textLabel.Node.Height) = (-30, 380);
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
    private static void Build(Node root)
    {
        var dialog = root.Add<InfoDialog>();
        root.Card(880, 640);
        root.Header(Tone.Blue).Says(2230);
        root.CatOverCard(scale: 0.85f).Require<Animator>().Play("finger_up");
        dialog.m_buttonClose = root.CloseButton().Require<Button>();
        dialog.m_textLabel = root.Text("label_info", 0, 50, 720, 290, 48);
        dialog.m_buttonOk = root.PillButton("button_ok", Tone.Green, 0, -180).WithCaption(TextIds.Ok).Require<Button>();
    }
}
