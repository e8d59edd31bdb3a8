/*
 * Splits text into visible letters and a colour for each, index by index, with Parse walking the
 * text once and ParseColor reading the digits of an opening tag.
 */
using System.Globalization;
using System.Text;

namespace Tarnwick.Engine;

/// <summary>Text with its &lt;color=#RRGGBBAA&gt; tags taken out and kept as a colour for each letter.</summary>
internal sealed record RichText(string Plain, Color?[]? Colors)
{
    private const string Open = "<color=#", Close = "</color>";

    public static RichText Parse(string text)
    {
        // Without an opening tag the text comes back as it is, with null Colors, even if a closing
        // tag stands in it.
        if (!text.Contains(Open))
            return new RichText(text, null);

        var plain = new StringBuilder();
        var colors = new List<Color?>();
        Color? current = null;
        for (var rest = text.AsSpan(); rest.Length > 0;)
        {
            int end = rest[0] == '<' ? rest.IndexOf('>') : -1;
            if (rest.StartsWith(Close))
                current = null;
            else if (end > 0 && rest.StartsWith(Open) && ParseColor(rest[Open.Length..end]) is { } color)
                current = color;
            else
            {
                // A malformed tag lands here too: its '<' is kept as a letter, and end = 0 moves
                // on by just one.
                plain.Append(rest[0]);
                colors.Add(current);
                end = 0;
            }
            rest = rest[(end + 1)..];
        }
        return new RichText(plain.ToString(), [.. colors]);
    }

    private static Color? ParseColor(ReadOnlySpan<char> digits)
    {
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, null, out uint value))
            return null;
        // Eight digits carry the alpha last: ff000080 gives the colour ff0000 and the alpha 128 /
        // 255, about 0.5.
        return digits.Length == 6 ? Color.Hex((int)value) : Color.Hex((int)(value >> 8), (value & 255) / 255f);
    }
}
