/*
 * Runs the developer controls: InitDeveloperControls shows the menu button only when cheats are
 * enabled and starts with the editor group closed, StartCheatMenu toggles that group, and the
 * other methods switch free matching or win the board.
 */
namespace Tarnwick.Game;

// Controls that only developers' accounts see.
public partial class GameBoard
{
    /// <summary>Any two free tiles match.</summary>
    public bool m_chipCheatsEnable;

    private Node cheatMenuButton = null!;
    private Node _editorBtnsContainer = null!;
    private Button m_cheatWinButton = null!;
    private Label _cheatModeLabel = null!;
    private Label _dynCoeffLabel = null!;

    public void StartCheatMenu() => _editorBtnsContainer.Active = !_editorBtnsContainer.Active;

    public void SetChipCheats()
    {
        m_chipCheatsEnable = !m_chipCheatsEnable;
        _cheatModeLabel.Text = m_chipCheatsEnable ? "<color=green>Enable</color>" : "<color=red>Disable</color>";
    }

    public void CheatWin()
    {
        if (m_state != GameBoardState.PLAY || m_allChips.Count < 2)
            return;
        // Set before the tiles go, because the removal below checks for a win, and CreditWin pays
        // by m_starsCollected.
        m_starsCollected = 3;
        if (IsTreasureEventRunning)
            m_newBalloonsCollected += 2;
        m_starNeedCoeffCollected = true;

        ClearSelection();
        // A copy, so that the removals have a fixed list to work through while m_allChips changes.
        var chips = m_allChips.ToList();
        RemoveChipFromContainers(chips, needRecalcFlags: true, fakeRemoved: false, needRemoveFromLayer: true);
        RemoveChipsFromBoard(chips, needCheckWinOrMoves: true);
    }

    private void InitDeveloperControls()
    {
        cheatMenuButton.Active = CheaterController.CheatsEnabled;
        _editorBtnsContainer.Active = false;
    }
}
