/*
 * CloseDlg has an empty body, so calling it changes nothing.
 */
namespace Tarnwick.Game;

public partial class BuyHeartsDialog : Dialog
{
    public void CloseDlg() { }
}
