using System.Diagnostics;
using SkiaSharp;
using Tarnwick.Desktop;

namespace Tarnwick.Bench;

/// <summary>The yardstick: a window with one background and 144 tiles of two sprites each, and no engine or game.</summary>
internal sealed class BareLoop(Window window)
{
    private const int Frames = 300, Columns = 8, TilesInALayer = 72;

    private readonly SKImage background = Load("game_backgrounds/game_back_01.webp", Screen.Width / 2, Screen.Height / 2);
    private readonly SKImage tile = Load("chips/tile.png", 61, 76), face = Load("chips/faces/set_1_f1_a_hr.png", 42, 52);

    /// <summary>Start-up time and peak memory of a process that does nothing else.</summary>
    public static Dictionary<string, double> Measure()
    {
        using var window = Meter.OpenWindow();
        var loop = new BareLoop(window);
        loop.TimeFrame();
        double start = Meter.SinceProcessStart;
        for (int frame = 0; frame < Frames; frame++)
            loop.TimeFrame();
        return new() { ["bare_start_ms"] = start, ["bare_peak_mb"] = Meter.PeakMegabytes };
    }

    public double TimeFrame()
    {
        long began = Stopwatch.GetTimestamp();
        window.Present(Draw);
        return Meter.Since(began);
    }

    private void Draw(SKCanvas canvas, SKRect view)
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        canvas.DrawImage(background, view, sampling);
        for (int i = 0; i < 2 * TilesInALayer; i++)
        {
            int lift = i / TilesInALayer * 8, cell = i % TilesInALayer;
            var place = SKRect.Create(50 + cell % Columns * 54 - lift, 170 + cell / Columns * 70 - lift, 64, 80);
            canvas.DrawImage(tile, place, sampling);
            canvas.DrawImage(face, SKRect.Create(place.Left + 4, place.Top + 6, 47, 58), sampling);
        }
    }

    // Scaled beforehand to about the size shown, so that the yardstick samples as cheaply as the game does.
    private static SKImage Load(string file, int width, int height)
    {
        using var full = SKBitmap.Decode(DiskFolder.Content.Read("images/" + file));
        using var scaled = full.Resize(new SKSizeI(width, height), new SKSamplingOptions(SKFilterMode.Linear));
        return SKImage.FromBitmap(scaled);
    }
}
