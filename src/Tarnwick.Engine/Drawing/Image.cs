using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>Where the visible part of a partly filled image starts.</summary>
public enum FillMethod { FromLeft, FromRight, FromBottom, FromTop, Clockwise }

/// <summary>Draws a sprite over its node's rectangle, nine-sliced when the sprite has borders. A negative scale mirrors it.</summary>
public sealed class Image : Graphic
{
    private SKPath? shape;
    private (Rect Rect, float Value, bool OnCard) shapeFor;
    private Sprite? owned;

    /// <summary>
    /// Without a sprite nothing is drawn; <see cref="Sprite.Solid"/> fills the rectangle. Another sprite disposes the one that
    /// the image owns.
    /// </summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            if (owned != null && owned != value)
            {
                owned.Dispose();
                owned = null;
            }
            if (field != value)
            {
                field?.CountImages(-1);
                value?.CountImages(1);
            }
            field = value;
        }
    }

    /// <summary>Fits the sprite into the rectangle without stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the borders of a nine-slice sprite.</summary>
    public float BorderScale { get; set; } = 1;

    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>Masks the picture with rounded corners; half the side gives a circle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Adds light to what is beneath.</summary>
    public bool Additive { get; set; }

    /// <summary>A source of light: no <see cref="ColorGrade"/> dims it and a <see cref="Bloom"/> gives it a halo.</summary>
    public bool Emissive { get; set; }

    /// <summary>
    /// The sprite is fully opaque inside its nine-slice borders, or all over when it has none. While the image is drawn upright,
    /// whole and unfaded, what lies wholly beneath that part is not drawn at all.
    /// </summary>
    public bool HidesBeneath { get; set; }

    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    /// <summary>Shows the sprite at its native size.</summary>
    public void SetSprite(Sprite? sprite)
    {
        Sprite = sprite;
        SetNativeSize();
    }

    /// <summary>Shows a sprite made for this image alone, which it disposes when the sprite is replaced or the image destroyed.</summary>
    public void Own(Sprite? sprite)
    {
        Sprite = sprite;
        owned = sprite;
    }

    internal override void Draw(Painter painter, in DrawState state)
    {
        var color = Color * Tint;
        color = color.WithAlpha(color.A * state.Alpha);
        if (Sprite == null || color.A <= 0 || FillAmount <= 0)
            return;

        var rect = Shown(Sprite);
        if (!rect.Transformed(state.World).Overlaps(state.Clip))
            return;

        painter.SetTransform(state.World);
        bool masked = Mask(painter.Canvas, rect);
        var material = Emissive ? Material.Plain : state.Material;
        painter.DrawSprite(Sprite, rect, color, material, Additive, BorderScale);
        if (masked)
            painter.Canvas.Restore();
        if (Emissive && state.Bloom > 0)
        {
            var halo = Rect.Around(rect.Center, rect.Size * 2);
            painter.DrawSprite(Sprite.Halo, halo, color.WithAlpha(color.A * state.Bloom), material, additive: true);
        }
    }

    internal override Rect? Reach(in DrawState state)
    {
        if (Sprite == null)
            return null;
        var rect = Shown(Sprite);
        return (Emissive && state.Bloom > 0 ? Rect.Around(rect.Center, rect.Size * 2) : rect).Transformed(state.World);
    }

    internal override Rect? Hides(in DrawState state)
    {
        var world = state.World;
        if (!HidesBeneath || Sprite is not { } sprite || !Whole(state))
            return null;

        // The borders shrink as the painter shrinks them, when the rectangle is too small for them.
        var rect = Shown(sprite);
        var (left, top, right, bottom) = sprite.Borders;
        if (sprite.Borders != default)
        {
            float fit = Math.Min(BorderScale, Math.Min(rect.Width / (left + right), rect.Height / (top + bottom)));
            rect = Rect.Between(rect.Min + new Vector2(left, bottom) * fit, rect.Max - new Vector2(right, top) * fit);
        }
        return rect.Transformed(world).Intersect(state.Clip);
    }

    // A picture that the decoder found no alpha in, such as a background, or a solid colour, is opaque all over.
    internal override Rect? Fills(in DrawState state) =>
        Sprite is { } sprite && (sprite == Sprite.Solid || sprite.Texture.IsOpaque) && Whole(state)
            ? Shown(sprite).Transformed(state.World).Intersect(state.Clip)
            : Hides(state);

    // Drawn upright, whole and unfaded.
    private bool Whole(in DrawState state) =>
        !Additive && FillAmount >= 1 && CornerRadius <= 0 && state.FadingUnit == null && state.World.M12 == 0 && state.World.M21 == 0
        && (Color * Tint).A * state.Alpha >= 1;

    // A parchment is mostly opaque in its borders too: only its rounded corners and outer edge let anything through. Once its
    // picture has been measured, the cover reaches to where the picture turns opaque, less a couple of its pixels for the
    // filtering that blends an edge pixel with its neighbours, whichever level of it is drawn.
    internal override Rect? Conceals(in DrawState state)
    {
        const int FilteredPixels = 2;
        if (Hides(state) is not { } inner)
            return null;
        var sprite = Sprite!;
        var texture = sprite.Texture;
        if (sprite.Borders == default || texture.OpaqueRim is not { } rim || rim >= Math.Min(texture.Width, texture.Height) / 2)
            return inner;

        var rect = Shown(sprite);
        var (left, top, right, bottom) = sprite.Borders;
        float fit = Math.Min(BorderScale, Math.Min(rect.Width / (left + right), rect.Height / (top + bottom)));
        var edge = new Vector2(sprite.Size.X / texture.Width, sprite.Size.Y / texture.Height) * (rim + FilteredPixels);
        var (across, up) = (Math.Min(edge.X, Math.Min(left, right)), Math.Min(edge.Y, Math.Min(top, bottom)));
        rect = Rect.Between(rect.Min + new Vector2(across, up) * fit, rect.Max - new Vector2(across, up) * fit);
        return rect.Transformed(state.World).Intersect(state.Clip);
    }

    private Rect Shown(Sprite sprite)
    {
        var rect = Node.LocalRect;
        return PreserveAspect
            ? Rect.Around(rect.Center, sprite.Size * Math.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y))
            : rect;
    }

    private bool Mask(SKCanvas canvas, Rect rect)
    {
        if (FillAmount >= 1 && CornerRadius <= 0)
            return false;

        canvas.Save();
        if (CornerRadius <= 0 && FillMethod == FillMethod.Clockwise && canvas.Context != null)
            canvas.ClipPath(Shape(rect, onCard: true), WedgeClip(FillAmount), antialias: true);
        else if (CornerRadius > 0 || FillMethod == FillMethod.Clockwise)
            canvas.ClipPath(Shape(rect), antialias: true);
        else
            canvas.ClipRect(Painter.Flip(Filled(rect)));
        return true;
    }

    private Rect Filled(Rect rect) => FillMethod switch
    {
        FillMethod.FromLeft => rect with { Width = rect.Width * FillAmount },
        FillMethod.FromRight => rect with { X = rect.X + rect.Width * (1 - FillAmount), Width = rect.Width * FillAmount },
        FillMethod.FromBottom => rect with { Height = rect.Height * FillAmount },
        _ => rect with { Y = rect.Y + rect.Height * (1 - FillAmount), Height = rect.Height * FillAmount },
    };

    private SKPath Shape(Rect rect, bool onCard = false)
    {
        var wanted = (rect, CornerRadius > 0 ? CornerRadius : FillAmount, onCard);
        if (shape != null && shapeFor == wanted)
            return shape;

        using var builder = new SKPathBuilder();
        if (CornerRadius > 0)
            builder.AddRoundRect(Painter.Flip(rect), CornerRadius, CornerRadius);
        else if (onCard)
            AddWedge(builder, rect, FillAmount);
        else
        {
            builder.MoveTo(rect.Center.X, -rect.Center.Y);
            builder.ArcTo(Painter.Flip(Rect.Around(rect.Center, rect.Size * 1.5f)), -90, 360 * FillAmount, false);
            builder.Close();
        }
        shape?.Dispose();
        shapeFor = wanted;
        return shape = builder.Detach();
    }

    // On the graphics card a clip with curves is drawn on a page of its own before the frame, a pass of its own in every frame
    // that a ring fills or empties, while one of a few straight edges is worked out as the picture is drawn. Only the two
    // edges from the centre cross the picture, so the arc's end points go twice as far out along the oval's own angles, and
    // the arc's chords stay clear of the picture. Over half full, what is left out is the rest of the circle, which is convex.
    internal static void AddWedge(SKPathBuilder builder, Rect rect, float fill)
    {
        float from = -90, sweep = 360 * fill;
        if (sweep > 180)
            (from, sweep) = (from + sweep, 360 - sweep);
        var centre = new SKPoint(rect.Center.X, -rect.Center.Y);
        SKPoint Out(float degrees)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            return new SKPoint(centre.X + 1.5f * rect.Width * cos, centre.Y + 1.5f * rect.Height * sin);
        }

        builder.MoveTo(centre);
        builder.LineTo(Out(from));
        builder.LineTo(Out(from + sweep / 2));
        builder.LineTo(Out(from + sweep));
        builder.Close();
    }

    /// <summary>How the wedge of <see cref="AddWedge"/> clips a ring filled so far.</summary>
    internal static SKClipOperation WedgeClip(float fill) => fill > 0.5f ? SKClipOperation.Difference : SKClipOperation.Intersect;

    // A copy shows the same picture but leaves it to the original.
    protected override void OnCloned()
    {
        (shape, owned) = (null, null);
        Sprite?.CountImages(1);
    }

    protected override void OnDestroy()
    {
        Sprite = null;
        shape?.Dispose();
        shape = null;
    }
}
