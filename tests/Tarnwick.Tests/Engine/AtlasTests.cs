using SkiaSharp;

namespace Tarnwick.Tests.Engine;

public sealed class AtlasTests : IDisposable
{
    // Enough for a picture drawn steadily to join the page: eight frames running, then the renewal, every fourth frame.
    private const int Renewal = 12;

    private readonly Atlas atlas = new();
    private readonly List<SKImage> made = [];

    [Fact]
    public void A_picture_drawn_steadily_moves_onto_the_page_whole_and_later_ones_join_it_where_it_lies()
    {
        // A board's pictures are on the page soon after the board first shows, and not a moment before they are steady.
        var (first, second) = (Picture(10, SKColors.Red), Picture(30, SKColors.Blue));
        Play(7, first, second);
        Assert.Same(first, atlas.Find(first).Image);
        Play(5, first, second);
        var (page, firstAt) = atlas.Find(first);
        Assert.NotSame(first, page);
        AssertShows(second, atlas.Find(second));

        // A newcomer is drawn on its own until the next renewal, which adds it beside the others and moves none of them.
        var third = Picture(50, SKColors.Lime);
        Assert.Same(third, atlas.Find(third).Image);
        Play(Renewal, first, second, third);
        Assert.Equal(firstAt, atlas.Find(first).Source);
        AssertShows(first, atlas.Find(first));
        AssertShows(second, atlas.Find(second));
        AssertShows(third, atlas.Find(third));
    }

    [Fact]
    public void A_picture_drawn_only_now_and_then_or_too_large_stays_on_its_own()
    {
        var (now, large) = (Picture(10, SKColors.Red), Picture(200, SKColors.Blue));
        for (int frame = 0; frame < 3 * Renewal; frame++)
            Play(1, frame % 5 == 0 ? [now, large] : [large]);
        Assert.Same(now, atlas.Find(now).Image);
        Assert.Same(large, atlas.Find(large).Image);
    }

    [Fact]
    public void A_full_page_is_packed_afresh_without_the_pictures_disposed_meanwhile()
    {
        // Six rows of six pictures of the largest size fill the page.
        var gone = Picture(160, SKColors.Red);
        SKImage[] kept = [.. Enumerable.Range(1, 35).Select(shade => Picture(160, new SKColor((byte)shade, 100, 200)))];
        Play(Renewal, [gone, .. kept]);
        Assert.All(kept, picture => AssertShows(picture, atlas.Find(picture)));

        gone.Dispose();
        var newcomer = Picture(160, SKColors.Lime);
        Play(Renewal, [newcomer, .. kept]);
        AssertShows(newcomer, atlas.Find(newcomer));
        Assert.All(kept, picture => AssertShows(picture, atlas.Find(picture)));
    }

    public void Dispose() => made.ForEach(picture => picture.Dispose());

    // Each frame asks for the pictures after the renewal between frames, as the painter does.
    private void Play(int frames, params SKImage[] pictures)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            atlas.Renew(context: null);
            foreach (var picture in pictures)
                atlas.Find(picture);
        }
    }

    private SKImage Picture(int side, SKColor color)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(color);
        bitmap.SetImmutable();
        var picture = SKImage.FromBitmap(bitmap);
        made.Add(picture);
        return picture;
    }

    private static void AssertShows(SKImage picture, (SKImage Image, SKRect Source) found)
    {
        Assert.Equal((picture.Width, picture.Height), ((int)found.Source.Width, (int)found.Source.Height));
        using var seen = SKBitmap.FromImage(found.Image);
        using var expected = SKBitmap.FromImage(picture);
        var at = SKRectI.Round(found.Source);
        for (int y = -1; y <= picture.Height; y++)
        {
            for (int x = -1; x <= picture.Width; x++)
            {
                // Its edge is repeated one pixel outwards, so that filtering never reaches a neighbour.
                var inside = (Math.Clamp(x, 0, picture.Width - 1), Math.Clamp(y, 0, picture.Height - 1));
                Assert.Equal(expected.GetPixel(inside.Item1, inside.Item2), seen.GetPixel(at.Left + x, at.Top + y));
            }
        }
    }
}
