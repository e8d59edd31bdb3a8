using SkiaSharp;
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Map;

public class MiniatureCardTests : MapTest
{
    [Fact]
    public void A_level_card_opened_after_a_level_in_a_window_on_the_card_reads_no_picture_back()
    {
        Game.PrepareAt(2, 4).Settle();
        using var window = new Window(Game, onCard: true, height: 1920);
        Game.EnterLevel(2, 3);

        // The tiles of the level now sit on the card; the picture of the next one is made of the same faces.
        int before = Texture.ReadBacks;
        Game.WaitForButtons(Game.WinWith(3));
        Game.Tap("button_to_map");
        Game.Settle();
        var card = Game.OpenLevelCard(2, 2);
        Game.Wait(1);

        Assert.Equal(before, Texture.ReadBacks);
        Assert.Equal(0, card.m_levelIconImage.Sprite!.Texture.BytesInMemory);
    }

    [Fact]
    public void A_level_picture_made_on_the_card_looks_like_one_made_in_memory()
    {
        var (inMemory, shownInMemory) = Made(onCard: false);
        var (onCard, shownOnCard) = Made(onCard: true);

        // The two differ little but along the straight edges of the tiles, which the card and the processor place a pixel
        // apart now and then; a picture upside down, out of place or drawn from faces too coarse for its size differs by far more.
        foreach (var (expected, actual) in new[] { (inMemory, onCard), (shownInMemory, shownOnCard) })
        {
            var gaps = expected.Zip(actual, (one, other) => Math.Abs(one - other)).ToList();
            Assert.Equal(expected.Length, actual.Length);
            Assert.InRange(gaps.Average(), 0, 2.5);
            Assert.InRange(gaps.Count(gap => gap > 24), 0, gaps.Count / 40);
        }
    }

    // The picture of a level, as made and as its card shows it, from one deal of faces in a game just begun.
    private (byte[] Picture, byte[] Shown) Made(bool onCard)
    {
        Launch(new PlaytestOptions());
        OpenAt(1, 3);
        using var window = new Window(Game, onCard);
        Game.Wait(0.2f);
        foreach (var old in Globals.gMiniaturesImage.Values)
            old.Dispose();
        Globals.gMiniaturesImage.Clear();
        Globals.gRand = new Random(5);
        var picture = Map.BuildMiniature(1, 2, false, false)!;
        var card = Game.OpenLevelCard(1, 2);
        Game.Wait(1.5f);
        Assert.Same(picture, card.m_levelIconImage.Sprite);
        var shown = window.Pixels(card.m_levelIconImage.Node.WorldRect);
        using var bitmap = SKBitmap.FromImage(picture.Texture.Image);
        byte[] made = bitmap.Bytes;
        Game.Escape();
        Game.Wait(1);
        return (made, shown);
    }

    /// <summary>Draws every frame of the game at half the screen's pixels, as a window does, on the card or in memory.</summary>
    private sealed class Window : IDisposable
    {
        private readonly SKImageInfo Info;
        private readonly Playtester game;
        private readonly SKSurface surface;

        public Window(Playtester game, bool onCard, int height = 960)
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
}
