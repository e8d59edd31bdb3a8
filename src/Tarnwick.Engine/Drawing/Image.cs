using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>Where the visible part of a partly filled image starts.</summary>
public enum FillMethod { FromLeft, FromRight, FromBottom, FromTop, Clockwise }

/// <summary>Draws a sprite over its node's rectangle, nine-sliced when the sprite has borders. A negative scale mirrors it.</summary>
public sealed class Image : Graphic
{
    private SKPath? shape;
    private (Rect Rect, float Value) shapeFor;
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
        if (!HidesBeneath || Sprite is not { } sprite || Additive || FillAmount < 1 || CornerRadius > 0 || state.FadingUnit != null
            || world.M12 != 0 || world.M21 != 0 || (Color * Tint).A * state.Alpha < 1)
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
        if (CornerRadius > 0 || FillMethod == FillMethod.Clockwise)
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

    private SKPath Shape(Rect rect)
    {
        var wanted = (rect, CornerRadius > 0 ? CornerRadius : FillAmount);
        if (shape != null && shapeFor == wanted)
            return shape;

        using var builder = new SKPathBuilder();
        if (CornerRadius > 0)
            builder.AddRoundRect(Painter.Flip(rect), CornerRadius, CornerRadius);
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

    // A copy shows the same picture but leaves it to the original.
    protected override void OnCloned() => (shape, owned) = (null, null);

    protected override void OnDestroy()
    {
        Sprite = null;
        shape?.Dispose();
        shape = null;
    }
}
