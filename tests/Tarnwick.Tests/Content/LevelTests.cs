/*
 * Tests the checks on level layouts and plans, the height a pile may reach, and the XML written
 * for a level. The inputs are short strings in which a slash stands for a line break, so one
 * string holds a whole source file. Figure.ReadAll turns such a file into figures, Level.Read
 * joins a plan line to one of them, and LevelRules.Check judges the levels together, while
 * FindFault judges a single layout.
 */
using System.Xml.Linq;
using Tarnwick.Content.Levels;
using Tarnwick.Content.Pipeline;

namespace Tarnwick.Tests.Content;

public class LevelTests
{
    private static readonly Chapter Day = new("island_4", 4, false, 11);

    /// <summary>
    /// A null fault means that the layout is accepted; otherwise the text need only occur somewhere
    /// in the answer. The same two-star layout passes at twilight and is refused by day, and a
    /// single star is refused at twilight too.
    /// </summary>
    [Theory]
    [InlineData("# # # | . #", false, null)]
    [InlineData("# # #", false, "odd count")]
    [InlineData("## # #", false, "overlaps")]
    [InlineData("# # # # # # # # # # # #", false, "larger than")]
    [InlineData("# # # |      #", false, "not supported")] // half of it hangs over the edge
    [InlineData("# # # | . . . | . #", false, "not supported")] // skips a layer
    [InlineData("# | #", false, "deals fail")]
    [InlineData("# * # | . #/# * # | . #", true, null)]
    [InlineData("# * # | . #/# * # | . #", false, "star tiles must")]
    [InlineData("# * # | . #/# # # | . #", true, "star tiles must")]
    [InlineData("# * # | . #/# * # | # .", true, "not buried")]
    [InlineData("* # # * | # . . #", true, "deals fail")] // the stars wall in the two between them
    public void A_faulty_layout_is_refused(string rows, bool twilight, string? fault)
    {
        var found = LevelRules.FindFault(Draw(rows), twilight, hasDeadEnd: false);

        if (fault == null)
            Assert.Null(found);
        else
            Assert.Contains(fault, found);
    }

    [Theory]
    [InlineData("1 left/2 right", "(2): error: the same layout as level 1")]
    [InlineData("1 left/2 also-left", "(2): error: also-left comes twice on one island")]
    [InlineData("1 left dead-end", "(1): error: left: a dead end needs two exact stacks")]
    [InlineData("1 pair dead-end/2 wide-pair dead-end", "(2): error: only one dead end")]
    [InlineData("1 row terraces 20 2", "(1): error: terraces cannot make 20 tiles")]
    public void A_faulty_plan_is_refused_with_its_line(string plan, string fault)
    {
        // Figure right is figure left mirrored, top tile included, so the first case shows that a
        // mirror image counts as the same layout. Figure also-left is drawn differently but shares
        // the number 1 with left, which makes it a repeat.
        var figures = Figure.ReadAll([Source(
            "figure left 1/# . # # . # # | #/figure right 2/# # . # # . # | . . . . . . #/figure also-left 1/# #/"
            + "figure pair 3/# # | # #/figure wide-pair 4/# . # | # . #/figure row 5/# # # #")]);

        // Reading and checking both run inside the lambda, so either may throw the expected error.
        var error = Assert.Throws<ContentException>(
            () => LevelRules.Check([.. Source(plan).Lines.Select(line => Level.Read(Day, line, figures))]));

        Assert.Contains("test.txt" + fault, error.Message);
    }

    [Theory]
    [InlineData(4, false)] // the same island at night
    [InlineData(5, true)]
    public void A_figure_comes_once_on_an_island_by_day_and_night_together(int twilightIsland, bool allowed)
    {
        var figures = Figure.ReadAll([Source("figure left 1/# . # # . # # | #/figure starry-left 1/# * # | . #/# * # | . #")]);
        // Day is on island 4, so a twilight chapter of 4 shares its island and one of 5 does not.
        Level[] levels =
        [
            Level.Read(Day, Source("1 left").Lines.Single(), figures),
            Level.Read(new($"island_{twilightIsland}_twilight", twilightIsland, true, 11), Source("1 starry-left").Lines.Single(), figures),
        ];

        var error = Record.Exception(() => LevelRules.Check(levels));

        if (allowed)
            Assert.Null(error);
        else
            Assert.Contains("comes twice on one island", Assert.IsType<ContentException>(error).Message);
    }

    [Theory]
    [InlineData("# # # # #", 2, 0, 2)] // a thin line
    [InlineData("# # # # #/# # # # #/# # # # #", 2, 1, 6)] // deep in a body
    [InlineData("# # # # #/# # # . #/# # # # #", 2, 1, 3)] // beside an eye
    [InlineData("# # # # #/# # # . #/# # # # #", 2.5, 0.5, 0)] // over a corner of it
    public void A_pile_grows_only_as_high_as_its_figure_can_bear(string rows, double column, double row, int layers)
    {
        var headroom = new Headroom(Draw(rows));

        // Columns and rows are counted in tiles, so 2.5 and 0.5 put the pile half a tile off the
        // grid. An expected 6 means that none of the layers tried is refused.
        var pile = Enumerable.Range(1, 6).Select(layer => new Tile((int)(column * Tile.Size), (int)(row * Tile.Size), layer));

        Assert.Equal(layers, pile.Count(headroom.Allows));
    }

    [Fact]
    public void A_level_file_is_centred_and_lists_tiles_so_that_no_edge_hides_a_face()
    {
        // The second tile starts higher than the first, yet it must be drawn later: it lies against the first one's right edge.
        var figures = Figure.ReadAll([Source("figure step 5001/v # | v")]);

        var xml = LevelFile.ToXml(Level.Read(Day, Source("1 step").Lines.Single(), figures));

        Assert.Equal("5001", Read(xml, "name"));
        // The order is compared as well as the values. Four steps across come to 48 units and two
        // steps down to 31; the tile on layer 2 has the steps of the one beneath it but sits 8
        // units further left and up.
        Assert.Equal(
            ["1: 0 2 at 480 391", "1: 4 0 at 528 360", "2: 0 2 at 472 383"],
            xml.Elements("Object")
                .Select(tile => $"{Read(tile, "render_queue")}: {Read(tile, "zembrak_steps")} at {Read(tile, "center_pos")}"));
    }

    private static string Read(XElement element, string attribute) => element.Attribute(attribute)!.Value;

    private static Layout Draw(string rows) => Figure.ReadAll([Source("figure test 1/" + rows)])["test"].Layout;

    private static SourceFile Source(string lines) => new("test.txt", "test.txt", lines.Replace('/', '\n'));
}
