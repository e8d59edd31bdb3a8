using SkiaSharp;

namespace Tarnwick.Tests.Engine;

public sealed class CardTests : EngineTest, IDisposable
{
    private static readonly string[] Islands = ["images/islands/island_2", "images/islands/island_3"];
    private const string Rays = "images/kit/rays";

    // The resources outlive the test, and the tests after it draw without a card.
    public void Dispose()
    {
        foreach (string picture in (string[])[.. Islands, Rays])
            Resources.LoadSprite(picture)!.Texture.Release();
    }

    [Fact]
    public void A_picture_drawn_on_the_card_keeps_no_copy_in_memory_and_reads_back_the_same_pixels()
    {
        var island = Resources.LoadSprite(Islands[0])!;
        var written = new Texture(40, 30);
        written.Fill(0, 0, 40, 30, new Color(1, 0.5f, 0.25f));
        written.Fill(5, 5, 10, 10, new Color(0, 0, 1, 0.5f));
        written.Apply();
        // A unit a pixel, in a window of half the screen's pixels, the island is drawn from the finest level that it keeps.
        new Node("island") { Size = new(island.Texture.Width, island.Texture.Height) }.Add(new Image { Sprite = island });
        var night = Box("night", side: 200);
        night.Add(new ColorGrade());
        Box("written", night, 120).Add(new Image { Sprite = new Sprite(written) });
        byte[] Captured() => Stage.Capture(Stage.Root, new Rect(-200, -200, 400, 400), 0.5f).Texture.EncodePng();
        var (capture, pixel, whole) = (Captured(), written.GetPixel(7, 7), island.Texture.EncodePng());
        for (int release = 0; release < 3; release++)
        {
            Wait(Frame);
            Resources.ReleaseUnused();
        }

        using var screen = SKSurface.Create(GraphicsCard.Context, false, new SKImageInfo(540, 960, SKColorType.Rgba8888));
        Stage.Draw(screen.Canvas, SKRect.Create(540, 960));
        screen.Flush();
        Assert.Equal(0, island.Texture.BytesInMemory);
        Assert.Equal(0, written.BytesInMemory);
        Assert.True(island.Texture.BytesHeld > 0);

        // A capture, a written pixel and the whole picture, as they were before the card took the pictures. A capture is made
        // where the screen was last drawn, so the screen is drawn in memory first, from the pictures that the card holds.
        using (var inMemory = SKSurface.Create(new SKImageInfo(540, 960, SKColorType.Rgba8888)))
            Stage.Draw(inMemory.Canvas, SKRect.Create(540, 960));
        Assert.Equal(capture, Captured());
        Assert.Equal(pixel, written.GetPixel(7, 7));
        Assert.Equal(whole, island.Texture.EncodePng());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // and graded only after that
    public void A_picture_on_the_card_is_graded_to_the_same_pixels_as_one_in_memory(bool onCardFirst)
    {
        var island = Resources.LoadSprite(Islands[1])!.Texture;
        island.Release();
        var card = GraphicsCard.Context;
        if (onCardFirst)
            island.Level(1, 1, card);
        static byte[] Pixels(SKImage picture)
        {
            using var bitmap = SKBitmap.FromImage(picture);
            return bitmap.Bytes;
        }

        var inMemory = Pixels(Material.Twilight.Graded(island.Level(1, 1)));
        var onCard = island.Level(1, 1, card, Material.Twilight);

        Assert.True(onCard.IsTextureBacked);
        Assert.Equal(0, island.BytesInMemory);
        Assert.Equal(inMemory, Pixels(onCard));
    }

    [Fact]
    public void A_picture_held_on_the_card_alone_is_drawn_smaller_there_to_the_pixels_made_in_memory_without_decoding_it_again()
    {
        var rays = Resources.LoadSprite(Rays)!.Texture;
        rays.Release();
        var card = GraphicsCard.Context;
        static byte[] Pixels(SKImage picture)
        {
            using var bitmap = new SKBitmap(picture.Info);
            Assert.True(picture.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0));
            return bitmap.Bytes;
        }
        var inMemory = Pixels(rays.Level(3, 1));
        rays.Release();
        rays.Level(1, 1, card);
        int decoded = rays.DecodedInFrames;

        var smaller = rays.Level(3, 1, card, Material.Plain);

        Assert.Equal(decoded, rays.DecodedInFrames);
        Assert.True(smaller.IsTextureBacked);
        Assert.Equal(0, rays.BytesInMemory);
        var onCard = Pixels(smaller);
        Assert.Equal(inMemory.Length, onCard.Length);
        Assert.InRange(inMemory.Zip(onCard, (one, other) => Math.Abs(one - other)).Max(), 0, 2);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(0.7f)]
    [InlineData(0.97f)]
    public void A_ring_filled_clockwise_on_the_card_shows_the_same_part_as_in_memory(float fill)
    {
        // Wider than high, so that the oval's angles are not the circle's.
        var ring = new Image { Sprite = Sprite.Solid, Color = new Color(1, 0, 0), FillMethod = FillMethod.Clockwise };
        new Node("ring") { Size = new(320, 200) }.Add(ring);
        var info = new SKImageInfo(540, 960, SKColorType.Rgba8888, SKAlphaType.Premul);
        byte[] Drawn(SKSurface surface)
        {
            surface.Canvas.Clear(SKColors.Black);
            Stage.Draw(surface.Canvas, SKRect.Create(540, 960));
            surface.Flush();
            using var bitmap = new SKBitmap(info);
            Assert.True(surface.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0));
            return [.. bitmap.Bytes.Where((_, index) => index % 4 == 0)];
        }

