using Tarnwick.Game;

namespace Tarnwick.Tests.Map;

public class MiniatureTests : MapTest
{
    [Fact]
    public void Pictures_are_cached_by_level_file_let_go_when_it_empties_and_a_missing_file_gives_none()
    {
        OpenAt(2, 3);
        Assert.Equal([LevelPaths.Island(2, 3)], Globals.gMiniaturesImage.Keys);

        var byDay = Map.BuildMiniature(1, 2, false, false)!;
        Assert.Contains(Enumerable.Range(0, byDay.Texture.Width), x => byDay.Texture.GetPixel(x, byDay.Texture.Height / 2).A == 1);
        var dayPixels = byDay.Texture.Image;
        Globals.gAdventureLevelsInfo = ["1_2"];
        Assert.Same(byDay, Map.BuildMiniature(9, 1, true, true));
        Globals.gAdventureLevelsInfo = ["1_3"];
        Assert.NotSame(byDay, Map.BuildMiniature(9, 1, true, true));
        Globals.gGameMode = GameMode.TWILIGHT_MODE;
        Assert.NotSame(byDay, Map.BuildMiniature(1, 2, false, false));
        Assert.Null(Map.BuildMiniature(1, 99, false, false));

        for (int level = 4; level <= 6; level++)
            Map.BuildMiniature(1, level, false, false);
        Assert.Equal([LevelPaths.Twilight(1, 6)], Globals.gMiniaturesImage.Keys);
        Assert.Equal(0, dayPixels.Handle);
        Assert.Empty(Stage.Root.GetAllInTree<Chip>());
    }
}
