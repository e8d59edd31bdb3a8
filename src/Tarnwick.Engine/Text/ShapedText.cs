namespace Tarnwick.Engine;

/// <summary>
/// Plain text turned into the font's glyphs once, so that lines are measured and drawn with its kerning.
/// Lengths are shares of the font size.
/// </summary>
internal sealed class ShapedText
{
    private readonly float[] starts;

    public ShapedText(Font font, string text, (ushort Glyph, int Letter, Vector2 At)[] glyphs, float[] advances)
    {
        (Font, Text, Glyphs, Advances) = (font, text, glyphs, advances);
        starts = new float[text.Length + 1];
        for (int i = 0; i < text.Length; i++)
            starts[i + 1] = text[i] == '\n' ? 0 : starts[i] + advances[i];
    }

    public Font Font { get; }

    public string Text { get; }

    /// <summary>
    /// In the order they stand, each with the first letter it shows and its place from the start of its paragraph (y down).
    /// </summary>
    public (ushort Glyph, int Letter, Vector2 At)[] Glyphs { get; }

    /// <summary>How far each letter moves the pen; the later letters of one glyph move it by nothing.</summary>
    public float[] Advances { get; }

    /// <summary>Where the letter stands from the start of its paragraph.</summary>
    public float StartOf(int letter) => starts[letter];
}
