/*
 * Draws the land, terraces, water and waterfalls of one island on the sketch's day canvas and lays
 * matching shapes into its glow layer. Paint works from back to front, because later strokes cover
 * earlier ones: undersides and turf, then terraces, then water, then the falls over the edge. The
 * methods share one Random, so adding, dropping or moving a draw changes what is painted after it.
 * Falls is empty until Paint has run, and the caller reads it afterwards to place moving foam.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Content.Islands;

/// <summary>Paints the land, its terraces and its water.</summary>
internal sealed class GroundPainter(Sketch sketch, Terrain terrain, Biome biome, Kit kit, Random dice)
{
    private static readonly SKColor[] SprinkleColours =
        [new(0xffff5a7a), new(0xffffd23e), new(0xff58c8f0), new(0xff7ad85a), SKColors.White];

    private readonly SKCanvas canvas = sketch.Day;

    /// <summary>Where water pours over the edge, and how far it falls.</summary>
    public List<(Vector2 Lip, float Drop)> Falls { get; } = [];

    public void Paint()
    {
        // Here y grows downwards, so sorting by the largest y paints the piece nearest the front
        // last, over the underside of those behind it.
        foreach (var outline in terrain.Land.Outlines.OrderBy(outline => outline.Max(point => point.Y)))
        {
            // The underside goes first so that the turf's hanging lip covers its upper edge.
            new Underside(sketch, outline, terrain.Hang, biome, dice).Paint(kit);
            Turf(outline, biome.Ground, overhang: 10);
        }
        foreach (var outline in terrain.Terraces.SelectMany(terrace => terrace.Outlines))
        {
            TerraceWall(outline);
            Turf(outline, biome.Upland.Lighter(.06f), overhang: 4);
        }
        Water();
        // The wet points of an outline's front form one lip, so an outline gets at most one fall.
        // Sorting by x puts the left end first and the right end last, which Waterfall relies on.
        foreach (var outline in terrain.Land.Outlines)
            Waterfall([.. outline.Front(1).Where(point => terrain.Water.Depth(point) > 0).OrderBy(point => point.X)]);
    }

    private void TerraceWall(Vector2[] outline)
    {
        using var wall = outline.Wall(Terrain.TerraceHeight);
        // The clip to the land keeps the shadow from falling on open air beyond the island's edge.
        using (canvas.Inside(terrain.Land.Path))
            canvas.Fill(outline.Shifted(4, Terrain.TerraceHeight + 7), Brush.Shadow(.22f), blur: 3);
        // Both strokes run before the fill, which then hides their inner halves and leaves a thin
        // outline around the wall.
        canvas.Stroke(wall, biome.Rock.Darker(.55f), 3.6f);
        canvas.Stroke(wall, biome.Rock, 1);
        canvas.Fill(wall, biome.Rock.Lighter(.1f));
        foreach (var point in outline.Front(19))
            canvas.Stroke(biome.Rock.Darker(.28f), 1.6f, point,
                point + new Vector2(dice.Between(-3, 3), Terrain.TerraceHeight - dice.Between(1, 8)));
    }

    private void Turf(Vector2[] outline, SKColor colour, float overhang)
    {
        // This query is lazy. With a plain edge it is never enumerated, so it draws nothing from
        // the dice. An overhang of 10 passes 12 to Front for tufts and 24 for other fringes.
        var fringe = outline.Front(biome.Edge == EdgeStyle.Tufts ? overhang + 2 : overhang * 2 + 4)
            .Select(point => Fringe(point, overhang));
        // The lip joins the outline, a copy lowered by the overhang, and the fringe. The lighter
        // top is painted over it, so only the part hanging below stays visible.
        using var lip = Shapes.Polygons([outline, outline.Shifted(0, overhang), .. biome.Edge == EdgeStyle.Plain ? [] : fringe]);
        canvas.Stroke(lip, colour.Darker(.58f), 4.4f);
        canvas.Fill(lip, colour.Darker(.24f));

        using var top = Shapes.Polygon(outline);
        canvas.Fill(top, colour.Lighter(.24f), colour.Darker(.06f));
        // The clip lasts to the end of the method. It trims the patches and marks, which are
        // scattered over the bounding box, and leaves only the inner half of the final rim stroke.
        using var clip = canvas.Inside(top);
        // Black in the glow layer covers whatever light was drawn there earlier, behind this turf.
        sketch.Glow.Fill(top, SKColors.Black);
        // Decoration follows the area of the bounding box: 400 by 260 is 104000, which gives 20
        // patches and 80 marks.
        var size = top.Bounds.Width * top.Bounds.Height;
        for (var i = 0; i < size / 5200; i++)
        {
            var (at, radius) = (dice.Within(top.Bounds), dice.Between(18, 48));
            using var patch = Shapes.Polygons([Shapes.Oval(at, radius, radius * .42f),
                Shapes.Oval(at + new Vector2(radius * .6f, radius * .3f), radius * .7f, radius * .3f)]);
            canvas.Fill(patch, (i % 2 == 0 ? colour.Lighter(.5f) : colour.Darker(.2f)).Faded(.24f));
        }
        Marks(top.Bounds, colour, (int)(size / 1300));
        canvas.Stroke(top, colour.Lighter(.5f).Faded(.6f), 5);
    }

    /// <summary>
    /// A tuft is a triangle: with an overhang of 10 its base is 24 wide and its tip hangs 19 to 28
    /// below the edge. The ovals are centred on the bottom of the lip, so their upper halves merge
    /// into it.
    /// </summary>
    private Vector2[] Fringe(Vector2 at, float overhang) => biome.Edge switch
    {
        EdgeStyle.Drips =>
            Shapes.Oval(at + new Vector2(0, overhang), overhang * dice.Between(.6f, 1) + 2, overhang * dice.Between(.6f, 2.4f), 2.6f),
        EdgeStyle.Tufts => [at + new Vector2(-overhang - 2, overhang / 2), at + new Vector2(overhang + 2, overhang / 2),
            at + new Vector2(0, overhang * dice.Between(1.9f, 2.8f))],
        _ => Shapes.Oval(at + new Vector2(0, overhang), overhang * 1.3f + 3, overhang * dice.Between(.6f, 1.1f)),
    };

    /// <summary>
    /// Draws all over the box and relies on the caller's clip to cut it to the turf. Furrows and
    /// tiles fill the box with lines at fixed distances and ignore the count.
    /// </summary>
    private void Marks(SKRect box, SKColor ground, int count)
    {
        var ink = ground.Darker(.3f).Faded(.5f);
        if (biome.Marks is MarkStyle.Furrows or MarkStyle.Tiles)
        {
            // The lines slant by .4 of the width, so some that start above or below the box still
            // cross it. Starting a full width outside leaves no bare corner.
            for (var y = box.Top - box.Width; y < box.Bottom + box.Width; y += biome.Marks == MarkStyle.Tiles ? 44 : 26)
            {
                canvas.Stroke(ink.Faded(.2f), biome.Marks == MarkStyle.Tiles ? 2 : 9,
                    new Vector2(box.Left, y), new Vector2(box.Right, y + box.Width * .4f));
                if (biome.Marks == MarkStyle.Tiles)
                    canvas.Stroke(ink.Faded(.2f), 2, new Vector2(box.Left, y), new Vector2(box.Right, y - box.Width * .4f));
            }
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var at = dice.Within(box);
            Vector2 By(float x, float y) => at + new Vector2(x, y);
            // Each of the line patterns is one open stroke around the chosen point. The crack
            // passes through that point twice, which gives it a side branch without a second
            // stroke.
            if (biome.Marks == MarkStyle.Grass)
                canvas.Stroke(ink, 1.4f, By(-4, -4), By(-1.5f, 0), By(0, -6), By(1.5f, 0), By(4, -4));
            else if (biome.Marks == MarkStyle.Ripples)
                canvas.Stroke(ink.Faded(.3f), 1.6f, By(-11, 1), By(-5, -1.5f), at, By(5, 1.5f), By(11, -1));
            else if (biome.Marks == MarkStyle.Cracks)
                canvas.Stroke(ink, 1.2f, By(-10, dice.Between(-4, 4)), By(-3, 2), at, By(2, -5), at, By(9, dice.Between(-2, 5)));
            else if (biome.Marks == MarkStyle.Sprinkles)
                canvas.Stroke(dice.OneOf(SprinkleColours), 2.8f, at, By(dice.Between(-5, 5), dice.Between(-3, 3)));
            else
                canvas.Fill(Shapes.Oval(at, 2.4f, 1.5f), i % 2 == 0 ? ink : SKColors.White.Faded(.6f));
        }
    }

    private void Water()
    {
        var water = terrain.Water.Path;
        // The fill hides the inner half of this stroke, so the dark bank shows only outside the
        // water.
        canvas.Stroke(water, biome.Ground.Darker(.42f), 5);
        canvas.Fill(water, biome.Water.Lighter(.25f), biome.Water);
        using (canvas.Inside(water))
        {
            canvas.Stroke(water, biome.Water.Lighter(.55f), 7);
            // The 500 tries are spread over the whole terrain, so the number of glints grows with
            // the share that is water.
            for (var i = 0; i < 500; i++)
            {
                var at = dice.Within(terrain.Bounds);
                // A glint reaches 5 to the left and at most 7 to the right, so a depth above 8
                // keeps it off the shore.
                if (terrain.Water.Depth(at) > 8)
                    canvas.Stroke(SKColors.White.Faded(.55f), 1.8f, at - new Vector2(5, 0), at + new Vector2(dice.Between(2, 7), 0));
            }
            // Streaks are drawn down each terrace front, but the clip shows them only where water
            // crosses the wall, which makes small cascades.
            foreach (var point in terrain.Terraces.SelectMany(terrace => terrace.Outlines).SelectMany(outline => outline.Front(5)))
                canvas.Stroke(SKColors.White.Faded(.6f), 2.6f, point, point + new Vector2(0, Terrain.TerraceHeight + dice.Between(-6, 4)));
        }
        sketch.Glow.Fill(water, Shine);
    }

    /// <summary>
    /// Colour of water in the glow layer: glowing water is mixed only slightly with black, other
    /// water heavily.
    /// </summary>
    private SKColor Shine => biome.Water.Mixed(SKColors.Black, biome.WaterGlows ? .12f : .74f);

    private void Waterfall(Vector2[] lip)
    {
        // One point has no width to fall from, and the streak loop below would divide by zero.
        if (lip.Length < 2)
            return;

        // The fall covers half the island's hang and 56 more, so a hang of 200 gives a drop of
        // 156.
        var (middle, drop) = (lip[lip.Length / 2], terrain.Hang * .5f + 56);
        // The points run along the lip from left to right, then to the lower right and lower left
        // corners. The lip is raised by 4 so that the sheet overlaps the water above it.
        Vector2[] sheet = [.. lip.Shifted(0, -4), new(lip[^1].X + 3, middle.Y + drop), new(lip[0].X - 3, middle.Y + drop)];
        using var path = Shapes.Polygon(sheet);
        // Only the two sides are outlined, so no dark line cuts across the lip or the foot.
        canvas.Stroke(biome.Water.Darker(.3f), 4, sheet[^1], lip[0]);
        canvas.Stroke(biome.Water.Darker(.3f), 4, sheet[^2], lip[^1]);
        canvas.Fill(path, biome.Water, biome.Water.Lighter(.45f));
        sketch.Glow.Fill(path, Shine);
        for (var i = 0; i < 9; i++)
        {
            // The index skips the first lip point: four points give 1, 2, 3, 1, 2, 3 and so on. A
            // streak starts at most drop - 44 down and is at most 34 long, so it ends 10 or more
            // short of the full drop.
            var from = lip[1 + i % (lip.Length - 1)] + new Vector2(-2, dice.Between(0, drop - 44));
            canvas.Stroke(biome.Water.Lighter(.75f), 2, from, from + new Vector2(0, dice.Between(14, 34)));
        }
        // The mist is stamped after the sheet and its streaks, so it hides the flat foot.
        foreach (var (x, y, size) in new[] { (-20, 14, 1.3f), (20, 15, 1.4f), (0, 20, 1.8f) })
            sketch.Stamp(kit.Prop(IslandArt.Mist), middle + new Vector2(x, drop + y), size);
        Falls.Add((middle, drop));
    }
}
