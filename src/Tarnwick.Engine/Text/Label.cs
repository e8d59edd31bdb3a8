using SkiaSharp;

namespace Tarnwick.Engine;

public enum Align { Start, Center, End }

/// <summary>
/// Text inside its node's rectangle; a side of 0 is unbounded. It wraps and, when it still does not fit, shrinks.
/// Centred lines are made about equally long. Colour tags never change where a letter stands.
/// </summary>
public sealed class Label : Graphic
{
    private const float Slack = 0.5f, MinFontSize = 12;

    private List<(SKTextBlob Blob, Color? Color)>? runs;
    private SKRect ink;
    private RichText rich = RichText.Parse("");
    private ShapedText? shaped;
    private TextLayout? layout;
    private Settings laidOutFor;

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            rich = RichText.Parse(value);
            shaped = null;
            DropRuns();
        }
    } = "";

    /// <summary>The text without its colour tags.</summary>
    public string PlainText => rich.Plain;

    public Font Font { get; set; } = Font.Bold;

    public float FontSize { get; set; } = 44;

    public bool BestFit { get; set; } = true;

    public bool Wrap { get; set; } = true;

    public float LineSpacing { get; set; } = 1;

    /// <summary>Start is the left.</summary>
    public Align Align { get; set; } = Align.Center;

    /// <summary>How far the outline reaches beyond the letters at the full font size; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Zero for no shadow. The shadow includes the outline.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.4f);

    /// <summary>The width without wrapping, at the full font size.</summary>
    public float PreferredWidth => MathF.Ceiling(Measure(FontSize, float.PositiveInfinity).Size.X);

    /// <summary>The height when wrapped to the node's width, at the full font size.</summary>
    public float PreferredHeight => MathF.Ceiling(Measure(FontSize, WrapWidth).Size.Y);

    /// <summary>The size that the text is drawn at after best fit.</summary>
    public float FittedFontSize => Layout.FontSize;

    /// <summary>The size of the text as it is drawn.</summary>
    public Vector2 FittedSize => Layout.Size;

    public bool Overflows => !Fits(Layout);

    private ShapedText Shaped => shaped?.Font == Font ? shaped : shaped = Font.Shape(rich.Plain);

    private float WrapWidth => Wrap && Node.Width > 0 ? Node.Width + Slack : float.PositiveInfinity;

    private TextLayout Layout
    {
        get
        {
            var settings = new Settings(rich.Plain, Font, FontSize, BestFit ? MinFontSize : FontSize, Wrap, LineSpacing, Align, Node.Size);
            if (layout == null || settings != laidOutFor)
            {
                (layout, laidOutFor) = (Fit(settings.MinFontSize), settings);
                DropRuns();
            }
            return layout;
        }
    }

    protected override void OnCloned() => runs = null;

    protected override void OnDestroy() => DropRuns();

    internal override void Draw(Painter painter, in DrawState state)
    {
        if (rich.Plain.Length == 0 || Color.A <= 0)
            return;

        var lines = Layout;
        runs ??= BuildRuns(lines);
        var box = Node.LocalRect;
        var origin = new Vector2(box.X + box.Width * Share(Align), box.Max.Y - (box.Height - lines.Size.Y) / 2);
        float shrink = lines.FontSize / FontSize, stroke = 2 * OutlineWidth * shrink;

        painter.SetTransform(state.World);
        if (ShadowOffset != Vector2.Zero)
            DrawPass(painter, state, origin + ShadowOffset * shrink, ShadowColor, stroke);
        if (stroke > 0)
            DrawPass(painter, state, origin, OutlineColor, stroke);
        DrawPass(painter, state, origin, null, 0);
    }

    // Where the letters' ink may reach, from the bounds that the text's runs give for their glyphs, with the outline and
    // the shadow around them. Without letters, the laid-out lines with a letter's height around them.
    internal override Rect? Reach(in DrawState state)
    {
        var lines = Layout;
        var box = Node.LocalRect;
        float shrink = lines.FontSize / FontSize, share = Share(Align);
        var top = new Vector2(box.X + box.Width * share, box.Max.Y - (box.Height - lines.Size.Y) / 2);
        var shadow = ShadowOffset * shrink;
        Rect text;
        Vector2 margin;
        if (rich.Plain.Length > 0 && (runs ??= BuildRuns(lines)).Count > 0)
        {
            // The letters are drawn from the top of the lines, on a canvas whose y runs down. Hinting and smoothing may
            // reach a little past a letter's outline.
            text = Rect.Between(new Vector2(top.X + ink.Left, top.Y - ink.Bottom), new Vector2(top.X + ink.Right, top.Y - ink.Top));
            margin = new Vector2(2 * OutlineWidth * shrink + lines.FontSize / 10 + 2);
        }
        else
        {
            text = Rect.Between(top - new Vector2(lines.Size.X * share, lines.Size.Y), top + new Vector2(lines.Size.X * (1 - share), 0));
            margin = new Vector2(lines.FontSize + 2 * OutlineWidth * shrink);
        }
        return Rect.Between(Vector2.Min(text.Min, text.Min + shadow) - margin, Vector2.Max(text.Max, text.Max + shadow) + margin)
            .Transformed(state.World);
    }

    private static float Share(Align align) => (int)align / 2f;

    private void DrawPass(Painter painter, in DrawState state, Vector2 origin, Color? backing, float stroke)
    {
        foreach (var (blob, tagged) in runs!)
        {
            var own = tagged?.WithAlpha(tagged.Value.A * Color.A) ?? Color;
            var color = state.Material.Apply(backing?.WithAlpha(backing.Value.A * own.A) ?? own) * Tint;

            // Backings fade ahead of the letters, or a fading label would turn dark.
            float alpha = color.A * state.Alpha;
            if (alpha > 0)
                painter.DrawText(blob, origin, color.WithAlpha(backing == null ? alpha : alpha * state.Alpha), stroke);
        }
    }

    private TextLayout Measure(float fontSize, float maxWidth) => new(Shaped, fontSize, LineSpacing, maxWidth);

    private bool Fits(TextLayout lines) =>
        (Node.Width <= 0 || lines.Size.X <= Node.Width + Slack) && (Node.Height <= 0 || lines.Size.Y <= Node.Height + Slack);

    private TextLayout Fit(float smallest)
    {
        var lines = Measure(FontSize, WrapWidth);
        while (!Fits(lines) && lines.FontSize > Math.Max(smallest, 1))
            lines = Measure(Math.Max(lines.FontSize - 1, smallest), WrapWidth);
        return Align == Align.Center && lines.Lines.Count > 1 && Wrap ? Balance(lines) : lines;
    }

    // The narrowest wrapping with as many lines, so that no word is left alone on the last one.
    private TextLayout Balance(TextLayout lines)
    {
        while (Measure(lines.FontSize, lines.Size.X - 1) is var narrower
            && narrower.Lines.Count == lines.Lines.Count && narrower.Size.X < lines.Size.X)
            lines = narrower;
        return lines;
    }

    private List<(SKTextBlob, Color?)> BuildRuns(TextLayout lines)
    {
        var letters = new List<(ushort Glyph, SKPoint At, Color? Color)>();
        var glyphs = Shaped.Glyphs;
        float baseline = lines.FontSize * (1 + Font.CapHeight) / 2;
        int next = 0;
        foreach (var (start, end, width) in lines.Lines)
        {
            float x = -width * Share(Align) - Shaped.StartOf(start) * lines.FontSize;
            for (; next < glyphs.Length && glyphs[next].Letter < end; next++)
            {
                var (glyph, letter, at) = glyphs[next];
                if (letter >= start)
                    letters.Add((glyph, new SKPoint(x + at.X * lines.FontSize, baseline + at.Y * lines.FontSize), rich.Colors?[letter]));
            }
            baseline += lines.LineHeight;
        }

        using var font = Font.AtSize(lines.FontSize);
        using var builder = new SKTextBlobBuilder();
        var built = new List<(SKTextBlob, Color?)>();
        ink = InkOf(letters, font);
        foreach (var run in letters.GroupBy(letter => letter.Color))
        {
            builder.AddPositionedRun([.. run.Select(letter => letter.Glyph)], font, [.. run.Select(letter => letter.At)]);
            if (builder.Build() is { } blob)
                built.Add((blob, run.Key));
        }
        return built;
    }

    // The union of the letters' outlines where they stand.
    private static SKRect InkOf(List<(ushort Glyph, SKPoint At, Color? Color)> letters, SKFont font)
    {
        ushort[] glyphs = [.. letters.Select(letter => letter.Glyph)];
        var bounds = new SKRect[glyphs.Length];
        font.GetGlyphWidths(glyphs, new float[glyphs.Length], bounds);
        var ink = SKRect.Empty;
        for (int i = 0; i < bounds.Length; i++)
        {
            var letter = bounds[i];
            letter.Offset(letters[i].At);
            if (!letter.IsEmpty)
                ink = ink.IsEmpty ? letter : SKRect.Union(ink, letter);
        }
        return ink;
    }

    private void DropRuns()
    {
        runs?.ForEach(run => run.Blob.Dispose());
        runs = null;
    }

    private readonly record struct Settings(
        string Text, Font Font, float FontSize, float MinFontSize, bool Wrap, float LineSpacing, Align Align, Vector2 Box);
}
