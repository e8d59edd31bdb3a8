using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>
/// The graphics driver builds a program the first time that it meets a kind of draw, which can hold up that frame for tens
/// of milliseconds: the first pair taken, say. So each kind of draw that the painter makes is met once out of sight, on a
/// small surface of the window's own format. All of them at once took 75 ms here, so they are met a few at a time, one step a
/// frame, over the frames of a fade.
/// </summary>
internal static class Warmup
{
    private const int Side = 64;

    private static readonly SKBlendMode[] Blends = [SKBlendMode.SrcOver, SKBlendMode.Plus];
    private static readonly byte[] Alphas = [255, 128];
    private static readonly float[] Turns = [0, 30];
    // The card clips a ring by straight edges, and only rounded corners by a curve: a clip of another curve draws its own
    // page, which took 80 ms here to meet, for a kind of draw that the card never makes.
    private static readonly float[] Dials = [0, 0.3f, 0.7f];

    // Pictures whole and from a page, straight and turned, plain and tinted, faded and adding light: a step each.
    private static readonly int PictureSteps = Blends.Length * 2 * Alphas.Length * Turns.Length;

    // Then masks: rounded corners, a dial less and more than half full; a bar filling from one side; a layer.
    private static readonly int Steps = PictureSteps + Dials.Length + 2;

    private static GRRecordingContext? warmed, warming;
    private static SKSurface? surface;
    private static int step;

    /// <summary>Meets the next kinds of draw on the window's context; true once every kind has been met there.</summary>
    public static bool Step(SKCanvas window)
    {
        if (window.Context is not { } context || context == warmed)
            return true;
        if (context != warming || surface == null)
        {
            (warming, step) = (context, 0);
            surface?.Dispose();
            surface = SKSurface.Create(context, false, new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (surface == null)
                return Finish(context);
        }

        using var clear = Picture(SKAlphaType.Premul);
        if (step < PictureSteps)
            DrawPictures(surface.Canvas, clear, step);
        else if (step < PictureSteps + Dials.Length)
            DrawDial(surface.Canvas, clear, Dials[step - PictureSteps]);
        else if (step == Steps - 2)
            DrawBar(surface.Canvas, clear);
        else
            DrawLayer(surface.Canvas, clear);

        // Waiting for the driver here is what makes it build the programs now, rather than at some later frame's hand-over.
        surface.Flush(submit: true, synchronous: true);
        return ++step == Steps && Finish(context);
    }

    private static bool Finish(GRRecordingContext context)
    {
        (warmed, warming, step) = (context, null, 0);
        surface?.Dispose();
        surface = null;
        return true;
    }

    private static void DrawPictures(SKCanvas canvas, SKImage clear, int kind)
    {
        using var opaque = Picture(SKAlphaType.Opaque);
        using var tint = SKColorFilter.CreateBlendMode(new SKColor(0xFFC08040), SKBlendMode.Modulate);
        using var paint = new SKPaint
        {
            BlendMode = Blends[kind / 8],
            ColorFilter = kind / 4 % 2 == 1 ? tint : null,
            Color = SKColors.White.WithAlpha(Alphas[kind / 2 % 2]),
        };
        var part = SKRect.Create(1, 1, 6, 6);
        canvas.SetMatrix(SKMatrix.CreateRotationDegrees(Turns[kind % 2], Side / 2, Side / 2));
        canvas.DrawImage(clear, SKRect.Create(4, 4, 20, 20), Painter.Smooth, paint);
        canvas.DrawImage(clear, part, SKRect.Create(30, 4, 20, 20), Painter.Smooth, paint);
        canvas.DrawImage(opaque, part, SKRect.Create(4, 30, 20, 20), Painter.Smooth, paint);
        canvas.DrawRect(30, 30, 20, 20, paint);
        canvas.ResetMatrix();
    }

    private static void DrawDial(SKCanvas canvas, SKImage clear, float dial)
    {
        using var builder = new SKPathBuilder();
        if (dial > 0)
            Image.AddWedge(builder, new Rect(0, -48, 48, 48), dial);
        else
            builder.AddRoundRect(SKRect.Create(8, 8, 30, 30), 9, 9);
        using var shape = builder.Detach();
        canvas.SetMatrix(SKMatrix.CreateScale(1.37f, 1.37f));
        canvas.Save();
        canvas.ClipPath(shape, dial is > 0 and < 1 ? Image.WedgeClip(dial) : SKClipOperation.Intersect, antialias: true);
        canvas.DrawImage(clear, SKRect.Create(0, 0, Side, Side), Painter.Smooth);
        canvas.Restore();
        canvas.ResetMatrix();
    }

    private static void DrawBar(SKCanvas canvas, SKImage clear)
    {
        canvas.SetMatrix(SKMatrix.CreateScale(1.37f, 1.37f));
        canvas.Save();
        canvas.ClipRect(SKRect.Create(3.3f, 5.7f, 20.6f, 9.1f));
        canvas.DrawImage(clear, SKRect.Create(0, 0, Side, Side), Painter.Smooth);
        canvas.Restore();
        canvas.ResetMatrix();
    }

    private static void DrawLayer(SKCanvas canvas, SKImage clear)
    {
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(128) };
        canvas.SaveLayer(paint);
        canvas.DrawImage(clear, SKRect.Create(0, 0, Side, Side), Painter.Smooth);
        canvas.Restore();
    }

    private static SKImage Picture(SKAlphaType alpha)
    {
        using var bitmap = new SKBitmap(Texture.Info(8, 8).WithAlphaType(alpha));
        bitmap.Erase(new SKColor(0xC0806040));
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
