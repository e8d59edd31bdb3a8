/*
 * Runs the content builder over small sources in a temporary folder and looks at what lands on
 * disk. Each test writes its sources under "content", calls Build, and reads the results from
 * "built"; the cache lies beside them and outlives a single build, which the test of repeated
 * builds relies on. Faulty sources must stop the build with an error that names file and line. The
 * progress line is tested apart from this, with job numbers alone.
 */
using SkiaSharp;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Data;
using Tarnwick.Content.Images;
using Tarnwick.Content.Pipeline;
using Tarnwick.Content.Texts;

namespace Tarnwick.Tests.Content;

public sealed class ContentBuildTests : IDisposable
{
    private const string Square = "<svg width='8' height='8'><rect width='8' height='8' paint='#e8843c'/></svg>";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Only_what_changed_is_made_again_and_what_is_gone_is_removed()
    {
        Write("images/all.defs.svg", "<svg><defs><circle id='dot' r='4' fill='#00f'/></defs></svg>");
        Write("images/a/dot.svg", "<svg viewBox='-4 -4 8 8'><use href='#dot'/></svg>");
        Write("images/a/square.svg", Square);
        Write("images/a/spare.svg", Square);
        Build();
        // Nothing changed since the build before, so the count of work done must be zero.
        Assert.Equal(0, Build());

        // Only dot.svg uses the shared circle, so this change must cost one job and leave
        // square.svg alone. Removing the spare source adds nothing to the count, yet its picture
        // has to go.
        Write("images/all.defs.svg", "<svg><defs><circle id='dot' r='4' fill='#f00'/></defs></svg>");
        File.Delete(folder.PathOf("content/images/a/spare.svg"));
        Assert.Equal(1, Build());
        // With a viewBox from -4 to 4, pixel (4, 4) is the middle of the circle, so it shows the
        // new fill.
        Assert.Equal(SKColors.Red, SKBitmap.Decode(Built("images/a/dot.png")).GetPixel(4, 4));
        Assert.False(File.Exists(Built("images/a/spare.png")));

        // A lost output whose source is unchanged comes back without being made again, hence a
        // count of 0 and a file that exists.
        File.Delete(Built("images/a/square.png"));
        Assert.Equal(0, Build());
        Assert.True(File.Exists(Built("images/a/square.png")));
    }

    [Fact]
    public void A_sheet_hands_its_defaults_to_its_sprites_and_density_leaves_the_native_size_alone()
    {
        Write("images/kit/all.sheet.svg", """
            <svg width='40' height='20' data-density='2'>
              <svg id='card' data-slice='1 2 3 4'><rect x='2' y='2' width='36' height='16' paint='#e8843c'/></svg>
              <svg id='pin' viewBox='0 0 10.5 10'/>
            </svg>
            """);
        Build();

        // The table keeps native sizes: the card stays 40 by 20 although its picture, at the
        // density of 2 inherited from the sheet, has 80 by 40 pixels. The pin has no slice and
        // gets four zeros, and its size comes from its viewBox, fraction included.
        Assert.Equal(
            ["images/kit/card\timages/kit/card.png\t40\t20\t1\t2\t3\t4", "images/kit/pin\timages/kit/pin.png\t10.5\t10\t0\t0\t0\t0"],
            File.ReadAllLines(Built("images.txt")));
        using var card = SKBitmap.Decode(Built("images/kit/card.png"));
        Assert.Equal((80, 40), (card.Width, card.Height));
        // The rectangle's top edge, at 2 units, falls on pixel row 4. Row 3 therefore samples the
        // outline, and rows 10 and 30 the upper and lower part of the fill, which must darken
        // downwards.
        var (outline, top, bottom) = (card.GetPixel(40, 3).Green, card.GetPixel(40, 10).Green, card.GetPixel(40, 30).Green);
        Assert.True(outline < bottom && bottom < top);
    }

