/*
 * Takes a locker's info without keeping it, and StartCraftItem starts nothing.
 */
namespace Tarnwick.Game;

public partial class LevelLockerDialog : Dialog
{
    public void Init(LevelLockerInfo locker, bool fromTutor) { }
    public void StartCraftItem() { }
}
