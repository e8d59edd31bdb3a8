/*
 * Draws chosen images in a grid of square cells, each with its name and size beneath, and saves
 * the grid as one PNG. Pick turns names given by the user into images, and Write renders, places
 * and encodes them. DrawLabel uses the strip that Write leaves under each cell.
 */
using SkiaSharp;
using Tarnwick.Content.Fonts;

namespace Tarnwick.Content.Images;

/// <summary>Lays images out on one labelled picture, for looking at art without starting the game.</summary>
internal static class ContactSheet
{
    private const int Margin = 6;
    private const int LabelHeight = 22;
    private const float LargestZoom = 2;

    /// <summary>The images of the named source files, and those whose resource paths begin as given.</summary>
    public static List<SvgImage> Pick(Sources sources, string[] picks)
    {
        var library = new SvgLibrary(sources);
        // Making every step's images is slow work that is needed only when a pick names no source
        // file, so it waits for the first such pick and is then shared.
        var all = new Lazy<List<SvgImage>>(() => [.. IStep.FindAll().OfType<IImageStep>().SelectMany(step => step.Images(sources))]);
        return [.. picks.SelectMany(pick =>
        {
            var file = sources.Find(pick) ?? sources.All.FirstOrDefault(each => each.FullPath == Path.GetFullPath(pick));
            if (file != null)
                return SvgLibrary.IsDefs(file) ? [] : library.Read(file);

            var found = all.Value.FindAll(image => image.Path.StartsWith(pick, StringComparison.Ordinal));
            return found.Count > 0 ? found : throw new ContentException(pick, 1, "this is no source file, and no image's path begins so");
        })];
    }

    public static void Write(List<SvgImage> images, string path, int cell, string background)
    {
        // Ten images give ceil(3.61 - .5) = 4 columns and 3 rows. With no images both come to 1,
        // so the bitmap still has a size.
        var columns = Math.Max(1, (int)Math.Ceiling(Math.Sqrt(images.Count * 1.3) - .5));
        var rows = Math.Max(1, (images.Count + columns - 1) / columns);
        var pitch = new SKSizeI(cell + Margin, cell + Margin + LabelHeight);
        // The longer side is fitted to the cell: in a cell of 160, an image of 128×64 is drawn at
        // 1.25. The loop below pairs pictures with images by index, so their order must match.
        var pictures = Work.Map(images, image => image.Render(Math.Min(LargestZoom, cell / Math.Max(image.Width, image.Height))));

        using var sheet = new SKBitmap(columns * pitch.Width + Margin, rows * pitch.Height + Margin);
        using var canvas = new SKCanvas(sheet);
        using var face = SKData.CreateCopy(FontStep.ReadFace("SemiBold"));
        using var typeface = SKTypeface.FromData(face);
        using var backing = new SKPaint { Color = SKColor.TryParse(background, out var colour) ? colour : SKColors.Gray };
        canvas.Clear(new SKColor(0x2b, 0x30, 0x3c));
        for (var i = 0; i < images.Count; i++)
        {
            using var picture = pictures[i];
            using var drawn = SKImage.FromBitmap(picture);
            var box = SKRectI.Create(Margin + i % columns * pitch.Width, Margin + i / columns * pitch.Height, cell, cell);
            var frame = SKRect.Create(box.MidX - picture.Width / 2, box.MidY - picture.Height / 2, picture.Width, picture.Height);
            canvas.DrawRect(frame, backing);
            canvas.DrawImage(drawn, frame, SKSamplingOptions.Default);
            DrawLabel(canvas, typeface, images[i], box);
        }

        using var encoded = sheet.Encode(SKEncodedImageFormat.Png, 100);
        // The full path is taken first because a bare file name has no folder part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, encoded.ToArray());
    }

    private static void DrawLabel(SKCanvas canvas, SKTypeface typeface, SvgImage image, SKRectI box)
    {
        var label = $"{Path.GetFileName(image.Path)}  {image.Width}×{image.Height}";
        using var font = new SKFont(typeface, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // Labels shrink but never grow: one that measures 200 in a box of 160 drops from size 14
        // to 11.2.
        font.Size *= Math.Min(1, box.Width / font.MeasureText(label));
        canvas.DrawText(label, box.MidX, box.Bottom + LabelHeight - Margin, SKTextAlign.Center, font, ink);
    }
}
