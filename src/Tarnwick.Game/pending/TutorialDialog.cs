/*
 * Ignores the XML name, collected pairs and requests to close.
 */
namespace Tarnwick.Game;

public partial class TutorialDialog : Dialog
{
    public void Init(string xmlName) { }
    public void PairCollected() { }
    public void CloseDialog(bool needCheckWin) { }
}
