/*
 * Accepts a level and an icon list that may be null, and keeps neither.
 */
namespace Tarnwick.Game;

public partial class LevelStartDialog : Dialog
{
    public void Init(bool fromHolydayDialog, List<LevelIcon>? icons, int islandId, int levelId, bool isAdventure) { }
}
