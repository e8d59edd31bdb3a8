using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>
/// The graphics driver builds a program the first time that it meets a kind of draw, which can hold up that frame for tens
/// of milliseconds: the first pair taken, say. So each kind of draw that the painter makes is met once out of sight, on a
/// small surface of the window's own format.
/// </summary>
internal static class Warmup
{
    private const int Side = 64;

    private static GRRecordingContext? warmed;

    public static void Run(SKCanvas window)
    {
        if (window.Context is not { } context || context == warmed)
            return;
        warmed = context;

        using var surface = SKSurface.Create(context, false, new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface == null)
            return;

        var canvas = surface.Canvas;
        using var clear = Picture(SKAlphaType.Premul);
        using var opaque = Picture(SKAlphaType.Opaque);
        using var paint = new SKPaint();
        using var tint = SKColorFilter.CreateBlendMode(new SKColor(0xFFC08040), SKBlendMode.Modulate);
        var part = SKRect.Create(1, 1, 6, 6);

        // Pictures whole and from a page, straight and turned, plain and tinted, faded, and adding light.
        foreach (var blend in (SKBlendMode[])[SKBlendMode.SrcOver, SKBlendMode.Plus])
        {
            foreach (var filter in (SKColorFilter?[])[null, tint])
            {
                foreach (byte alpha in (byte[])[255, 128])
                {
                    foreach (float turn in (float[])[0, 30])
                    {
                        (paint.BlendMode, paint.ColorFilter, paint.Color) = (blend, filter, SKColors.White.WithAlpha(alpha));
                        canvas.SetMatrix(SKMatrix.CreateRotationDegrees(turn, Side / 2, Side / 2));
                        canvas.DrawImage(clear, SKRect.Create(4, 4, 20, 20), Painter.Smooth, paint);
                        canvas.DrawImage(clear, part, SKRect.Create(30, 4, 20, 20), Painter.Smooth, paint);
                        canvas.DrawImage(opaque, part, SKRect.Create(4, 30, 20, 20), Painter.Smooth, paint);
                        canvas.DrawRect(30, 30, 20, 20, paint);
                    }
                }
            }
        }

        // Masks: rounded corners, a curved edge, a dial less and more than half full and a bar filling from one side.
        paint.Reset();
        canvas.SetMatrix(SKMatrix.CreateScale(1.37f, 1.37f));
        foreach (float dial in (float[])[0, 1, 0.3f, 0.7f])
        {
            using var builder = new SKPathBuilder();
            if (dial == 1)
            {
                builder.MoveTo(24, 24);
                builder.ArcTo(SKRect.Create(0, 0, 48, 48), -90, 250, false);
                builder.Close();
            }
            else if (dial > 0)
                Image.AddWedge(builder, new Rect(0, -48, 48, 48), dial);
            else
                builder.AddRoundRect(SKRect.Create(8, 8, 30, 30), 9, 9);
            using var shape = builder.Detach();
            canvas.Save();
            canvas.ClipPath(shape, dial is > 0 and < 1 ? Image.WedgeClip(dial) : SKClipOperation.Intersect, antialias: true);
            canvas.DrawImage(clear, SKRect.Create(0, 0, Side, Side), Painter.Smooth, paint);
            canvas.Restore();
        }
        canvas.Save();
        canvas.ClipRect(SKRect.Create(3.3f, 5.7f, 20.6f, 9.1f));
        canvas.DrawImage(clear, SKRect.Create(0, 0, Side, Side), Painter.Smooth, paint);
        canvas.Restore();
        canvas.ResetMatrix();
        paint.Color = SKColors.White.WithAlpha(128);
        canvas.SaveLayer(paint);
        canvas.DrawImage(clear, SKRect.Create(0, 0, Side, Side), Painter.Smooth);
        canvas.Restore();
        surface.Flush(submit: true, synchronous: true);
    }

    private static SKImage Picture(SKAlphaType alpha)
    {
        using var bitmap = new SKBitmap(Texture.Info(8, 8).WithAlphaType(alpha));
        bitmap.Erase(new SKColor(0xC0806040));
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