    [Fact]
    public void Texts_and_settings_are_joined()
    {
        // The ids run against the order of the file names, so the output shows that lines are
        // sorted by id. The comment line and the Windows line ending must both vanish.
        Write("texts/en/b.txt", "// The map\n1 Play\n");
        Write("texts/en/a.txt", "2 Level {0}");
        Write("texts/ru/all.txt", "2 Уровень {0}\r\n1 Играть");
        Write("settings/game_settings.xml", "<game lives='5'><include file='tasks.xml'/></game>");
        Write("settings/tasks.xml", "<tasks><!-- none yet --></tasks>");
        Build();

        Assert.Equal("1 Play\n2 Level {0}\n", File.ReadAllText(Built("gametexts_en.txt")));
        Assert.Equal("1 Играть\n2 Уровень {0}\n", File.ReadAllText(Built("gametexts.txt")));
        Assert.Equal("<game lives=\"5\">\n  <tasks />\n</game>\n", File.ReadAllText(Built("game_settings.xml")));
    }

    [Theory]
    [InlineData("images/x.svg", "<svg width='8' height='8'>\n<g></svg>", "does not match")]
    [InlineData("images/x.svg", "<svg width='8' height='8'>\n<rect fill='url(#glod)'/></svg>", "glod")]
    [InlineData("images/x.svg", "<svg width='8' height='8'>\n<rect paint='#12345'/></svg>", "colour")]
    [InlineData("images/x.sheet.svg", "<svg>\n<svg id='a' width='8' height='8' data-slice='5 0 5 0'/></svg>", "data-slice")]
    [InlineData("images/x.sheet.svg", "<svg>\n<svg id='square' width='8' height='8'/></svg>", "images/square")]
    [InlineData("data/x.xml", "<a>\n</b>", "does not match")]
    [InlineData("settings/game_settings.xml", "<game>\n<include file='lost.xml'/></game>", "lost.xml")]
    [InlineData("texts/en/more.txt", "2 Two\n1 Again", "already defined")]
    [InlineData("texts/en/more.txt", "2 Two\n3 See https://example.org", "skips")]
    [InlineData("texts/de/all.txt", "\n1 Stufe {1}", "placeholders")]
    [InlineData("texts/de/all.txt", "1 Stufe {0}\n2 Zwei", "does not exist in English")]
    [InlineData("sounds/x.sounds", "sound ding\nbell h5", "h5")]
    [InlineData("music/x.score", "voice tune bell\nplay verse tune=hum", "verse")]
    public void A_bad_source_is_named_with_its_line(string path, string text, string problem)
    {
        // Sound sources that the rows lean on: a name to collide with, an English text to compare
        // with and an instrument to play. They come first, so that a row could replace one.
        Write("images/square.svg", Square);
        Write("texts/en/all.txt", "1 Level {0}");
        Write("sounds/instruments.txt", "instrument bell\npartial 1 1");
        Write(path, text);

        var message = Assert.Throws<ContentException>(() => Build()).Message;

        Assert.Contains($"{folder.PathOf("content/" + path)}(2): error:", message);
        Assert.Contains(problem, message);
    }

    [Fact]
    public void Progress_names_the_work_under_way_and_how_far_it_has_come()
    {
        // Jobs are known by their place in this list: 0 to 2456 draw, 2457 checks levels, and 2458
        // to 2460 make sound.
        var progress = new Progress([.. Enumerable.Repeat("drawing pictures", 2457), "checking levels", .. Enumerable.Repeat("synthesising sound", 3)]);
        Assert.Equal("Content: drawing pictures 0 of 2,457", progress.Line());

        foreach (int job in Enumerable.Range(0, 640).Append(2458))
            progress.Finished(job);
        Assert.Equal("Content: drawing pictures 640 of 2,457, synthesising sound 1 of 3", progress.Line());

        // This finishes the other 1,817 drawings and the last two sounds. Finished kinds drop out
        // of the line, and the one job left is shown although it has not begun.
        foreach (int job in Enumerable.Range(640, 1817).Append(2459).Append(2460))
            progress.Finished(job);
        Assert.Equal("Content: checking levels 0 of 1", progress.Line());
        progress.Finished(2457);
        Assert.Null(progress.Line());
    }

    /// <summary>
    /// Builder and Sources are new at each call, so a later build learns of an earlier one through
    /// the folders on disk.
    /// </summary>
    private int Build() => new Builder(new Sources(folder.PathOf("content"), TextWriter.Null), folder.PathOf("cache"))
    {
        Steps = [new SvgFileStep(), new TextStep(), new SettingsStep(), new DataStep(), new AudioStep()],
    }.Build(Built(""));

    private string Built(string path) => folder.PathOf("built/" + path);

    private void Write(string path, string text) => folder.Write("content/" + path, text);
}
