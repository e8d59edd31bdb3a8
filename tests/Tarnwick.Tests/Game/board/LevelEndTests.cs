using SkiaSharp;
using Tarnwick.Game;

namespace Tarnwick.Tests.Board;

/// <summary>What the board makes ready for its end before the end comes.</summary>
public class LevelEndTests : BoardTest
{
    private static Texture Picture(string path) => Resources.LoadSprite(path)!.Texture;

    [Fact]
    public void The_banner_s_pictures_are_decoded_aside_two_pairs_before_the_end_and_the_win_dialog_s_while_the_banner_stands()
    {
        Play(Apart(A, A, B, B, C, C, D, D));

        // As the window does, at half the screen's pixels, after letting go of what earlier tests left decoded.
        foreach (var sprite in Resources.SpritesUnder(""))
            sprite.Texture.Release();
        using (var surface = SKSurface.Create(new SKImageInfo(Screen.Width / 2, Screen.Height / 2)))
            Stage.Draw(surface.Canvas, SKRect.Create(Screen.Width / 2, Screen.Height / 2));
        Take(0, 1);
        bool early = Picture("images/kit/rays").IsDecodingAhead;
        Take(2, 3);

        Assert.True(Picture("images/kit/rays").IsDecodingAhead);
        Assert.True(Picture("images/cat/head").IsDecodingAhead);
        Assert.False(early, "decoded with three pairs left");
        Assert.False(Picture("images/kit/card").IsDecodingAhead);
        Take(4, 5);
        Take(6, 7);
        Game.WaitForDialog<LevelCompleteDialog>();
        Assert.True(Picture("images/kit/card").IsDecodingAhead);
    }
}
