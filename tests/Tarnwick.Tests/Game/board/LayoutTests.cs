/*
 * Checks how a level's layout is found and read: LayoutTile.ReadAll turns the editor's XML into
 * tiles, and GameBoard.GetLevelPath builds the level's path from global state.
 */
using System.Xml.Linq;
using Tarnwick.Game;

namespace Tarnwick.Tests.Board;

public class LayoutTests : BoardTest
{
    [Fact]
    [ExpectsAsserts("Parse.cs")]
    public void Tiles_are_read_from_the_editors_sheet_with_defaults_for_what_is_left_out()
    {
        var root = XElement.Parse("""
            <level>
              <Object image="editor_chip_star" center_pos="0 750" render_queue="2" zembrak_steps="4 -2.5"/>
              <Note/>
              <Object image="editor_chip_star_editor_chip_lock2" render_queue="high"/>
            </level>
            """);

        // The first 2 is the render_queue. In the second tile the unreadable "high" becomes 0, the
        // missing position and steps become Zero and One, and the 2 comes from lock2 in the image
        // name. The Note yields no tile.
        Assert.Equal(
            [new(new(-500, -375), new(4, -2.5f), 2, -1, true), new LayoutTile(Vector2.Zero, Vector2.One, 0, 2, false)],
            LayoutTile.ReadAll(root, Vector2.Zero));
    }

    /// <summary>
    /// By day island 2 gets a further 2, giving island_22, while island 1 and the twilight folder
    /// keep their plain names.
    /// </summary>
    [Theory]
    [InlineData(1, GameMode.NORMAL_MODE, "island_1")]
    [InlineData(2, GameMode.NORMAL_MODE, "island_22")]
    [InlineData(2, GameMode.TWILIGHT_MODE, "island_2_twilight")]
    public void The_premium_build_has_its_own_day_levels_from_the_second_island_on(int island, GameMode mode, string folder)
    {
        (Globals.gPremiumPcBuild, Globals.gGameMode, Globals.gClickedIslandId, Globals.gClickedLevelId) = (true, mode, island, 3);

        Assert.Equal($"data/levels/{folder}/level_3", GameBoard.GetLevelPath());
    }
}
