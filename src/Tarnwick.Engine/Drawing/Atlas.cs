using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>
/// Gathers the small pictures in steady use on one page, so that a board of tiles goes to the graphics driver as a few
/// batches and not as hundreds of draws. A picture is drawn on its own until the page is next renewed.
/// </summary>
internal sealed class Atlas
{
    // 4 MB; at full size the pictures of a full level of 144 tiles fill it (105 of them, measured); the map's, 387 rows.
    private const int Side = 1024;

    // A tile is drawn 72 by 89 units, so its face and shadow at full size come within it; a larger picture is one of few.
    private const int LargestPicture = 160;

    // A renewal costs only its newcomers, so a board's pictures join the page within twelve frames of showing, eight of them
    // steady; a full board drawn picture by picture costs about three times a frame drawn from the page.
    private const int FramesBetweenRenewals = 4;

    // Room on the page is scarce, so a picture must have been asked for in this many frames running: a tile shrinking to
    // nothing passes through every size of its picture, and none of those is worth a place.
    private const int SteadyFrames = 8;

    // A full page is packed afresh with the pictures drawn this recently, which leaves out those of earlier scenes.
    private const int RecentFrames = 120;

    private readonly Dictionary<SKImage, Place> places = [];
    private readonly Dictionary<SKImage, Demand> waiting = [];
    private readonly List<SKImage> newcomers = [], dropped = [];
    private SKSurface? sheet;
    private SKImage? page;
    private GRRecordingContext? drawsOn;
    private int x, y, rowHeight, frames;
    private long frame;

    public bool IsPage(SKImage image) => image == page;

    /// <summary>The image to draw from and where the picture lies in it.</summary>
    public (SKImage Image, SKRect Source) Find(SKImage picture)
    {
        if (places.TryGetValue(picture, out var place))
        {
            place.LastDrawn = frame;
            return (page!, place.Source);
        }

        if (picture is { Width: <= LargestPicture, Height: <= LargestPicture })
        {
            if (!waiting.TryGetValue(picture, out var demand))
                waiting[picture] = demand = new Demand();
            if (demand.LastAsked != frame)
                (demand.LastAsked, demand.Frames) = (frame, demand.LastAsked == frame - 1 ? demand.Frames + 1 : 1);
        }
        return (picture, picture.Info.Rect);
    }

    /// <summary>
    /// Called between frames. The page lives where the frames are drawn: on the graphics card when there is one, so that
    /// a renewal sends only its newcomers there and not the whole page.
    /// </summary>
    public void Renew(GRRecordingContext? context)
    {
        frame++;
        if (context != drawsOn)
            Forget(context);
        if (++frames < FramesBetweenRenewals)
            return;

        frames = 0;
        newcomers.Clear();
        dropped.Clear();
        foreach (var (picture, demand) in waiting)
        {
            // What was not asked for in the last frame starts counting again when it is next asked for.
            bool current = demand.LastAsked == frame - 1 && picture.Handle != 0;
            if (current && demand.Frames >= SteadyFrames)
                newcomers.Add(picture);
            else if (!current)
                dropped.Add(picture);
        }
        foreach (var picture in newcomers.Concat(dropped))
            waiting.Remove(picture);
        if (newcomers.Count == 0)
            return;
        List<SKImage> tallestFirst = [.. newcomers.OrderByDescending(picture => picture.Height)];

        // Top row first, as an uploaded picture's, so that drawing from the page samples exactly as drawing from the picture.
        sheet ??= (context != null ? SKSurface.Create(context, true, Texture.Info(Side, Side), 0, GRSurfaceOrigin.TopLeft) : null)
            ?? SKSurface.Create(Texture.Info(Side, Side));

        // Let go of the last frame's page first: while it is held, drawing on the sheet would copy the whole of it.
        page?.Dispose();
        page = null;
        if (!tallestFirst.TrueForAll(TryAdd))
            PackAfresh();
        page = sheet.Snapshot();
    }

    // Pictures on one card cannot be drawn with another's.
    private void Forget(GRRecordingContext? context)
    {
        page?.Dispose();
        sheet?.Dispose();
        (page, sheet, drawsOn) = (null, null, context);
        places.Clear();
        (x, y, rowHeight) = (0, 0, 0);
    }

    private void PackAfresh()
    {
        var recent = places.Where(placed => placed.Value.LastDrawn > frame - RecentFrames && placed.Key.Handle != 0)
            .Select(placed => placed.Key);
        List<SKImage> kept = [.. recent.Union(newcomers).OrderByDescending(picture => picture.Height)];
        places.Clear();
        (x, y, rowHeight) = (0, 0, 0);
        sheet!.Canvas.Clear(SKColors.Transparent);

        // What no longer fits is drawn on its own, and asks to come back in if it stays in use.
        foreach (var picture in kept)
            TryAdd(picture);
    }

    private bool TryAdd(SKImage picture)
    {
        if (places.ContainsKey(picture))
            return true;

        int width = picture.Width + 2, height = picture.Height + 2;
        if (x + width > Side)
            (x, y, rowHeight) = (0, y + rowHeight, 0);
        if (y + height > Side)
            return false;

        // The edge is repeated one pixel outwards, or filtering would blend it with the neighbour.
        using var clamped = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(x + 1, y + 1));
        using var paint = new SKPaint { Shader = clamped, BlendMode = SKBlendMode.Src };
        sheet!.Canvas.DrawRect(x, y, width, height, paint);
        places[picture] = new Place(SKRect.Create(x + 1, y + 1, picture.Width, picture.Height)) { LastDrawn = frame };
        (x, rowHeight) = (x + width, Math.Max(rowHeight, height));
        return true;
    }

    private sealed class Place(SKRect source)
    {
        public SKRect Source { get; } = source;

        public long LastDrawn { get; set; }
    }

    private sealed class Demand
    {
        public long LastAsked { get; set; } = -1;

        public int Frames { get; set; }
    }
}
