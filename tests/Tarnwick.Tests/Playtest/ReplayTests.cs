using System.Security.Cryptography;
using SkiaSharp;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Playtest;

public class ReplayTests
{
    // A level won pair by pair, a dialog over the map and a picture of it, with the state noted after each.
    private const string Play = """
        play 2 3
        state
        tap button_options
        wait 1.5
        state
        shot PICTURE
        escape
        wait 1.5
        state
        """;

    [Fact]
    public void Two_runs_of_a_script_from_one_seed_leave_the_same_states_save_and_pictures()
    {
        var (first, second) = (Run(), Run());

        Assert.Equal(first.States, second.States);
        Assert.Equal(first.Saved, second.Saved);
        Assert.Equal(first.Files, second.Files);
        Assert.Equal(first.Picture, second.Picture);
        Assert.Equal(first.Frames, second.Frames);
    }

    private static Replay Run()
    {
        using var folder = new TempFolder();
        using var game = new Playtester();
        game.PrepareAt(2, 3);

        // Drawn every few frames from nothing decoded, as in a window, so that the engine decodes the pictures of each new
        // scene and of the islands beside the current one on its workers while the game goes on; each frame drawn is noted.
        foreach (var sprite in Resources.SpritesUnder(""))
            sprite.Texture.Release();
        using var screen = SKSurface.Create(new SKImageInfo(270, 480));
        List<string> frames = [];
        game.FrameEnded += () =>
        {
            if (Time.Frame % 4 != 0)
                return;
            Stage.Draw(screen.Canvas, SKRect.Create(270, 480));
            using var pixels = screen.PeekPixels();
            frames.Add($"{Time.Frame} {Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan()))[..16]}");
        };
        using var states = new StringWriter();
        new Script(game, states).Run(new StringReader(Play.Replace("PICTURE", folder.PathOf("picture.png"), StringComparison.Ordinal)));

        var left = game.TakeLeftovers();
        return new(states.ToString(), left.Preferences, left.Files, File.ReadAllBytes(folder.PathOf("picture.png")), frames);
    }

    private sealed record Replay(
        string States, Dictionary<string, string> Saved, Dictionary<string, byte[]> Files, byte[] Picture, List<string> Frames);
}
