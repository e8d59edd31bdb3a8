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
        using var window = new GameWindow(Game, onCard: true, height: 1920);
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
        using var window = new GameWindow(Game, onCard);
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
}
