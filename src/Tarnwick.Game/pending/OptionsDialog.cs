/*
 * Accepts refresh and visibility requests without acting on them.
 */
namespace Tarnwick.Game;

public partial class OptionsDialog : Dialog
{
    public void InitFbObjects() { }
    public void UpdateFullScreenChecker() { }
    public void SetButtonsVisible(bool visible) { }
}
