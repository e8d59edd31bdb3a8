/*
 * Paints the route's centre line in passes: a band in the glow layer, paving on dry ground, steps
 * at terrace walls and last the bridges. Runs cuts the line into stretches where a condition on
 * the terrain holds, and Along gives the points and crosswise directions on which stones, boards
 * and rails are set. The passes overlap, so their order decides what lies on top.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Content.Islands;

/// <summary>Paints the path, with a bridge where it crosses water or air and steps where it climbs a terrace.</summary>
internal sealed class PathPainter(Sketch sketch, Terrain terrain, Biome biome, Vector2[] line, Random dice)
{
    public const float HalfWidth = 12;
    private static readonly SKColor Wood = new(0xffd09a58);
    private static readonly SKColor Moonlit = new(0xff70644c);

    private readonly SKCanvas canvas = sketch.Day;

    public void Paint()
    {
        sketch.Glow.Stroke(Moonlit, HalfWidth * 2 - 4, line);
        foreach (var run in Runs(point => terrain.Dry(point) > 4))
            Pave(run);
        foreach (var run in Runs(point => terrain.OffWalls(point) < 3 && terrain.Dry(point) > 4))
            Boards(run, biome.Path.Mixed(SKColors.White, .3f), HalfWidth + 2);
        // Ground with a dryness between 4 and 10 is both paved and bridged, so the bridge's ends
        // rest on the paving.
        foreach (var run in Runs(point => terrain.Dry(point) < 10))
            Bridge(run);
    }

    private IEnumerable<Vector2[]> Runs(Func<Vector2, bool> holds)
    {
        for (var start = 0; start < line.Length; start++)
        {
            var run = line.Skip(start).TakeWhile(holds).ToArray();
            // Moves to the point that failed the test, which the loop's own increment then skips.
            // If points 0 to 4 hold, start becomes 5 and the next search begins at 6.
            start += run.Length;
            // Points lie Route.Step apart, so stretches shorter than about 9 are dropped. Along
            // and Bridge can count on at least four points.
            if (run.Length > 3)
                yield return run;
        }
    }

    /// <summary>Every so many points of a run, with the direction across it.</summary>
    private static IEnumerable<(Vector2 At, Vector2 Across)> Along(Vector2[] run, int every) => Enumerable.Range(0, run.Length - 1)
        .Where(i => i % every == 0).Select(i => (run[i], (run[Math.Min(i + 2, run.Length - 1)] - run[Math.Max(i - 1, 0)]).Unit().Across()));

    private void Pave(Vector2[] run)
    {
        var colour = biome.Path;
        if (biome.Paving == PathStyle.Planks)
        {
            canvas.Stroke(Brush.Shadow(.25f), HalfWidth * 2, run.Shifted(1, 3));
            Boards(run, colour, HalfWidth);
            return;
        }
        if (biome.Paving == PathStyle.Stones)
        {
            canvas.Stroke(colour.Faded(.55f), HalfWidth * 2 + 2, run);
            foreach (var (at, across) in Along(run, 6))
                canvas.Solid(Shapes.Oval(at + across * dice.Between(-2, 2), dice.Between(8.5f, 10.5f), 7.5f, 2.5f),
                    colour.Lighter(.15f), 1.4f);
            return;
        }

        // Widths of 27.5, 24 and 20 leave an outline and a rim. The last stroke sits 1.5 lower, so
        // on a level stretch the rim is 3.5 wide above and .5 below.
        canvas.Stroke(colour.Darker(.38f), HalfWidth * 2 + 3.5f, run);
        canvas.Stroke(colour.Darker(.1f), HalfWidth * 2, run);
        canvas.Stroke(colour, HalfWidth * 2 - 4, run.Shifted(0, 1.5f));
        foreach (var (at, across) in Along(run, biome.Paving == PathStyle.Cobbles ? 3 : 5))
        {
            if (biome.Paving == PathStyle.Stripes)
            {
                // Across of across points along the path, so the bar slants: 18 across and 6
                // along.
                canvas.Stroke(biome.Vein, 5, at - across * 9 + across.Across() * 3, at + across * 9 - across.Across() * 3);
            }
            else if (biome.Paving == PathStyle.Cobbles)
            {
                var joint = at + across * dice.Between(-6, 6);
                // One stroke draws the row, runs back along it to the joint and then 9 along the
                // path, which is the distance to the next row.
                canvas.Stroke(colour.Darker(.22f), 1.2f, at - across * 11, at + across * 11, joint, joint + across.Across() * 9);
            }
            else
            {
                canvas.Fill(Shapes.Oval(at + across * dice.Between(-8, 8), 2.2f, 1.4f), colour.Darker(.2f));
            }
        }
    }

    private void Boards(Vector2[] run, SKColor colour, float halfWidth)
    {
        // Boards lie every third point, 9 apart, and are 8.4 deep, which leaves a narrow gap
        // between them on a straight stretch.
        foreach (var (at, across) in Along(run, 3))
        {
            var (side, ahead) = (across * (halfWidth + dice.Between(-1, 1)), across.Across() * 4.2f);
            canvas.Solid([at - side - ahead, at + side - ahead, at + side + ahead, at - side + ahead],
                colour.Lighter(dice.Between(0, .2f)), 1.2f);
        }
    }

    /// <summary>
    /// The rails are drawn after the boards because they stand 8 above the deck and must cover it.
    /// </summary>
    private void Bridge(Vector2[] run)
    {
        Boards(run, Wood, HalfWidth + 2);
        foreach (var side in new[] { -HalfWidth - 2, HalfWidth + 2 })
        {
            var rail = Along(run, 1).Select(step => step.At + step.Across * side - new Vector2(0, 8)).ToArray();
            canvas.Stroke(Wood.Darker(.6f), 2.4f, rail);
            // A post stands at each end of the rail. Its centre is 3 below the rail, so it reaches
            // from 5 above the rail to 11 below, past the deck.
            foreach (var post in new[] { rail[0], rail[^1] })
                canvas.Solid(Shapes.Oval(post + new Vector2(0, 3), 3, 8, 4), Wood.Darker(.2f), 1.4f);
        }
    }
}
