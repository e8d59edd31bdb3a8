/*
 * InitDialog ignores both flags, so every combination acts alike.
 */
namespace Tarnwick.Game;

public partial class NoMovesDialog : Dialog
{
    public void InitDialog(bool bombDialog, bool fromCheat) { }
}
