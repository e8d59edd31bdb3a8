/*
 * Init ignores whether all levels are complete.
 */
namespace Tarnwick.Game;

public partial class NotEnoughtKeysDialog : Dialog
{
    public void Init(bool allLevelsComplete) { }
}
