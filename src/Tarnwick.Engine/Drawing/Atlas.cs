using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>
/// Gathers the small pictures in use on one page, so that a board of tiles goes to the graphics driver as a few batches
/// and not as hundreds of draws. A picture is drawn on its own until the page is next renewed.
/// </summary>
internal sealed class Atlas
{
    private const int Side = 1024, LargestPicture = 160, FramesBetweenRenewals = 20;

    private readonly Dictionary<SKImage, SKRect> places = [];
    private readonly HashSet<SKImage> waiting = [];
    private SKSurface? sheet;
    private SKImage? page;
    private int x, y, rowHeight, frames;

    /// <summary>The image to draw from and where the picture lies in it.</summary>
    public (SKImage Image, SKRect Source) Find(SKImage picture)
    {
        if (places.TryGetValue(picture, out var place))
            return (page!, place);
        if (picture is { Width: <= LargestPicture, Height: <= LargestPicture })
            waiting.Add(picture);
        return (picture, picture.Info.Rect);
    }

    /// <summary>Called between frames. Renewing uploads the whole page, so it is not done for every newcomer.</summary>
    public void Renew()
    {
        if (++frames < FramesBetweenRenewals || waiting.Count == 0)
            return;

        page?.Dispose();
        sheet ??= SKSurface.Create(Texture.Info(Side, Side));
        foreach (var picture in waiting.Where(picture => picture.Handle != 0).OrderByDescending(picture => picture.Height))
        {
            if (TryAdd(picture))
                continue;

            // A full page starts afresh with whatever the next frames ask for.
            places.Clear();
            (x, y, rowHeight) = (0, 0, 0);
            break;
        }
        waiting.Clear();
        (page, frames) = (sheet.Snapshot(), 0);
    }

    private bool TryAdd(SKImage picture)
    {
        int width = picture.Width + 2, height = picture.Height + 2;
        if (x + width > Side)
            (x, y, rowHeight) = (0, y + rowHeight, 0);
        if (y + height > Side)
            return false;

        // The edge is repeated one pixel outwards, or filtering would blend it with the neighbour.
        using var clamped = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(x + 1, y + 1));
        using var paint = new SKPaint { Shader = clamped, BlendMode = SKBlendMode.Src };
        sheet!.Canvas.DrawRect(x, y, width, height, paint);
        places[picture] = SKRect.Create(x + 1, y + 1, picture.Width, picture.Height);
        (x, rowHeight) = (x + width, Math.Max(rowHeight, height));
        return true;
    }
}
