using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>A typeface from the content folder.</summary>
public sealed class Font
{
    // Text is measured once at this size and scaled, so that it breaks into the same lines in every window.
    private const float MeasuringSize = 100;

    private readonly string file;
    private readonly Dictionary<char, (ushort Glyph, float Advance)> glyphs = [];
    private SKFont? measuring;

    private Font(string file) => this.file = file;

    public static Font Bold { get; } = new("fonts/bold.ttf");

    public static Font SemiBold { get; } = new("fonts/semibold.ttf");

    /// <summary>The height of a capital letter, as a share of the font size.</summary>
    internal float CapHeight => Measuring.Metrics.CapHeight is > 0 and var height ? height / MeasuringSize : 0.72f;

    private SKFont Measuring => measuring ??= Create(Load(file), MeasuringSize);

    internal static void Forget()
    {
        foreach (var font in (Font[])[Bold, SemiBold])
        {
            font.measuring = null;
            font.glyphs.Clear();
        }
    }

    internal SKFont AtSize(float size) => Create(Measuring.Typeface, size);

    // The typeface keeps its own reference to the data.
    private static SKTypeface Load(string file)
    {
        if (Resources.LoadBytes(file) is not { } bytes)
            return SKTypeface.Default;
        using var data = SKData.CreateCopy(bytes);
        return SKTypeface.FromData(data);
    }

    /// <summary>The advance is a share of the font size.</summary>
    internal (ushort Glyph, float Advance) Glyph(char letter)
    {
        if (!glyphs.TryGetValue(letter, out var glyph))
            glyphs[letter] = glyph = (Measuring.GetGlyph(letter), Measuring.MeasureText(letter.ToString()) / MeasuringSize);
        return glyph;
    }

    private static SKFont Create(SKTypeface typeface, float size) => new(typeface, size)
    {
        Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, BaselineSnap = false, Edging = SKFontEdging.Antialias,
    };
}
