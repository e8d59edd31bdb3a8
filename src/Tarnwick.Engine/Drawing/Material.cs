using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>A colour effect: each output channel is a weighted sum of red, green and blue plus an offset.</summary>
public sealed class Material(Vector4 red, Vector4 green, Vector4 blue)
{
    private const int MaxCachedFilters = 2048;

    private static readonly Vector4 Luma = new(0.3f, 0.59f, 0.11f, 0);

    private readonly Dictionary<uint, SKColorFilter> filters = [];

    public static Material Plain { get; } = new(Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ);

    public static Material Grayscale { get; } = new(Luma, Luma, Luma);

    /// <summary>Daylight turned to indigo and violet.</summary>
    public static Material Twilight { get; } =
        new(new(0.46f, 0.12f, 0.06f, 0.04f), new(0.06f, 0.44f, 0.08f, 0.02f), new(0.16f, 0.2f, 0.5f, 0.14f));

    internal Color Apply(Color color)
    {
        var input = new Vector4(color.R, color.G, color.B, 1);
        return new Color(Vector4.Dot(red, input), Vector4.Dot(green, input), Vector4.Dot(blue, input), color.A);
    }

    /// <summary>The effect followed by a tint, or null when neither changes anything.</summary>
    internal SKColorFilter? Filter(SKColor tint)
    {
        // Dropping the lowest bits bounds the number of filters that a colour fade asks for.
        uint key = (uint)tint | 0xFF030303;
        if (key == uint.MaxValue && this == Plain)
            return null;
        if (filters.TryGetValue(key, out var filter))
            return filter;

        if (filters.Count >= MaxCachedFilters)
            filters.Clear();
        return filters[key] = this == Plain ? SKColorFilter.CreateBlendMode(key, SKBlendMode.Modulate) : MatrixFilter(key);
    }

    private SKColorFilter MatrixFilter(SKColor tint)
    {
        Vector4 r = red * tint.Red / 255, g = green * tint.Green / 255, b = blue * tint.Blue / 255;
        return SKColorFilter.CreateColorMatrix([r.X, r.Y, r.Z, 0, r.W, g.X, g.Y, g.Z, 0, g.W, b.X, b.Y, b.Z, 0, b.W, 0, 0, 0, 1, 0]);
    }
}

/// <summary>While enabled, grades its node's subtree. Images marked <see cref="Image.Emissive"/> keep their colours.</summary>
public sealed class ColorGrade : Component
{
    public Material Material { get; set; } = Material.Twilight;
}

/// <summary>While enabled, gives the emissive images of its node's subtree a halo.</summary>
public sealed class Bloom : Component
{
    public float Strength { get; set; } = 0.8f;
}
