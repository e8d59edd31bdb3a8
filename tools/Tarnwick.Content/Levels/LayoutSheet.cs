/*
 * Renders layouts as PNG pages for comparing many at once. Write cuts the entries into pages, sets
 * a caption and an origin for each cell, and hands the canvas to Draw, which paints one layout
 * around that origin. Positions and tile sizes come from LevelFile, so piles lean here as they do
 * in the level XML.
 */
using SkiaSharp;
using Tarnwick.Content.Fonts;

namespace Tarnwick.Content.Levels;

/// <summary>Contact sheets of layouts with blank tiles, tinted by layer.</summary>
public static class LayoutSheet
{
    private const int Columns = 10;
    private const int Rows = 6;
    private const int CellWidth = 190;
    private const int CellHeight = 260;
    private const int CaptionHeight = 18;
    private const float Scale = 0.3f;

    private static readonly SKColor Background = new(0xff1f4a5c);
    private static readonly SKColor Side = new(0xff8a5a30);
    private static readonly SKColor Star = new(0xffb04cff);
    private static readonly SKColor[] Faces = [0xffd9c49a, 0xfffff3d6, 0xffffd98a, 0xffffb067, 0xffff8560, 0xffe85a6a];

    /// <summary>Writes as many pictures as it takes, named PREFIX_01.png and so on.</summary>
    public static void Write(string pathPrefix, IEnumerable<(string Caption, Layout Layout)> entries)
    {
        using var face = SKData.CreateCopy(FontStep.ReadFace("SemiBold"));
        using var typeface = SKTypeface.FromData(face);
        using var font = new SKFont(typeface, 11);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        foreach (var (page, cells) in entries.Chunk(Columns * Rows).Index())
        {
            // The height covers only the rows in use: 23 cells give (23 + 9) / 10 = 3 rows, so 780
            // pixels.
            using var bitmap = new SKBitmap(Columns * CellWidth, (cells.Length + Columns - 1) / Columns * CellHeight);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(Background);
            foreach (var (index, (caption, layout)) in cells.Index())
            {
                // Translate and Scale add up, so without a reset each cell would start from the
                // shifted, shrunken space of the one before.
                canvas.ResetMatrix();
                canvas.Translate((index % Columns + 0.5f) * CellWidth, index / Columns * CellHeight);
                canvas.DrawText(caption, 0, CaptionHeight, SKTextAlign.Center, font, ink);
                // Moves the origin midway between caption and cell bottom, because Centres
                // measures from the middle of the layout.
                canvas.Translate(0, (CellHeight + CaptionHeight) / 2f);
                canvas.Scale(Scale);
                Draw(canvas, layout);
            }

            using var file = File.Create($"{pathPrefix}_{page + 1:00}.png");
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
    }

    private static void Draw(SKCanvas canvas, Layout layout)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Centres keeps the order of Tiles, which runs from the lowest layer up, so upper tiles
        // paint over lower ones.
        foreach (var (tile, (x, y)) in layout.Tiles.Zip(LevelFile.Centres(layout)))
        {
            var face = SKRect.Create(x - LevelFile.TileWidth / 2, y - LevelFile.TileHeight / 2, LevelFile.TileWidth, LevelFile.TileHeight);
            paint.Color = tile.IsStar ? Star : Side;
            canvas.DrawRoundRect(face.Left, face.Top, face.Width + LevelFile.LayerLift, face.Height + LevelFile.LayerLift, 8, 8, paint);
            // Layers count from 1, so layer 1 takes the first tint, and any past the sixth share
            // the last.
            paint.Color = tile.IsStar ? Star : Faces[Math.Min(tile.Layer, Faces.Length) - 1];
            canvas.DrawRoundRect(SKRect.Inflate(face, -2, -2), 7, 7, paint);
        }
    }
}
