/*
 * Ignores the holiday name and returns a new empty icon list per call.
 */
namespace Tarnwick.Game;

public partial class HolydaysDialog : Dialog
{
    public void Init(string holidayName) { }
    public List<LevelIcon> GetLevelIcons() => [];
}
