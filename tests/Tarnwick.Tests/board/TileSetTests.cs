/*
 * Builds the sprite name of each face in each tile set and checks that it loads.
 */
using Tarnwick.Engine;
using Tarnwick.Game;

namespace Tarnwick.Tests.Board;

public class TileSetTests : BoardTest
{
    [Fact]
    public void Every_set_draws_every_face()
    {
        string[] special = [Joker, SpecialFaces.Coins, SpecialFaces.Time, SpecialFaces.Magnet, SpecialFaces.Freeze, SpecialFaces.Balloon];
        var sprites = TileSets.Ids.SelectMany(_ => CommonFunctions.gAllChipNames.Union(special), (setId, face) => $"set_{setId}_{face}_hr");

        // Without this, an empty list of names would leave only the special faces to check.
        Assert.Contains(A, CommonFunctions.gAllChipNames);
        Assert.All(sprites, name => Assert.NotNull(Resources.LoadSprite("images/chips/faces/" + name)));
    }
}
