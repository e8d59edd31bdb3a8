/*
 * Tests the blurred picture of the stage that is put behind a dialog: that it is made on the
 * graphics card without reading pixels back, that it looks like the one made in memory, and that
 * it is reported opaque only when the screen is covered. Each test builds nodes on the shared
 * stage, draws them with Show and then calls Stage.CaptureBlurred. The drawing has to come first,
 * because a capture is made where the screen was last drawn.
 */
using SkiaSharp;

namespace Tarnwick.Tests.Engine;

public sealed class BackdropTests : EngineTest, IDisposable
{
    private const string Ground = "images/game_backgrounds/game_back_01", Island = "images/islands/island_2", Card = "images/kit/card";

    /// <summary>
    /// Half the stage's 1080 by 1920 units each way, so one pixel covers two units.
    /// </summary>
    private static readonly SKImageInfo Window = new(540, 960, SKColorType.Rgba8888, SKAlphaType.Premul);

    // The resources outlive the test, and the tests after it draw without a card.
    public void Dispose()
    {
        foreach (string path in (string[])[Ground, Island, Card])
            Resources.LoadSprite(path)!.Texture.Release();
    }

    [Fact]
    public void A_dialog_opened_over_twilight_on_the_card_reads_nothing_back_from_it()
    {
        var backdrop = Twilight();
        using var screen = SKSurface.Create(GraphicsCard.Context, false, Window);
        // The counter is a running total, so only its growth counts. It is noted before the first
        // drawing, so that drawing the scene, blurring it and showing the result are all covered.
        int before = Texture.ReadBacks;
        Show(screen, frames: 2);
        using var blurred = Stage.CaptureBlurred(out bool opaque);
        (backdrop.Sprite, backdrop.HidesBeneath) = (blurred, opaque);
        // Draws again with the blurred picture in place, since showing it must not read anything
        // back either.
        Show(screen, frames: 2);

        Assert.Equal(before, Texture.ReadBacks);
        Assert.True(opaque);
        Assert.Equal(0, blurred.Texture.BytesInMemory);
    }

    [Fact]
    public void The_backdrop_made_on_the_card_looks_like_the_one_made_in_memory()
    {
        Twilight();
        using var inMemory = SKSurface.Create(Window);
        Show(inMemory, frames: 2);
        using var fromMemory = Stage.CaptureBlurred(out _);
        // The scene is built once and drawn twice, so the place of drawing is the only intended
        // difference between the two pictures.
        var expected = Pixels(fromMemory.Texture.Image);
        using var onCard = SKSurface.Create(GraphicsCard.Context, false, Window);
        Show(onCard, frames: 2);
        using var fromCard = Stage.CaptureBlurred(out _);
        var actual = Pixels(fromCard.Texture.Image);

        // The two blurs differ only a little, and a picture upside down or out of place would differ by far more.
        var gaps = expected.Zip(actual, (one, other) => Math.Abs(one - other)).ToList();
        // Zip stops at the shorter sequence, so without this check a picture of another size could
        // pass on the part that overlaps.
        Assert.Equal(expected.Length, actual.Length);
        Assert.InRange(gaps.Average(), 0, 1.5);
        Assert.InRange(gaps.Max(), 0, 24);
    }

    [Theory]
    [InlineData(1080, 1920, 1, true)]
    [InlineData(1080, 1920, 0.9f, false)] // fading
    [InlineData(1080, 1800, 1, false)]    // short of the top
    public void The_backdrop_is_opaque_when_an_opaque_picture_covers_the_screen(float width, float height, float alpha, bool opaque)
    {
        // Positions are measured from the centre, so this keeps the lower edge on the screen's
        // lower edge. A height of 1800 gives -60, which leaves 120 units bare at the top.
        var ground = new Node("ground") { Size = new(width, height), Position = new(0, (height - 1920) / 2) };
        ground.Add(new Image { Sprite = Resources.LoadSprite(Ground), Alpha = alpha });
        new Node("light") { Size = new(300, 300) }.Add(new Image { Sprite = Resources.LoadSprite(Island) });
        using var screen = SKSurface.Create(Window);
        Show(screen, frames: 1);

        using var blurred = Stage.CaptureBlurred(out bool told);
        // Every fourth byte is an alpha. Both the pixels and the reported flag are held to the
        // expected answer, so the flag cannot pass while the picture says otherwise.
        var alphas = Pixels(blurred.Texture.Image).Where((_, index) => index % 4 == 3);
        Assert.Equal(opaque, alphas.All(value => value == byte.MaxValue));
        Assert.Equal(opaque, told);
    }

    [Fact]
    public void A_solid_colour_over_the_screen_makes_the_backdrop_opaque()
    {
        new Node("ground") { Size = new(1080, 1920) }.Add(new Image { Sprite = Sprite.Solid, Color = new Color(0.2f, 0.3f, 0.5f) });
        using var screen = SKSurface.Create(Window);
        Show(screen, frames: 1);

        using var blurred = Stage.CaptureBlurred(out bool opaque);
        Assert.True(opaque);
    }

    // An opaque ground, a night sky with an island near and one far, a light with a halo and a framed card, and a place for
    // the backdrop above them all.
    private static Image Twilight()
    {
        // Nodes made later are drawn over earlier ones, so the order here is part of the scene.
        // The ground and the card stay outside the night node, which carries the grading and the
        // bloom.
        new Node("ground") { Size = new(1080, 1920) }.Add(new Image { Sprite = Resources.LoadSprite(Ground) });
        var night = Box("night", side: 1000);
        night.Add(new ColorGrade());
        night.Add(new Bloom());
        new Node("island", night) { Size = new(560, 700) }.Add(new Image { Sprite = Resources.LoadSprite(Island) });
        new Node("far island", night) { Position = new(300, 500), Size = new(20, 25) }.Add(new Image { Sprite = Resources.LoadSprite(Island) });
        new Node("light", night) { Position = new(-300, 500), Size = new(60, 75) }
            .Add(new Image { Sprite = Resources.LoadSprite(Island), Emissive = true });
        new Node("card") { Position = new(0, -500), Size = new(600, 500) }
            .Add(new Image { Sprite = Resources.LoadSprite(Card), HidesBeneath = true });
        // Has no sprite yet, so the first capture shows only the scene beneath; the caller may
        // then put the blurred picture here.
        var backdrop = new Image();
        new Node("backdrop") { Size = new(1080, 1920) }.Add(backdrop);
        return backdrop;
    }

    /// <summary>
    /// Steps the stage before each drawing, so that the frame shows its current state, and flushes
    /// so that the drawing is carried out before a capture. The surface is cleared to opaque black,
    /// yet a fading ground must still give a backdrop that is not opaque.
    /// </summary>
    private static void Show(SKSurface screen, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Stage.Step(Frame);
            screen.Canvas.Clear(SKColors.Black);
            Stage.Draw(screen.Canvas, SKRect.Create(Window.Width, Window.Height));
            screen.Flush();
        }
    }

    /// <summary>
    /// Copies the pixels into a managed array, four bytes each, which stays valid after the bitmap
    /// and the picture are disposed.
    /// </summary>
    private static byte[] Pixels(SKImage picture)
    {
        using var bitmap = SKBitmap.FromImage(picture);
        return bitmap.Bytes;
    }
}
