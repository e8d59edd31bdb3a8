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

        var rect = Node.LocalRect;
        if (PreserveAspect)
            rect = Rect.Around(rect.Center, Sprite.Size * Math.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y));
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
