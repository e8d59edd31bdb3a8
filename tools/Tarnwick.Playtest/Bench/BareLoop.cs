/*
 * Draws one fixed scene straight to a window and returns the median frame time, the start-up time
 * and the peak memory, under keys that the bench verb divides the game's figures by. Changing the
 * scene or the number of frames therefore shifts the ratios too.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Tarnwick.Playtest;

/// <summary>The yardstick: a window with one background and 144 tiles of two sprites each, and no engine or game.</summary>
static class BareLoop
{
    const int Frames = 900, Columns = 8, TilesInALayer = 72;

    public static Dictionary<string, double> Measure()
    {
        using var window = Meter.OpenWindow();
        SKImage background = Load("game_backgrounds/game_back_01.webp"), tile = Load("chips/tile.png"), face = Load("chips/faces/set_1_f1_a_hr.png");
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        void Draw(SKCanvas canvas, SKRect view)
        {
            canvas.DrawImage(background, view, sampling);
            for (int i = 0; i < 2 * TilesInALayer; i++)
            {
                // The second layer sits 8 up and to the left. For i = 80, lift is 8 and cell is 8,
                // so column 0 and row 1 put the tile at 42, 232.
                int lift = i / TilesInALayer * 8, cell = i % TilesInALayer;
                var place = SKRect.Create(50 + cell % Columns * 54 - lift, 170 + cell / Columns * 70 - lift, 64, 80);
                canvas.DrawImage(tile, place, sampling);
                canvas.DrawImage(face, SKRect.Create(place.Left + 4, place.Top + 6, 47, 58), sampling);
            }
        }

        // This first frame counts towards the start-up time, along with loading the images, and
        // stays out of the frame times.
        window.Present(Draw);
        double start = Meter.SinceProcessStart;
        var times = new List<double>();
        while (times.Count < Frames)
        {
            long began = Stopwatch.GetTimestamp();
            window.Present(Draw);
            times.Add(Meter.Since(began));
        }
        return new() { ["bare_frame_ms"] = times.Median(), ["bare_start_ms"] = start, ["bare_peak_mb"] = Meter.PeakMegabytes };
    }

    static SKImage Load(string file) => Texture.Decode(DiskFolder.Content.Read("images/" + file)!)!.Image;
}
