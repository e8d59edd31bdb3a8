/*
 * Paints the rock below the front edge of a clockwise outline, in a style the biome chooses. Paint
 * lays down the body first, through Strata or through Courses and Stone, then hanging props, the
 * rim and buried props, each over what came before. Edge and Taper steer the shape: one finds the
 * front edge at a given x, the other makes the rock deep in the middle and shallow at the sides.
 * The dice are shared by all steps, so an added or dropped roll changes everything painted after
 * it.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Content.Islands;

/// <summary>Paints the rock that hangs under one piece of land.</summary>
internal sealed class Underside(Sketch sketch, Vector2[] outline, float fullHang, Biome biome, Random dice)
{
    private const float RimHeight = 30;

    private readonly SKCanvas canvas = sketch.Day;
    private readonly float left = outline.Min(point => point.X);
    private readonly float right = outline.Max(point => point.X);

    private float Middle => (left + right) / 2;

    /// <summary>
    /// Narrow land gets shallower rock: full depth from a width of 440, half at 220, and no less
    /// than .3 from 132 down.
    /// </summary>
    private float Hang => fullHang * Math.Clamp((right - left) / 440, .3f, 1);

    public void Paint(Kit kit)
    {
        if (biome.Underside == RockStyle.Strata)
            Strata();
        else
            Courses();

        // Turned about 180 degrees to hang down. They start 18 to 30 below the edge, within the
        // height of the rim, which is painted afterwards and covers their upper ends.
        if (biome.Hanging.Length > 0)
            Adorn(step: 74, at =>
                sketch.Stamp(kit.Prop(dice.OneOf(biome.Hanging)), at, dice.Between(.8f, 1.2f), 180 + dice.Between(-8, 8)), 18, 30);
        Rim();
        if (biome.Buried.Length > 0)
            Adorn(step: 84, at =>
                sketch.Stamp(kit.Prop(dice.OneOf(biome.Buried)), at, dice.Between(.7f, 1), dice.Between(-30, 30)), 56, 56 + Hang / 5);
    }

    private void Adorn(float step, Action<Vector2> stamp, float highest, float lowest)
    {
        // Keeps 60 clear at both sides, so land up to 120 wide gets nothing. A step of 74 varies
        // from about 52 to 96.
        for (var x = left + 60; x < right - 60; x += step * dice.Between(.7f, 1.3f))
            stamp(new Vector2(x, Edge(x) + float.Lerp(highest, lowest, dice.NextSingle() * Taper(x))));
    }

    /// <summary>Where the land's front edge is.</summary>
    private float Edge(float x) => outline.Where(point => MathF.Abs(point.X - Math.Clamp(x, left, right)) <= 4).Max(point => point.Y);

    /// <summary>1 under the middle, 0 at the sides.</summary>
    private float Taper(float x) => MathF.Max(0, 1 - MathF.Abs(x - Middle) / (right - Middle));

    private void Rim()
    {
        using var wall = outline.Wall(RimHeight);
        using var foot = Shapes.Polygon(outline.Shifted(0, RimHeight));
        // The fill hides the inner half of the strokes and the seams between panels, which leaves
        // a dark line around the outside.
        canvas.Stroke(wall, biome.Rock.Darker(.6f), 4);
        canvas.Stroke(wall, biome.Rock, 1);
        canvas.Fill(wall, biome.Rock.Lighter(.08f));
        foreach (var point in outline.Front(30))
            canvas.Stroke(biome.Rock.Darker(.3f), 1.6f, point, point + new Vector2(dice.Between(-3, 3), RimHeight - 1));
    }

    /// <summary>Ever smaller copies of the land, like a cake upside down.</summary>
    private void Strata()
    {
        var tip = new Vector2(Middle, outline.Max(point => point.Y) + Hang - 20);
        // A Hang of 150 gives 7 layers, with shares from 7/8 down to 1/8.
        var layers = (int)(Hang / 24) + 1;
        // The deepest and smallest slab comes first, so each larger one above overlaps it.
        for (var layer = layers; layer > 0; layer--)
        {
            var share = layer / (layers + 1f);
            var drift = dice.Between(-9, 9);
            // The power makes the width shrink more slowly than the height drops: halfway down,
            // points have moved only 39% towards the tip, so the sides bulge instead of forming a
            // straight cone.
            var slab = Array.ConvertAll(outline, point => new Vector2(
                float.Lerp(point.X, tip.X + drift, MathF.Pow(share, 1.35f)), float.Lerp(point.Y, tip.Y, share) - 8));
            var colour = (layer % 2 == 0 ? biome.Rock : biome.Vein).Darker(share * .3f);
            using var wall = slab.Wall(RimHeight + 10);
            canvas.Fill(slab, colour.Darker(.3f));
            canvas.Stroke(wall, colour.Darker(.55f), 4);
            canvas.Stroke(wall, colour, 1);
            canvas.Fill(wall, colour);
            // Keeps the shading and cracks on this slab's wall.
            using var clip = canvas.Inside(wall);
            // Within the clip, the slab moved down by 17 darkens just the top strip of the wall,
            // like a shadow from the layer above.
            canvas.Fill(slab.Shifted(0, 17), Brush.Shadow(.2f));
            canvas.Fill(Shapes.Oval(new Vector2(wall.Bounds.Right, wall.Bounds.MidY), wall.Bounds.Width * .3f, 400), Brush.Shadow(.16f));
            foreach (var point in slab.Front(dice.Between(40, 64)))
                canvas.Stroke(colour.Darker(.3f), 1.6f, point + new Vector2(0, 20), point + new Vector2(2, 40));
        }
    }

    /// <summary>Rows of stones, the deepest and darkest first, each row following the land's edge.</summary>
    private void Courses()
    {
        var (width, rows) = biome.Underside switch
        {
            RockStyle.Columns => (30f, 3),
            RockStyle.Boulders => (58f, (int)(Hang / 30) + 1),
            RockStyle.Icicles => (40f, 3),
            _ => (84f, 3),
        };
        // A wall far deeper than the rock serves as a clip: stones may start above the front edge
        // or stick out sideways without showing there.
        using var silhouette = outline.Wall(999);
        using var clip = canvas.Inside(silhouette);
        // Fills the gaps between stones just below the edge.
        using var backing = outline.Wall(RimHeight + 6);
        canvas.Fill(backing, biome.Rock.Darker(.5f));
        for (var row = rows; row > 0; row--)
        {
            var depth = (float)row / rows;
            // The top row spans the full width and deeper rows less: with 3 rows, 1, .83 and .67
            // of it, or a gentler narrowing for Boulders.
            var span = (right - left - 16) * (1 - (depth - 1f / rows) * (biome.Underside == RockStyle.Boulders ? .35f : .5f));
            // The second limit gives small land several narrow stones instead of one wide one:
            // land 100 wide in the 84 style has a top row of 84 / 28.6, so 3 stones.
            var count = Math.Max(1, (int)MathF.Round(span / MathF.Min(width, (right - left) / 3.5f)));
            // Centres of equal shares around the middle: 2 stones over 100 stand at -25 and 25.
            var places = Enumerable.Range(0, count).Select(i => Middle + span * ((i + .5f) / count - .5f));
            // From the sides inwards, so that the middle stones overlap their neighbours.
            foreach (var x in places.OrderBy(Taper))
            {
                var colour = biome.Rock.Mixed(biome.Vein, dice.NextSingle()).Lighter(.1f)
                    .Darker(depth * .24f - .06f + MathF.Max(0, x - Middle) / 2600);
                Stone(x, span / count / 2, Hang * depth * MathF.Pow(Taper(x), .9f), colour);
            }
        }
    }

    private void Stone(float x, float half, float drop, SKColor colour)
    {
        // Takes the higher of the two edges so that no gap opens where the land's edge slopes; the
        // clip cuts off the excess.
        var top = MathF.Min(Edge(x - half), Edge(x + half));
        var foot = Edge(x) + RimHeight + drop * dice.Between(.8f, 1.05f);
        switch (biome.Underside)
        {
            case RockStyle.Boulders:
                // The centre sits above the foot, and the oval is wider than its share, so
                // neighbouring boulders overlap.
                var centre = new Vector2(x + dice.Between(-5, 5), foot - half * .6f);
                canvas.Solid(Shapes.Oval(centre, half * 1.16f, half * dice.Between(1, 1.15f), 2.4f), colour);
                canvas.Fill(Shapes.Oval(centre + new Vector2(-half * .4f, half * .3f), half * .34f, half * .2f), colour.Lighter(.3f));
                break;
            case RockStyle.Columns:
                foot += dice.Between(4, 26);
                canvas.Solid([new(x - half, top), new(x + half, top), new(x + half, foot - 7), new(x + 2, foot), new(x - half, foot - 6)],
                    colour);
                // Shades the face right of the ridge at x + 2, which gives the column two sides.
                canvas.Fill([new(x + 2, top), new(x + half, top), new(x + half, foot - 7), new(x + 2, foot)], Brush.Shadow(.2f));
                break;
            default:
                half *= 1.18f;
                var tip = new Vector2(x + (Middle - x) * .1f + dice.Between(-6, 6), foot + dice.Between(14, 34));
                // The share of the way from the tip out to the side, taken about halfway down: .5
                // leaves the flank nearly straight, .72 pushes it outwards.
                var bulge = biome.Underside == RockStyle.Icicles ? .5f : .72f;
                Vector2 Flank(float side) => new(float.Lerp(tip.X, x + side * half, bulge),
                    float.Lerp(Edge(x + side * half) + RimHeight, tip.Y, dice.Between(.45f, .65f)));
                // Listed from the bottom up, and east from the top down, so that east, tip and
                // west join into one outline without crossing.
                Vector2[] west = [Flank(-1), new(x - half, Edge(x - half) + RimHeight - 8), new(x - half, top)];
                Vector2[] east = [new(x + half, top), new(x + half, Edge(x + half) + RimHeight - 8), Flank(1)];
                var ridge = new Vector2(x + dice.Between(0, half * .3f), float.Lerp(Edge(x), tip.Y, .55f));
                canvas.Solid([.. east, tip, .. west], colour);
                canvas.Fill([.. east, tip, ridge, new(x, top)], Brush.Shadow(.2f));
                canvas.Stroke(colour.Lighter(.3f), 2, west[1] + new Vector2(6, 0), west[0] + new Vector2(5, -2));
                break;
        }
    }
}
