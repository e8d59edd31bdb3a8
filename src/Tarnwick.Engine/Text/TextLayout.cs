namespace Tarnwick.Engine;

/// <summary>Shaped text broken into lines at one font size.</summary>
internal sealed class TextLayout
{
    private const float LineHeightShare = 1.2f;

    private readonly ShapedText shaped;

    public TextLayout(ShapedText shaped, float fontSize, float lineSpacing, float maxWidth)
    {
        (this.shaped, FontSize) = (shaped, fontSize);
        LineHeight = fontSize * LineHeightShare * lineSpacing;
        for (int start = 0; start <= shaped.Text.Length;)
            start = AddLine(start, maxWidth);
        Size = new Vector2(Lines.Max(line => line.Width), fontSize + LineHeight * (Lines.Count - 1));
    }

    public List<(int Start, int End, float Width)> Lines { get; } = [];

    public float FontSize { get; }

    public float LineHeight { get; }

    public Vector2 Size { get; }

    // Lines break only at blanks; a word that is too long sticks out, which makes best fit choose a smaller size.
    private int AddLine(int start, float maxWidth)
    {
        string text = shaped.Text;
        float width = 0;
        (int At, float Width) lastBlank = (-1, 0);
        int end = start;
        for (; end < text.Length && text[end] != '\n'; end++)
        {
            if (text[end] == ' ')
                lastBlank = (end, width);
            width += shaped.Advances[end] * FontSize;
            if (width > maxWidth && lastBlank.At > start)
            {
                (end, width) = lastBlank;
                break;
            }
        }
        Lines.Add((start, end, width));
        return end + 1;
    }
}
