/*
 * Extension methods that turn XML attributes into text, numbers, points, colours and enum values
 * for the island code. A missing attribute may have a fallback, depending on the method, but a
 * present one that cannot be read throws a ContentException carrying the element.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using SkiaSharp;

namespace Tarnwick.Content.Islands;

/// <summary>Reads the attributes of the island sources, reporting a bad one at its line.</summary>
internal static class Attributes
{
    public static string Text(this XElement element, string name) =>
        (string?)element.Attribute(name) ?? throw new ContentException(element, $"<{element.Name.LocalName}> needs \"{name}\"");

    public static string[] Words(this XElement element, string name) =>
        ((string?)element.Attribute(name) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static float Number(this XElement element, string name, float otherwise = 0) =>
        element.Attribute(name) is { } attribute ? element.Numbers(attribute.Value, 1)[0] : otherwise;

    /// <summary>The numbers in a text such as "10,-20", of which there must be at least so many.</summary>
    public static float[] Numbers(this XElement element, string text, int least)
    {
        // Empty words are kept and become NaN, so numbers need exactly one comma or space between
        // them.
        var numbers = Array.ConvertAll(text.Split(',', ' '), word =>
            float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN);
        return numbers.Length >= least && !numbers.Any(float.IsNaN)
            ? numbers
            : throw new ContentException(element, $"\"{text}\" should be {least} or more numbers");
    }

    public static Vector2 Point(this XElement element, string text) => new(element.Numbers(text, 2));

    /// <summary>
    /// Tries the attribute, then the fallback; with neither, Text throws the error for a missing
    /// attribute. A malformed attribute does not use the fallback.
    /// </summary>
    public static SKColor Colour(this XElement element, string name, string? otherwise = null) =>
        SKColor.TryParse((string?)element.Attribute(name) ?? otherwise ?? element.Text(name), out var colour)
            ? colour
            : throw new ContentException(element, $"{name} takes a colour such as #e8843c");

    /// <summary>
    /// A missing attribute gives the enum's zero value, so a biome without "underside" gets Crags.
    /// Reordering an enum's members would change that default.
    /// </summary>
    public static T Choice<T>(this XElement element, string name) where T : struct, Enum =>
        element.Attribute(name) is not { } attribute ? default
        : Enum.TryParse<T>(attribute.Value, ignoreCase: true, out var choice) ? choice
        : throw new ContentException(element, $"{name} is one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");
}
