using SkiaSharp;

namespace Tarnwick.Tests.Engine;

public sealed class CardTests : EngineTest, IDisposable
{
    private static readonly string[] Islands = ["images/islands/island_2", "images/islands/island_3"];

    // The resources outlive the test, and the tests after it draw without a card.
    public void Dispose()
    {
        foreach (string island in Islands)
            Resources.LoadSprite(island)!.Texture.Release();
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

        // A capture, a written pixel and the whole picture, as they were before the card took the pictures.
        Assert.Equal(capture, Captured());
        Assert.Equal(pixel, written.GetPixel(7, 7));
        Assert.Equal(whole, island.Texture.EncodePng());
    }

    [Fact]
    public void A_picture_on_the_card_is_graded_to_the_same_pixels_as_one_in_memory()
    {
        var island = Resources.LoadSprite(Islands[1])!.Texture;
        island.Release();
        var card = GraphicsCard.Context;
        static byte[] Pixels(SKImage picture)
        {
            using var bitmap = SKBitmap.FromImage(picture);
            return bitmap.Bytes;
        }

        var inMemory = Pixels(Material.Twilight.Graded(island.Level(1, 1)));
        var onCard = Material.Twilight.Graded(island.Level(1, 1, card), card);

        Assert.True(onCard.IsTextureBacked);
        Assert.Equal(0, island.BytesInMemory);
        Assert.Equal(inMemory, Pixels(onCard));
    }
}
