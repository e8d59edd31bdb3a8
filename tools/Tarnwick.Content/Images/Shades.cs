using SkiaSharp;

namespace Tarnwick.Content.Images;

/// <summary>The lighter and darker tones that the house style derives from one colour, as "#rrggbb".</summary>
public readonly struct Shades(SKColor colour)
{
    public string Highlight => Shift(towardsWhite: .55f);

    public string Light => Shift(towardsWhite: .3f);

    public string Base => Hex(colour);

    public string Dark => Shift(brightness: .87f, richer: .1f);

    public string Shadow => Shift(brightness: .76f, richer: .14f);

    public string Outline => Shift(brightness: .52f, richer: .22f);

    public static bool TryParse(string text, out Shades shades)
    {
        var known = SKColor.TryParse(text, out var parsed) && text is ['#', _, _, _] or ['#', _, _, _, _, _, _];
        shades = new Shades(parsed);
        return known;
    }

    private string Shift(float towardsWhite = 0, float brightness = 1, float richer = 0)
    {
        colour.ToHsv(out var hue, out var saturation, out var value);

        // Darkened yellow looks olive, so its shadows lean to orange. Greys have no hue to enrich.
        var yellowness = Math.Max(0, 1 - Math.Abs(hue - 52) / 26);
        hue -= yellowness * richer * 90;
        saturation = Math.Min(100, saturation * (1 - towardsWhite * .85f) + richer * Math.Min(100, saturation * 6));
        value = Math.Min(100, value * brightness + towardsWhite * 42);
        return Hex(SKColor.FromHsv(hue, saturation, value));
    }

    private static string Hex(SKColor tone) => $"#{tone.Red:x2}{tone.Green:x2}{tone.Blue:x2}";
}
