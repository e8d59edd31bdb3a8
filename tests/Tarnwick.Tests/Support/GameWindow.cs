using SkiaSharp;
using Tarnwick.Playtest;

namespace Tarnwick.Tests;

/// <summary>Draws every frame of the game at half the screen's pixels, as a window does, on the card or in memory.</summary>
internal sealed class GameWindow : IDisposable
{
    private readonly SKImageInfo Info;
    private readonly Playtester game;
    private readonly SKSurface surface;

    public GameWindow(Playtester game, bool onCard, int height = 960)
    {
        Info = new(height * 9 / 16, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // From nothing decoded, as in a window, whose screen holds every picture that it has drawn on the card alone.
        foreach (var sprite in Resources.SpritesUnder(""))
            sprite.Texture.Release();
        this.game = game;
        surface = onCard ? SKSurface.Create(GraphicsCard.Context, false, Info) : SKSurface.Create(Info);
        game.FrameEnded += Draw;
    }

    /// <summary>The pixels of the last frame inside a world rectangle.</summary>
    public byte[] Pixels(Rect world)
    {
        using var bitmap = new SKBitmap(Info);
        Assert.True(surface.ReadPixels(Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0));
        float scale = (float)Info.Height / Screen.Height;
        var (left, top) = ((int)((world.X + Screen.Width / 2) * scale), (int)((Screen.Height / 2 - world.Max.Y) * scale));
        var (width, height) = ((int)(world.Width * scale), (int)(world.Height * scale));
        return [.. Enumerable.Range(top, height).SelectMany(y => bitmap.Bytes.AsSpan((y * Info.Width + left) * 4, width * 4).ToArray())];
    }

    // The pictures outlive the game, and the tests after it draw without a card.
    public void Dispose()
    {
        game.FrameEnded -= Draw;
        foreach (var sprite in Resources.SpritesUnder(""))
            sprite.Texture.Release();
        surface.Dispose();
    }

    private void Draw()
    {
        surface.Canvas.Clear(SKColors.Black);
        Stage.Draw(surface.Canvas, SKRect.Create(Info.Width, Info.Height));
        surface.Flush();
    }
}
