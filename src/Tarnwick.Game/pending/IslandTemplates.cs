/*
 * Builds an island as a four-column grid of level icons, with the island id read from what follows
 * the last underscore.
 */
namespace Tarnwick.Game;

static class IslandStandIns
{
    // The shorter family loses to the real islands.
    [Template("prefabs/islands*")]
    static bool Build(Node root, string rest)
    {
        var island = root.Group("island");
        // Without an underscore the whole rest is parsed; anything but a number gives no icons.
        int levels = int.TryParse(rest[(rest.LastIndexOf('_') + 1)..], out int id) ? CommonFunctions.GetIslandMaxLevelId(id, false) : 0;
        // Level ids start at 1: i = 5 makes level 6 at (-60, -60).
        for (int i = 0; i < levels; i++)
            LevelIcon.Create(island, i + 1, new Vector2(i % 4 * 120 - 180, i / 4 * 90 - 150));
        root.Add<IslandObject>();
        return true;
    }
}
