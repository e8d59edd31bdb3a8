/*
 * Keeps only the treasure-dialog flag; Init discards its text id and restart request.
 */
namespace Tarnwick.Game;

public partial class InfoDialog : Dialog
{
    public bool NeedOpenTreasureDialog { get; set; }
    public void Init(int txtId, bool needRestartMap) { }
}
