/*
 * Checks text layout by measuring labels and by comparing drawn pixels. Width reads the fitted
 * width of a label, Picture draws one into 400 by 200 pixels, and Ink reduces such a picture to
 * its outermost inked columns.
 */
namespace Tarnwick.Tests.Engine;

public class TextTests : EngineTest
{
    [Theory]
    [InlineData("AVATAR")]
    [InlineData("WAVE")]
    [InlineData("Yes")]
    [InlineData("ТАТЬЯНА")]
    public void A_word_is_kerned_narrower_than_its_letters_set_apart(string word)
    {
        // Letters measured one by one have no neighbour to be kerned against; together they must
        // save between 2 and 10 percent.
        float apart = word.Sum(letter => Width(letter.ToString()));
        Assert.InRange(Width(word), apart * 0.9f, apart * 0.98f);
    }

    [Fact]
    public void Wrapped_lines_and_colour_tags_draw_the_letters_where_one_line_does()
    {
        // Ten more than one word is too little for two, so the text breaks into one line in each
        // half of the picture.
        float box = Width("AVATAR") + 10;
        var wrapped = Picture("AVATAR AVATAR", box);
        Assert.Equal(Ink(Picture("AVATAR", box)), Ink(wrapped, (0, 100)));
        Assert.Equal(Ink(wrapped, (0, 100)), Ink(wrapped, (100, 200)));

        Assert.Equal(Picture("AVATAR Wave"), Picture("A<color=#FFFFFFFF>VAT</color>AR W<color=#FFFFFF>a</color>ve"));
    }

    [Fact]
    public void Text_drawn_while_the_fonts_may_still_be_scanned_aside_looks_as_it_does_afterwards()
    {
        Font.PrepareAhead();
        var early = Picture("AVATAR Wave");
        Font.PrepareAhead();
        Assert.Equal(early, Picture("AVATAR Wave"));
    }

    private static float Width(string text) => new Node("label").Add(new Label { FontSize = 50, Text = text }).FittedSize.X;

    private static Color[] Picture(string text, float wrapAt = 0)
    {
        var label = new Node("label") { Size = new(wrapAt, 0) }
            .Add(new Label { FontSize = 50, Text = text, Align = Align.Start, BestFit = false, OutlineWidth = 3 });
        var texture = Stage.Capture(label.Node, new Rect(-200, -100, 400, 200)).Texture;
        label.Node.Destroy();
        // Pixel i is column i % 400 of row i / 400, the layout on which Ink relies.
        return [.. Enumerable.Range(0, 400 * 200).Select(i => texture.GetPixel(i % 400, i / 400))];
    }

    // The leftmost and rightmost columns with ink in them, within some rows.
    private static (int, int) Ink(Color[] picture, (int From, int To)? rows = null)
    {
        var (from, to) = rows ?? (0, 200);
        // Min throws on an empty list, so a picture without ink fails instead of matching another
        // blank one.
        var columns = Enumerable.Range(0, 400).Where(x => Enumerable.Range(from, to - from).Any(y => picture[y * 400 + x].A > 0)).ToList();
        return (columns.Min(), columns.Max());
    }
}
