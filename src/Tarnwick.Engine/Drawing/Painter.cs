using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>Draws graphics to a canvas. The world's y runs up and the canvas's down, so local shapes are flipped here.</summary>
[SuppressMessage("Reliability", "CA1001", Justification = "The stage's one painter and its paints last as long as the program.")]
internal sealed class Painter
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly SKPaint spritePaint = new();
    private readonly SKPaint textPaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint layerPaint = new();
    private readonly DrawList list = new();
    private readonly Dictionary<int, (SKRect[] Sources, SKRotationScaleMatrix[] Places, SKColor[] Colors)> batches = [];
    private readonly List<(SKRect Source, SKRotationScaleMatrix Place, SKColor Color)> batch = [];
    private readonly Atlas atlas = new();
    private readonly List<(Rect Whole, Rect Pictures)> covers = [];
    private bool[] hidden = [];
    private int[] coversAbove = [];
    private int[] order = [], waitingOn = [];
    private Rect[] reaches = [];
    private object[] kinds = [];
    private readonly SKRectI[] pieces = new SKRectI[4];
    private int coversOver, pieceCount;
    private bool split;
    private bool quiet;
    private Matrix3x2 view;
    private float pixelsPerUnit;
    private int viewLevel;
    private bool usesAtlas;
    private GRContext? card;
    private bool sketch;

    // The software graphics driver keeps a copy of its whole drawing state, some 70 KB, for each change of texture until it
    // has drawn what it was given: a frame of hundreds of pictures not yet on the atlas page (a level's first frames, say)
    // held tens of megabytes at once. Flushing the drawing library alone does not make the driver draw; waiting for it does.
    // So once a frame has drawn this many pictures each from its own texture, it waits for the driver to draw what it has
    // so far after every few more. A frame with fewer, every steady frame and dialog among them, is never held up. Only the
    // software driver is helped: a graphics card keeps that state on the card, and a wait in mid-frame would stall it.
    // Steady frames and dialogs draw 16 to 40 such pictures, a level's first frames 150 to 200 (measured in the bench); waiting
    // from the first picture on took the map under a dialog from 1.3 to 1.9 times the bare loop's frame.
    private const int SeparatePicturesBeforeHandovers = 64;

    // So that at most 16 times 70 KB, about a megabyte of the driver's state, is held between waits.
    private const int SeparatePicturesPerHandover = 16;

    private int separatePictures, nextHandover;

    // Beneath a cover of the whole screen, as the fade between scenes is, the pictures that nothing shows yet are made a
    // megabyte of pixels a frame, and the rest in the frames after: the frame that built a level made all of them, 10 ms
    // here, while the fade stands 20 frames more before anything beneath it shows. The first is always made. What counts is
    // what making goes through, not what it leaves: the tiles' faces, halved from their full size, came to a tenth of a
    // megabyte as left, and their making held the frame after the level's building up for 6 ms here.
    private const long HiddenBytesMadePerFrame = 1 << 20;

    private long hiddenBytesMade;
    private bool coversWorld, makesHiddenLater;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>What is done for the graphics driver drawn with; the hand-over in parts is the painter's part of it.</summary>
    public DriverTricks Tricks { get; set; } = DriverTricks.None;

    public bool WarmUpDue { get; set; }

    /// <summary>The frame from which a warm-up that is due starts.</summary>
    public long WarmUpFrom { get; set; }

    /// <summary>Set when a scene has been built, whose first frame needs all its pictures at once.</summary>
    public bool DecodeAheadDue { get; set; }

    /// <summary>How many times the last paint halved the pictures that it drew at the size of the screen's pixels.</summary>
    public int ViewLevel => viewLevel;

    /// <summary>How many of the canvas's pixels the last paint gave each unit of the world across.</summary>
    public float ViewScale => view.M11;

    /// <summary>How many times the last paint handed what it had drawn so far to the graphics driver.</summary>
    internal int HandedOver { get; private set; }

    public static SKRect Flip(Rect rect) => new(rect.X, -rect.Y - rect.Height, rect.X + rect.Width, -rect.Y);

    /// <summary>The graphics card that the screen was last drawn on; none when it is drawn in the processor's memory.</summary>
    public GRContext? ScreenCard { get; set; }

    /// <summary>Whether the last sketch came out opaque all over, as far as can be told without reading its pixels.</summary>
    public bool Filled { get; private set; }

    /// <summary>
    /// Draws the part of a subtree inside a world rectangle so that it fills a rectangle of the canvas. A sketch is a small
    /// picture of what the screen shows, drawn between frames from the pictures that the screen holds already. A picture
    /// drawn aside, between frames, leaves the screen's card, its page and its warm-up as the screen's frames have them.
    /// </summary>
    public void Paint(SKCanvas canvas, Node root, Rect world, SKRect target, bool sketch = false, bool aside = false)
    {
        (Canvas, usesAtlas, card, this.sketch, Filled) = (canvas, canvas.Context != null, canvas.Context as GRContext, sketch, false);
        aside |= sketch;
        if (root == Stage.Root && !aside)
            ScreenCard = card;
        if (usesAtlas && !aside)
        {
            if (WarmUpDue && Time.Frame >= WarmUpFrom && Warmup.Step(canvas))
                WarmUpDue = false;
            atlas.Renew(canvas.Context);
        }
        view = Matrix3x2.CreateTranslation(-world.X, -world.Max.Y)
            * Matrix3x2.CreateScale(target.Width / world.Width, -target.Height / world.Height)
            * Matrix3x2.CreateTranslation(target.Left, target.Top);

        viewLevel = LevelFor(1 / view.M11);
        bool built = DecodeAheadDue;
        if (DecodeAheadDue)
            DecodeLargePicturesAhead(root, world);
        DecodeAheadDue = false;

        (separatePictures, nextHandover, HandedOver) = (0, SeparatePicturesBeforeHandovers, 0);
        var clip = world;
        Node? unit = null;
        int outer = canvas.Save();
        ClipTo(clip);
        var items = list.Collect<Graphic>(root, world);
        FindHidden(items, world);
        Arrange(items);
        // The frame that has built a scene has done the most work of any already, so it leaves even the first to the next.
        (makesHiddenLater, hiddenBytesMade) = (!aside && root == Stage.Root && coversWorld, built ? HiddenBytesMadePerFrame : 0);
        for (int place = 0; place < items.Length; place++)
        {
            int index = order[place];
            ref readonly var item = ref items[index];
            coversOver = coversAbove[index];
            if (hidden[index])
            {
                // Gone through without drawing, so that its pictures are kept and made exactly as when it shows.
                quiet = true;
                ((Graphic)item.Component).Draw(this, item.State);
                quiet = false;
                continue;
            }
            if (item.State.FadingUnit != unit)
            {
                canvas.RestoreToCount(outer);
                if ((unit = item.State.FadingUnit) != null)
                    BeginLayer(world, unit.Alpha);
                canvas.Save();
                ClipTo(clip = item.State.Clip);
            }
            else if (item.State.Clip != clip)
            {
                canvas.Restore();
                canvas.Save();
                ClipTo(clip = item.State.Clip);
            }
            Drawn.Add((Graphic)item.Component);
            ((Graphic)item.Component).Draw(this, item.State);
            if (sketch && !Filled)
                Filled = ((Graphic)item.Component).Fills(item.State) is { } filled && Covers(filled, world);
            if (separatePictures >= nextHandover && Tricks.HandsOverInParts)
                HandOver();
        }
        canvas.RestoreToCount(outer);
    }

    // The pixels come out the same: the driver draws the same things in the same order, only in more than one go.
    private void HandOver()
    {
        nextHandover = separatePictures + SeparatePicturesPerHandover;
        HandedOver++;
        if (Canvas.Context is GRContext driver)
            driver.Flush(submit: true, synchronous: true);
    }

    // Such pictures take milliseconds each to decode: side by side on workers, they are ready by about when the first is.
    // One drawn larger than the screen's pixels is decoded again at its own size, so nothing drawn changes.
    private void DecodeLargePicturesAhead(Node root, Rect world)
    {
        const float ShareOfScreen = 1f / 8;
        float large = ShareOfScreen * Screen.Width * Screen.Height;
        foreach (ref readonly var item in list.Collect<Graphic>(root, world))
        {
            if (item.Component is Image { Sprite: { } sprite } && sprite.Size.X * sprite.Size.Y >= large)
                sprite.Texture.DecodeAhead(viewLevel);
        }
    }

    /// <summary>The graphics that the last paint left out, because something opaque drawn later covered them.</summary>
    internal List<Graphic> Hidden { get; } = [];

    /// <summary>The graphics that the last paint drew, in the order drawn.</summary>
    internal List<Graphic> Drawn { get; } = [];

    /// <summary>How many rectangles the last paint drew around a cover, leaving out the part beneath it.</summary>
    internal int DrawnAround { get; private set; }

    /// <summary>How many parts of framed pictures the last paint left out, as a cover hid each whole.</summary>
    internal int PartsLeftOut { get; private set; }

    public void SetTransform(in Matrix3x2 world)
    {
        var m = FlipY * world * view;
        pixelsPerUnit = MathF.Sqrt(Math.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    public void DrawSprite(Sprite sprite, Rect rect, Color color, Material material, bool additive, float borderScale = 1)
    {
        bool solid = sprite == Sprite.Solid;
        var tint = (solid ? material.Apply(color) : color).ToSkia();
        spritePaint.Color = tint;
        spritePaint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;

        // A picture is graded once and kept, rather than through a colour filter at every draw, so that graded pictures
        // batch as plain ones do; only a tint is left to the filter.
        spritePaint.ColorFilter = solid ? null : Material.Plain.Filter(tint);
        var grade = solid ? Material.Plain : material;

        if (solid)
        {
            for (int piece = BeginPieces(Flip(rect), plain: true); piece < pieceCount; piece = NextPiece(piece))
                Canvas.DrawRect(Flip(rect), spritePaint);
        }
        else if (sprite.Borders == default)
            DrawWhole(sprite, rect, grade);
        else
            DrawSliced(sprite, Flip(rect), borderScale, grade);
    }

    /// <summary>
    /// Copies of a square sprite, turned by degrees and sized in units about their centres, in as few draws as their
    /// pictures allow: a burst of leaves or a night of fireflies would otherwise cost a draw each.
    /// </summary>
    public void DrawCopies(Sprite sprite, in Matrix3x2 world, ReadOnlySpan<Copy> copies, Material material, bool additive)
    {
        SetTransform(world);
        spritePaint.Color = SKColors.White;
        spritePaint.ColorFilter = null;
        spritePaint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;

        SKImage? drawing = null;
        foreach (ref readonly var copy in copies)
        {
            if (Picture(sprite, copy.Side / sprite.Size.X, material) is not { } picture)
                continue;
            var (image, source) = usesAtlas ? atlas.Find(picture) : (picture, picture.Info.Rect);
            if (image != drawing)
                DrawBatch(drawing, separate: drawing != null && !atlas.IsPage(drawing));
            drawing = image;

            // The canvas runs down where the world runs up, which turns the other way and flips the centre.
            var (sin, cos) = MathF.SinCos(-float.DegreesToRadians(copy.Angle));
            float scale = copy.Side / source.Width, half = copy.Side / 2;
            var place = new SKRotationScaleMatrix(scale * cos, scale * sin,
                copy.Centre.X - (cos - sin) * half, -copy.Centre.Y - (sin + cos) * half);

            // As the tint filter of a single sprite does: the colour without its lowest bits, and the alpha whole.
            var tint = copy.Color.ToSkia();
            batch.Add((source, place, new SKColor((uint)tint | 0x030303)));
        }
        DrawBatch(drawing, separate: drawing != null && !atlas.IsPage(drawing));
    }

    /// <summary>A stroke width of 0 fills the letters.</summary>
    public void DrawText(SKTextBlob text, Vector2 at, Color color, float strokeWidth)
    {
        if (quiet)
            return;
        textPaint.Color = color.ToSkia();
        textPaint.Style = strokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        textPaint.StrokeWidth = strokeWidth;
        Canvas.DrawText(text, at.X, -at.Y, textPaint);
    }

    private void DrawBatch(SKImage? image, bool separate)
    {
        if (image == null || batch.Count == 0 || quiet)
        {
            batch.Clear();
            return;
        }
        if (separate)
            separatePictures++;
        if (!batches.TryGetValue(batch.Count, out var arrays))
            batches[batch.Count] = arrays = (new SKRect[batch.Count], new SKRotationScaleMatrix[batch.Count], new SKColor[batch.Count]);
        for (int i = 0; i < batch.Count; i++)
            (arrays.Sources[i], arrays.Places[i], arrays.Colors[i]) = batch[i];
        Canvas.DrawAtlas(image, arrays.Sources, arrays.Places, arrays.Colors, SKBlendMode.Modulate, Smooth, spritePaint);
        batch.Clear();
    }

    // Most of a dialog's card is opaque parchment over the map, and a blurred backdrop hides the whole board: what lies wholly
    // beneath such a picture would only be painted over. The covers are taken in a couple of pixels, for the edges that
    // filtering softens and the pixels that a rectangle's edge only partly covers; a cover that reaches into a picture's
    // borders, where filtering a halved level softens up to two pixels that are each a little over one of the screen, in three.
    // A picture drawn around a cover keeps to the inner one: cut short on the graphics card, a picture is filtered a hair
    // differently at the new edge, and so it is cut where it always was. A plain rectangle comes out the same wherever it is cut.
    private void FindHidden(ReadOnlySpan<DrawList.Item> items, Rect world)
    {
        coversWorld = false;
        if (hidden.Length < items.Length)
            (hidden, coversAbove) = (new bool[items.Length * 2], new int[items.Length * 2]);
        Hidden.Clear();
        Drawn.Clear();
        covers.Clear();
        (DrawnAround, PartsLeftOut) = (0, 0);
        var inset = new Vector2(2 / Math.Abs(view.M11), 2 / Math.Abs(view.M22));
        var wider = inset * 1.5f;
        for (int index = items.Length - 1; index >= 0; index--)
        {
            ref readonly var item = ref items[index];
            var graphic = (Graphic)item.Component;
            coversAbove[index] = covers.Count;
            hidden[index] = covers.Count > 0 && graphic.Reach(item.State) is { } reach && Covered(reach.Intersect(world));
            if (hidden[index])
                Hidden.Add(graphic);
            else if (graphic.Hides(item.State) is { } cover && cover.Width > 2 * inset.X && cover.Height > 2 * inset.Y)
            {
                coversWorld |= Covers(cover, world);
                var whole = graphic.Conceals(item.State) is { } outer && outer != cover
                    ? ToEdges(Within(outer, wider), outer, world) : ToEdges(Within(cover, inset), cover, world);
                covers.Add((whole, ToEdges(Within(cover, inset), cover, world)));
            }
        }
    }

    // Within a subtree that draws in passes, a graphic is drawn as soon as everything before it that it may touch is drawn,
    // and among those ready, one of the kind just drawn goes first. Whatever overlaps keeps its order, and so every pixel its
    // colour. The reach is taken out a pixel, for the edge pixels that both of two nearly touching rectangles partly cover.
    // What a cover hides is not drawn at all, so it stays where it is.
    private void Arrange(ReadOnlySpan<DrawList.Item> items)
    {
        if (order.Length < items.Length)
            (order, waitingOn, reaches, kinds) =
                (new int[items.Length * 2], new int[items.Length * 2], new Rect[items.Length * 2], new object[items.Length * 2]);
        var margin = new Vector2(1 / Math.Abs(view.M11), 1 / Math.Abs(view.M22));
        for (int start = 0, end; start < items.Length; start = end)
        {
            end = start + 1;
            if (items[start].State.Passes != null && !hidden[start] && Reach(items[start], margin) is { } first)
            {
                reaches[start] = first;
                while (end < items.Length && !hidden[end] && SamePasses(items[start].State, items[end].State)
                    && Reach(items[end], margin) is { } reach)
                    reaches[end++] = reach;
            }
            if (end - start < 3)
            {
                for (int index = start; index < end; index++)
                    order[index] = index;
                continue;
            }
            ArrangePasses(items, start, end);
        }
    }

    private static Rect? Reach(in DrawList.Item item, Vector2 margin) =>
        ((Graphic)item.Component).Reach(item.State) is { } reach ? new Rect(reach.Min - margin, reach.Size + 2 * margin) : null;

    private static bool SamePasses(in DrawState one, in DrawState other) =>
        one.Passes == other.Passes && one.FadingUnit == other.FadingUnit && one.Clip == other.Clip;

    private void ArrangePasses(ReadOnlySpan<DrawList.Item> items, int start, int end)
    {
        for (int index = start; index < end; index++)
        {
            kinds[index] = Kind(items[index]);
            waitingOn[index] = 0;
            for (int before = start; before < index; before++)
            {
                if (Overlap(reaches[before], reaches[index]))
                    waitingOn[index]++;
            }
        }
        object? kind = null;
        for (int place = start, first = start; place < end; place++)
        {
            while (waitingOn[first] < 0)
                first++;
            int next = -1;
            for (int index = first; index < end; index++)
            {
                if (waitingOn[index] != 0)
                    continue;
                if (next < 0)
                    next = index;
                if (kinds[index] == kind)
                {
                    next = index;
                    break;
                }
            }
            order[place] = next;
            kind = kinds[next];
            waitingOn[next] = -1;
            var drawn = reaches[next];
            for (int index = next + 1; index < end; index++)
            {
                if (waitingOn[index] > 0 && Overlap(drawn, reaches[index]))
                    waitingOn[index]--;
            }
        }
    }

    private static bool Overlap(in Rect one, in Rect other) =>
        one.X < other.X + other.Width && other.X < one.X + one.Width && one.Y < other.Y + other.Height && other.Y < one.Y + one.Height;

    // Pictures drawn one after another go to the driver together when they share a texture, as those on the atlas page do,
    // and all letters come from the driver's glyph page.
    private static object Kind(in DrawList.Item item) => item.Component switch
    {
        Image => typeof(Image),
        Label => typeof(Label),
        var other => other,
    };

    private static Rect Within(Rect cover, Vector2 inset) => new(cover.Min + inset, cover.Size - 2 * inset);

    // Nothing is drawn past the edges of what is painted, so a cover that reaches one keeps no margin there: a background
    // the size of the screen lies wholly beneath the fade between scenes.
    private static Rect ToEdges(Rect within, Rect cover, Rect world) => Rect.Between(
        new Vector2(cover.X <= world.X + 0.01f ? world.X : within.X, cover.Y <= world.Y + 0.01f ? world.Y : within.Y),
        new Vector2(cover.Max.X >= world.Max.X - 0.01f ? world.Max.X : within.Max.X,
            cover.Max.Y >= world.Max.Y - 0.01f ? world.Max.Y : within.Max.Y));

    // A hundredth of a unit short is still all of it: a picture placed to fill the screen may come out a hair off.
    private static bool Covers(Rect outer, Rect inner) =>
        outer.X <= inner.X + 0.01f && outer.Y <= inner.Y + 0.01f && outer.Max.X >= inner.Max.X - 0.01f && outer.Max.Y >= inner.Max.Y - 0.01f;

    private bool Covered(Rect reach)
    {
        foreach (var (cover, _) in covers)
        {
            if (reach.X >= cover.X && reach.Y >= cover.Y && reach.Max.X <= cover.Max.X && reach.Max.Y <= cover.Max.Y)
                return true;
        }
        return false;
    }

    // A large picture partly beneath a cover is drawn around it, in up to four bands that each keep to whole pixels, so that
    // every pixel outside the cover is drawn exactly as before. Small ones are not worth the extra draws.
    // In pixels, about 140 square: a tile, 72 by 89 units, is never split even at full size; an island beneath a dialog's card is.
    private const int SmallestSplit = 20_000;

    /// <summary>
    /// Sets out the pieces to draw a rectangle of the present transform in, none while nothing is drawn, and clips the canvas
    /// to the first; <see cref="NextPiece"/> moves on.
    /// </summary>
    private int BeginPieces(SKRect local, bool plain = false)
    {
        (pieceCount, split) = (quiet ? 0 : 1, false);
        if (quiet || coversOver == 0)
            return 0;
        var matrix = Canvas.TotalMatrix;
        var drawn = matrix.MapRect(local);
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || drawn.Width * drawn.Height < SmallestSplit)
            return 0;

        var outer = SKRectI.Ceiling(drawn);
        outer.Inflate(1, 1);
        for (int index = 0; index < coversOver; index++)
        {
            var cover = (plain ? covers[index].Whole : covers[index].Pictures).Transformed(view);
            var hole = SKRectI.Intersect(outer, new SKRectI(
                (int)MathF.Ceiling(cover.X), (int)MathF.Ceiling(cover.Y), (int)MathF.Floor(cover.Max.X), (int)MathF.Floor(cover.Max.Y)));
            if (hole.Width * hole.Height < SmallestSplit / 4)
                continue;

            pieceCount = 0;
            Add(new SKRectI(outer.Left, outer.Top, outer.Right, hole.Top));
            Add(new SKRectI(outer.Left, hole.Bottom, outer.Right, outer.Bottom));
            Add(new SKRectI(outer.Left, hole.Top, hole.Left, hole.Bottom));
            Add(new SKRectI(hole.Right, hole.Top, outer.Right, hole.Bottom));
            split = true;
            DrawnAround++;
            ClipToPiece(0);
            return 0;
        }
        return 0;

        void Add(SKRectI piece)
        {
            if (piece.Width > 0 && piece.Height > 0)
                pieces[pieceCount++] = piece;
        }
    }

    // A part of a picture that a cover hides whole, such as the middle of a card's shadow, is left out; it is not cut short.
    private bool Beneath(in SKMatrix matrix, SKRect local)
    {
        if (matrix.SkewX != 0 || matrix.SkewY != 0)
            return false;
        var drawn = matrix.MapRect(local);
        for (int index = 0; index < coversOver; index++)
        {
            var cover = covers[index].Whole.Transformed(view);
            if (drawn.Left >= cover.X && drawn.Top >= cover.Y && drawn.Right <= cover.Max.X && drawn.Bottom <= cover.Max.Y)
            {
                PartsLeftOut++;
                return true;
            }
        }
        return false;
    }

    private int NextPiece(int piece)
    {
        if (split)
            Canvas.Restore();
        ClipToPiece(++piece);
        return piece;
    }

    private void ClipToPiece(int piece)
    {
        if (!split || piece >= pieceCount)
            return;
        var matrix = Canvas.TotalMatrix;
        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.ClipRect(pieces[piece]);
        Canvas.SetMatrix(matrix);
    }

    private void BeginLayer(Rect world, float alpha)
    {
        Canvas.Save();
        ClipTo(world);
        layerPaint.Color = Color.White.WithAlpha(alpha).ToSkia();
        Canvas.SaveLayer(layerPaint);
    }

    private void ClipTo(Rect world)
    {
        SetTransform(Matrix3x2.Identity);
        Canvas.ClipRect(Flip(world));
    }

    // A level is used from slightly enlarged down to well under half size: sharp, and too little shrinking to shimmer.
    internal static int LevelFor(float texelsPerPixel) => Math.Clamp(MathF.ILogB(texelsPerPixel * 1.15f), 0, Texture.Levels - 1);

    // None when it is hidden and waits to be made in a later frame.
    private SKImage? Picture(Sprite sprite, float stretch, Material grade)
    {
        var texture = sprite.Texture;
        int level = LevelFor(texture.Width / (sprite.Size.X * stretch * pixelsPerUnit));
        if (quiet && makesHiddenLater && texture.BytesToMake(level, card) is > 0 and var bytes)
        {
            if (hiddenBytesMade > 0 && hiddenBytesMade + bytes > HiddenBytesMadePerFrame)
                return null;
            hiddenBytesMade += bytes;
        }
        return sketch ? texture.Held(level, viewLevel, card, grade) : texture.Level(level, viewLevel, card, grade);
    }

    private void DrawWhole(Sprite sprite, Rect rect, Material grade)
    {
        if (Picture(sprite, Math.Max(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y), grade) is not { } picture)
            return;
        var (image, source) = usesAtlas ? atlas.Find(picture) : (picture, picture.Info.Rect);
        for (int piece = BeginPieces(Flip(rect)); piece < pieceCount; piece = NextPiece(piece))
            Canvas.DrawImage(image, source, Flip(rect), Smooth, spritePaint);
        if (!quiet && image == picture)
            separatePictures++;
    }

    private void DrawSliced(Sprite sprite, SKRect to, float borderScale, Material grade)
    {
        var (left, top, right, bottom) = sprite.Borders;
        float fit = Math.Min(borderScale, Math.Min(to.Width / (left + right), to.Height / (top + bottom)));
        var image = Picture(sprite, fit, grade);
        if (quiet || image == null)
            return;
        separatePictures++;
        float densityX = image.Width / sprite.Size.X, densityY = image.Height / sprite.Size.Y;

        ReadOnlySpan<float> fromX = [0, left * densityX, image.Width - right * densityX, image.Width];
        ReadOnlySpan<float> fromY = [0, top * densityY, image.Height - bottom * densityY, image.Height];
        ReadOnlySpan<float> toX = [to.Left, to.Left + left * fit, to.Right - right * fit, to.Right];
        ReadOnlySpan<float> toY = [to.Top, to.Top + top * fit, to.Bottom - bottom * fit, to.Bottom];
        var matrix = coversOver > 0 ? Canvas.TotalMatrix : SKMatrix.Identity;
        for (int cell = 0; cell < 9; cell++)
        {
            int x = cell % 3, y = cell / 3;
            if (toX[x + 1] > toX[x] && toY[y + 1] > toY[y]
                && !(coversOver > 0 && Beneath(matrix, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]))))
            {
                var source = new SKRect(
                    fromX[x], fromY[y], Math.Max(fromX[x + 1], fromX[x] + 0.5f), Math.Max(fromY[y + 1], fromY[y] + 0.5f));
                var cellTo = new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]);
                for (int piece = BeginPieces(cellTo); piece < pieceCount; piece = NextPiece(piece))
                    Canvas.DrawImage(image, source, cellTo, Smooth, spritePaint);
            }
        }
    }
}

/// <summary>One of the copies that <see cref="Painter.DrawCopies"/> draws.</summary>
internal readonly record struct Copy(Vector2 Centre, float Side, float Angle, Color Color);
