/*
 * Checks that the pictures of the closing banner and win dialog are decoded ahead of need, so that
 * no frame has to decode them while it is drawn. The tests lay a few pairs, draw or run a window
 * once so that pictures have a size, then take pairs and watch the textures' IsDecodingAhead,
 * DecodedInFrames and BytesHeld. DrawWindow stands in for the window on a plain surface, while one
 * test uses a GameWindow on the graphics card.
 */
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
        DrawWindow();
        // Three of the four pairs are left after this, which is still too early; the next Take
        // leaves two and starts the decoding.
        Take(0, 1);
        bool early = Picture("images/kit/rays").IsDecodingAhead;
        Take(2, 3);

        Assert.True(Picture("images/kit/rays").IsDecodingAhead);
        Assert.True(Picture("images/cat/head").IsDecodingAhead);
        Assert.False(early, "decoded with three pairs left");
        // The card belongs to the win dialog, so it must wait until the banner stands.
        Assert.False(Picture("images/kit/card").IsDecodingAhead);
        Take(4, 5);
        Take(6, 7);
        Game.WaitForDialog<LevelCompleteDialog>();
        Assert.True(Picture("images/kit/card").IsDecodingAhead);
    }

    [Fact]
    public void The_banner_s_rays_are_decoded_aside_at_the_size_that_they_grow_to_and_no_frame_of_the_banner_decodes_them()
    {
        Play(Apart(A, A, B, B));
        foreach (var sprite in Resources.SpritesUnder(""))
            sprite.Texture.Release();
        DrawWindow();
        var rays = Picture("images/kit/rays");
        // The count is taken after the opening draw, so a decode made by that draw is not held
        // against the banner.
        int decoded = rays.DecodedInFrames;
        long first = 0;

        Take(0, 1);
        Take(2, 3);

        // The banner grows in over 0.6 s.
        for (int frame = 0; frame < 60; frame++)
        {
            Game.Frame();
            DrawWindow();
            // Keeps the first size that is not zero. The size at the end must be greater, which
            // shows that a larger level replaced it.
            first = first == 0 ? rays.BytesHeld : first;
        }

        Assert.Equal(decoded, rays.DecodedInFrames);
        Assert.True(rays.BytesHeld > first, "grown to a larger level");
    }

    [Fact]
    public void Rays_that_the_card_holds_are_decoded_aside_at_the_size_that_they_grow_to_and_no_frame_of_the_banner_decodes_them()
    {
        Play(Apart(A, A, B, B));
        using var window = new GameWindow(Game, onCard: true);
        var rays = Picture("images/kit/rays");
        Game.Frame();
        // Asks for the smallest level first, so the card already holds the rays and the decoding
        // checked below has to be for a larger one. The count is read after this for the same
        // reason.
        rays.Level(1, 1, GraphicsCard.Context);
        int decoded = rays.DecodedInFrames;

        Take(0, 1);
        Take(2, 3);
        // Read before the frames run, while the banner has yet to grow.
        bool growingDecodedAside = rays.IsDecodingAhead;
        for (int frame = 0; frame < 60; frame++)
            Game.Frame();

        Assert.True(growingDecodedAside, "the larger rays were not decoded aside before the banner");
        Assert.Equal(decoded, rays.DecodedInFrames);
    }

    // As the window does, at half the screen's pixels.
    private static void DrawWindow()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width / 2, Screen.Height / 2));
        Stage.Draw(surface.Canvas, SKRect.Create(Screen.Width / 2, Screen.Height / 2));
    }
}
