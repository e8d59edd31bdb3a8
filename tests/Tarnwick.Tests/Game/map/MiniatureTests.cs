/*
 * Checks the cache of level pictures that BuildMiniature fills in Globals.gMiniaturesImage, whose
 * key is a level file and a tile set. The tests change globals between calls and compare
 * references: the same object means that the cache answered, another that a picture was drawn.
 */
using Tarnwick.Game;

namespace Tarnwick.Tests.Map;

public class MiniatureTests : MapTest
{
    [Fact]
    [ExpectsAsserts("Xml.cs")]
    public void Pictures_are_cached_by_level_file_and_set_let_go_when_it_empties_and_a_missing_file_gives_none()
    {
        OpenAt(2, 3);
        Assert.Equal([(LevelPaths.Island(2, 3), 1)], Globals.gMiniaturesImage.Keys);

        var byDay = Map.BuildMiniature(1, 2, false, false)!;
        Assert.Contains(Enumerable.Range(0, byDay.Texture.Width), x => byDay.Texture.GetPixel(x, byDay.Texture.Height / 2).A == 1);
        var dayPixels = byDay.Texture.Image;
        // The entry sends the adventure call to the file of island 1, level 2, so the picture
        // already made comes back. With "1_3" the same arguments lead to another file.
        Globals.gAdventureLevelsInfo = ["1_2"];
        Assert.Same(byDay, Map.BuildMiniature(9, 1, true, true));
        Globals.gAdventureLevelsInfo = ["1_3"];
        Assert.NotSame(byDay, Map.BuildMiniature(9, 1, true, true));
        Globals.gGameMode = GameMode.TWILIGHT_MODE;
        Assert.NotSame(byDay, Map.BuildMiniature(1, 2, false, false));
        Assert.Null(Map.BuildMiniature(1, 99, false, false));

        for (int level = 4; level <= 6; level++)
            Map.BuildMiniature(1, level, false, false);
        // Seven different pictures have been made by now and only the newest is left, so the cache
        // is emptied before the new one is stored.
        Assert.Equal([(LevelPaths.Twilight(1, 6), 1)], Globals.gMiniaturesImage.Keys);
        // SkiaSharp sets the handle of a disposed object to zero, which shows that emptying the
        // cache also frees the pixels.
        Assert.Equal(0, dayPixels.Handle);
        Assert.Empty(Stage.Root.GetAllInTree<Chip>());
    }

    [Fact]
    public void A_picture_shows_the_faces_of_the_tile_set_in_use()
    {
        OpenAt(1, 3);
        var plain = Map.BuildMiniature(1, 2, false, false)!;
        Globals.gCurrentSetId = 2;
        var other = Map.BuildMiniature(1, 2, false, false)!;

        Assert.NotSame(plain, other);
        // Going back to set 1 finds the first picture again, so a change of set does not empty the
        // cache.
        Globals.gCurrentSetId = 1;
        Assert.Same(plain, Map.BuildMiniature(1, 2, false, false));
    }
}
