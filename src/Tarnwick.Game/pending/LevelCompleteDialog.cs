/*
 * Takes no result data; Init has no effect and may be repeated.
 */
namespace Tarnwick.Game;

public partial class LevelCompleteDialog : Dialog
{
    public void Init() { }
}
