/*
 * Checks that the shipped tile pictures, the face names and the level files agree with each other,
 * and that a change of set reaches the tiles in play. The first two tests go through the real
 * content, so a new face or set has to come with its pictures and its group.
 */
using System.Xml.Linq;
using Tarnwick.Game;

namespace Tarnwick.Tests.Board;

public class TileSetTests : BoardTest
{
    [Fact]
    public void Every_set_draws_every_face()
    {
        string[] special = [Joker, SpecialFaces.Coins, SpecialFaces.Time, SpecialFaces.Magnet, SpecialFaces.Freeze, SpecialFaces.Balloon];
        var sprites = TileSets.Ids.SelectMany(_ => CommonFunctions.gAllChipNames.Union(special), (setId, face) => $"set_{setId}_{face}_hr");

        // Guards the next check, which would say nothing about ordinary faces if the list of names
        // were empty.
        Assert.Contains(A, CommonFunctions.gAllChipNames);
        Assert.All(sprites, name => Assert.NotNull(Resources.LoadSprite("images/chips/faces/" + name)));
    }

    [Fact]
    public void Each_face_belongs_to_one_group_that_levels_ask_for_and_never_reads_as_a_special_tile()
    {
        // Gathers the groups that the shipped levels name in set_size. The added underscore closes
        // the name: "f1" would be found in "f11_a", but "f1_" is not.
        var groups = Directory.EnumerateFiles(ShippedContent.PathOf("data/levels"), "level_*.xml", SearchOption.AllDirectories)
            .SelectMany(file => XElement.Load(file).Attribute("set_size")!.Value.Split(' '))
            .Select(group => group + "_")
            .ToHashSet();
        var faces = CommonFunctions.gAllChipNames;

        Assert.True(faces.Count >= 36);
        Assert.All(faces, face =>
        {
            // Fails both for a face in no group and for a face that matches two.
            Assert.Single(groups, face.Contains);
            Assert.False(CommonFunctions.IsSpecialName(face) || face.Contains(Star) || face.Contains(SpecialFaces.Freeze), face);
            Assert.True(CommonFunctions.GetChipCompareIdByName(face) >= 0, face);
        });
    }

    [Fact]
    public void Changing_the_set_redraws_the_tiles_in_play_but_not_the_star_tiles()
    {
        Play(Apart(A, A, Star, Star), twilight: true);
        Globals.gCurrentSetId = 2;
        Board.ReinitChipsImageAfterSwitchSet();

        // Star tiles carry no sprite in m_chipImage, hence the nulls, and the change of set must
        // not give them one.
        Assert.Equal([$"set_2_{A}_hr", $"set_2_{A}_hr", null, null], Tiles.Select(tile => tile.m_chipImage.Sprite?.Name));
    }
}
