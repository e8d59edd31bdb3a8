/*
 * Holds a sprite's size, pixel density, nine-slice borders and finished SVG text, all settled and
 * checked in the constructor, so a bad drawing fails before any rendering. Render rasterises the
 * text at any scale, for a contact sheet as well as for the build. ToJob wraps Write, which
 * renders at the sprite's density and hands the bitmap to WriteSprite for encoding and indexing.
 * Settings come from the drawing first and then from its sheet, if it has one.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tarnwick.Content.Images;

/// <summary>One sprite, ready to render. <see cref="SvgLibrary"/> makes them.</summary>
public sealed class SvgImage
{
    private const int LargestSide = 4096;
    /// <summary>
    /// Counted in pixels: 400×400 is still stored as PNG, while 500×400 becomes lossy WebP if it
    /// has no borders.
    /// </summary>
    private const int LargestLosslessArea = 400 * 400;
    private const int LossyQuality = 92;

    /// <summary>
    /// These are handled by the constructor or the library, so they are kept off the group that
    /// wraps the drawing's shapes.
    /// </summary>
    private static readonly string[] FrameAttributes =
        ["id", "x", "y", "width", "height", "viewBox", "preserveAspectRatio", "data-slice", "data-density"];

    private readonly XElement drawing;
    private readonly XElement? sheet;
    private readonly string svg;
    private readonly float[] slice;
    private readonly float density;

    internal SvgImage(string path, XElement drawing, XElement? sheet, Func<string, XElement?> findPiece)
    {
        Path = path;
        this.drawing = drawing;
        this.sheet = sheet;

        // An image that has only a viewBox takes its size from that, not from the sheet.
        var box = Numbers(drawing.Attribute("viewBox") ?? (drawing.Attribute("width") == null ? Setting("viewBox") : null), 4);
        // With a sheet width of 128, a drawing that has only viewBox="0 0 64 32" is 64 wide: its
        // own viewBox shuts out the sheet's width, and the side falls back to the box.
        float Side(string name, int index) => Numbers(drawing.Attribute("viewBox") == null ? Setting(name) : drawing.Attribute(name), 1)?[0]
            ?? box?[index] ?? throw new ContentException(drawing, "an image needs a width and a height, or a viewBox");
        Width = Side("width", 2);
        Height = Side("height", 3);
        density = Numbers(Setting("data-density"), 1)?[0] ?? 1;
        slice = Numbers(Setting("data-slice"), 4) ?? [0, 0, 0, 0];

        // The limit is on pixels, not units: a side of 2048 at density 2 just fits. This also
        // refuses a zero or negative density.
        if (Math.Min(Width, Height) * density < 1 || Math.Max(Width, Height) * density > LargestSide)
            throw new ContentException(drawing, $"an image's sides must come to between 1 and {LargestSide} pixels");
        // The first and third borders share the width, the second and fourth the height.
        if (slice.Min() < 0 || slice[0] + slice[2] > Width || slice[1] + slice[3] > Height)
            throw new ContentException(drawing, "the borders of data-slice do not fit the image");

        // The sheet's attributes come first because the expander lets later ones overwrite earlier
        // ones, so the drawing's own win.
        var look = (sheet?.Attributes() ?? []).Concat(drawing.Attributes()).Where(each => !FrameAttributes.Contains(each.Name.LocalName));
        svg = new SvgExpander(findPiece).Expand(drawing, look, Join(' ', box ?? [0, 0, Width, Height]), Width, Height);
    }

    /// <summary>The resource path, such as "images/kit/card".</summary>
    public string Path { get; }

    public float Width { get; }

    public float Height { get; }

    /// <summary>
    /// Density and borders join the SVG in the job's texts because they affect the output but do
    /// not appear in the SVG.
    /// </summary>
    public Job ToJob() => new(Path, [svg, Join(' ', [density, .. slice])], Write) { Blame = problem => new(drawing, problem) };

    /// <summary>Draws the image at so many pixels to the unit.</summary>
    public SKBitmap Render(float scale)
    {
        // The document owns the picture, so it has to live until the drawing is done. The caller
        // disposes of the bitmap.
        using var document = new SKSvg();
        var picture = Load(document);
        var bitmap = new SKBitmap(Pixels(Width), Pixels(Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // The scale is taken from the rounded size, so the picture fills the bitmap to its edges:
        // 33 units at .5 become 16 pixels and a scale of 16/33.
        canvas.Scale(bitmap.Width / Width, bitmap.Height / Height);
        canvas.DrawPicture(picture);
        return bitmap;

        int Pixels(float units) => Math.Max(1, (int)MathF.Round(units * scale));
    }

    private SKPicture Load(SKSvg document)
    {
        try
        {
            return document.FromSvg(svg) ?? throw new FormatException("it holds no picture");
        }
        catch (Exception error)
        {
            throw new ContentException(drawing, $"{Path} cannot be drawn: {error.Message}");
        }
    }

    private void Write(JobOutput output)
    {
        using var bitmap = Render(density);
        WriteSprite(output, Path, bitmap, Width, Height, slice);
    }

    /// <summary>Encodes a picture and lists it in the sprite index under its native size.</summary>
    internal static void WriteSprite(JobOutput output, string path, SKBitmap bitmap, float width, float height, float[] slice)
    {
        using var pixels = bitmap.PeekPixels();

        // Stretching a nine-slice would magnify the marks of lossy compression.
        var lossy = bitmap.Width * bitmap.Height > LargestLosslessArea && slice.Max() == 0;
        using var encoded = lossy
            ? pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, LossyQuality))
            : pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub | SKPngEncoderFilterFlags.Up, 6));
        var file = path + (lossy ? ".webp" : ".png");
        output.Write(file, encoded!.ToArray());
        // Fields are separated by tabs: path, file, width, height, then the four borders. The size
        // is in units, so 64×32 at density 2 is listed as 64×32 though the file has 128×64 pixels.
        output.Sprites.Add($"{path}\t{file}\t{Join('\t', [width, height, .. slice])}");
    }

    private XAttribute? Setting(string name) => drawing.Attribute(name) ?? sheet?.Attribute(name);

    /// <summary>
    /// A missing attribute gives null, so callers can fall back. A word that is no number becomes
    /// NaN and fails the same check as a wrong count.
    /// </summary>
    private static float[]? Numbers(XAttribute? attribute, int count)
    {
        var numbers = attribute?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN).ToArray();
        return numbers == null || (numbers.Length == count && numbers.All(float.IsFinite))
            ? numbers
            : throw new ContentException(attribute!, $"{attribute!.Name} takes {(count == 1 ? "a number" : $"{count} numbers")}");
    }

    private static string Join(char separator, float[] numbers) =>
        string.Join(separator, numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));
}