        using var inMemory = SKSurface.Create(info);
        using var onCard = SKSurface.Create(GraphicsCard.Context, false, info);
        long Held(float amount)
        {
            ring.FillAmount = amount;
            GraphicsCard.Context.PurgeUnlockedResources(false);
            Drawn(onCard);
            GraphicsCard.Context.GetResourceCacheUsage(out _, out long bytes);
            return bytes;
        }

        // A clip with curves would first be drawn on a page of the card's own, a pass of its own every frame that the ring moves.
        var (whole, part) = (Held(1), Held(fill));
        Assert.True(part - whole < 64 * 1024, $"{part - whole} bytes more on the card");
        var (expected, actual) = (Drawn(inMemory), Drawn(onCard));

        // Only the pixels that the two edges from the centre cross may be shaded a little differently.
        var gaps = expected.Zip(actual, (one, other) => Math.Abs(one - other)).ToList();
        Assert.True(expected.Count(red => red == 255) > 160 * 100 * fill * 0.9);
        Assert.InRange(gaps.Max(), 0, 80);
        Assert.InRange(gaps.Count(gap => gap > 0), 0, 2 * 120 * 2);
    }

    [Fact]
    public void The_card_keeps_the_letters_of_a_screen_on_pages_of_a_megabyte()
    {
        float[] sizes = [34, 40, 50, 64, 80, 100, 140];
        for (int i = 0; i < sizes.Length; i++)
        {
            new Node($"label {i}") { Position = new(0, 800 - 220 * i), Size = new(1000, 200) }
                .Add(new Label { FontSize = sizes[i], Text = "Level 24 AVATAR wave 1234567890", OutlineWidth = 3, BestFit = false });
        }

        using var screen = SKSurface.Create(GraphicsCard.Context, false, new SKImageInfo(540, 960, SKColorType.Rgba8888));
        Stage.Draw(screen.Canvas, SKRect.Create(540, 960));
        screen.Flush();
        using var pages = new LetterPages();
        GraphicsCard.Context.DumpMemoryStatistics(pages);

        Assert.NotEmpty(pages.Sizes);
        Assert.All(pages.Sizes, bytes => Assert.Equal(1024ul * 1024, bytes));
    }

    // The sizes of the textures that the drawing library keeps letters on.
    private sealed class LetterPages() : SKTraceMemoryDump(detailedDump: true, dumpWrappedObjects: true)
    {
        private readonly Dictionary<string, ulong> sizes = [];
        private readonly HashSet<string> letters = [];

        public IEnumerable<ulong> Sizes => sizes.Where(size => letters.Contains(size.Key)).Select(size => size.Value);

        protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
        {
            if (valueName == "size")
                sizes[dumpName] = value;
        }

        protected override void OnDumpStringValue(string dumpName, string valueName, string value)
        {
            if (valueName == "label" && value == "TextAtlas")
                letters.Add(dumpName);
        }
    }
}
