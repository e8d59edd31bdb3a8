using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>
/// Pixels, counted from the bottom left corner. Those of a resource are decoded on first use. The texture keeps its own
/// mipmaps, so that a small window holds, uploads and samples only the halved pictures that it shows. A picture drawn on
/// the graphics card lives there alone: its pixels are read back from the card when something reads them. Native memory is
/// invisible to the collector, so whoever makes a texture at run time disposes it when it is done with it.
/// </summary>
public sealed class Texture : IDisposable
{
    internal const int Levels = 6;

    private const int MaxDecodedSide = 4096;

    private readonly Func<byte[]?>? source;
    private readonly SKImage?[] levels = new SKImage?[Levels];

    // The same levels uploaded to the graphics card; a level there keeps no copy in the processor's memory for long.
    private readonly SKImage?[] onCard = new SKImage?[Levels];
    private SKBitmap? pixels;
    private SKSizeI size;
    private Task<SKImage?>? ahead;
    private int aheadHalvings;
    private int? rim;
    private bool rimWanted;

    /// <summary>A transparent texture to write to.</summary>
    public Texture(int width, int height)
    {
        pixels = new SKBitmap(Info(width, height));
        pixels.Erase(SKColors.Transparent);
        size = pixels.Info.Size;
    }

    internal Texture(Func<byte[]?> source) => this.source = source;

    internal Texture(SKImage image) => (levels[0], size) = (image, image.Info.Size);

    private Texture(SKBitmap pixels) => (this.pixels, size) = (pixels, pixels.Info.Size);

    public int Width => Size.Width;

    public int Height => Size.Height;

    /// <summary>The picture at its full size.</summary>
    public SKImage Image =>
        levels[0] ??= pixels != null ? SKImage.FromBitmap(pixels) : (ReadBack(0) ?? (source != null ? Decoded(0) : null)) ?? Blank();

    internal bool IsResource => source != null;

    /// <summary>Its pixels are being decoded aside, for a frame soon to come.</summary>
    internal bool IsDecodingAhead => ahead != null;

    // What a resource shows when its bytes are no picture.
    private static SKImage Blank()
    {
        using var blank = new SKBitmap(Info(1, 1));
        blank.Erase(SKColors.Transparent);
        return SKImage.FromBitmap(blank);
    }

    internal long LastDrawn { get; private set; }

    // A level read back from the card for a moment counts once, as it did while it was held in memory alone.
    // Asked of every picture whenever the budget is kept, so it makes no garbage.
    internal long BytesHeld
    {
        get
        {
            long held = 0;
            for (int level = 0; level < Levels; level++)
                held += (levels[level] ?? onCard[level])?.Info.BytesSize64 ?? 0;
            return held;
        }
    }

    /// <summary>What the texture holds in the processor's memory, besides the pixels written to it.</summary>
    internal long BytesInMemory => levels.Sum(level => level?.Info.BytesSize64 ?? 0);

    private SKSizeI Size
    {
        get
        {
            if (size.IsEmpty)
            {
                using var codec = Open(source?.Invoke());
                size = codec?.Info.Size ?? new SKSizeI(1, 1);
            }
            return size;
        }
    }

    private SKBitmap Pixels => pixels ??= SKBitmap.FromImage(Image);

    /// <summary>Null when the bytes are not a picture of a sensible size.</summary>
    public static Texture? Decode(byte[] bytes) => DecodeImage(bytes) is { } decoded ? new Texture(decoded) : null;

    /// <summary>A copy with pixels of its own.</summary>
    public Texture Copy()
    {
        var copy = SKBitmap.FromImage(Image);
        copy.SetImmutable();
        return new Texture(copy);
    }

    /// <summary>Transparent outside the texture.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixel = x >= 0 && y >= 0 && x < Width && y < Height ? Pixels.GetPixel(x, Height - 1 - y) : SKColors.Empty;
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    public void SetPixel(int x, int y, Color color) => Fill(x, y, 1, 1, color);

    /// <summary>Replaces the pixels of a rectangle; whatever lies outside the texture is ignored.</summary>
    public void Fill(int x, int y, int width, int height, Color color)
    {
        if (Pixels.IsImmutable)
        {
            using var shared = pixels;
            pixels = shared!.Copy();
        }
        Pixels.Erase(color.ToSkia(), SKRectI.Create(x, Height - y - height, width, height));
    }

    /// <summary>Makes written pixels visible.</summary>
    public void Apply()
    {
        if (pixels == null)
            return;

        // The picture then shares the written pixels instead of holding a copy; the next write copies them.
        pixels.SetImmutable();
        Release();
        rim = null;
    }

    public byte[] EncodePng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    internal static SKImageInfo Info(int width, int height) =>
        new(Math.Max(1, width), Math.Max(1, height), SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    /// <summary>
    /// Starts decoding a resource's picture aside, at the size at which <paramref name="like"/> is held, for a picture that is
    /// likely to be drawn soon the way that one is. Nothing drawn changes: the frame that first needs the pixels takes them,
    /// and waits for them if they are not ready yet. False while <paramref name="like"/> holds no pixels to go by.
    /// </summary>
    public bool DecodeAhead(Texture like)
    {
        if (!IsResource || ahead != null || FinestHeld() >= 0)
            return true;
        if (like.FinestHeld() is not (>= 0 and var halvings))
            return false;
        DecodeAhead(halvings);
        return true;
    }

    /// <summary>
    /// The same, halved as many times as given, for a picture that holds no pixels yet. One that is <paramref name="wanted"/>
    /// counts as drawn now, so that the release at the change of scene that it is decoded for leaves it be.
    /// </summary>
    internal void DecodeAhead(int halvings, bool wanted = false)
    {
        if (wanted)
            LastDrawn = Math.Max(LastDrawn, Time.Frame);
        if (!IsResource || ahead != null || FinestHeld() >= 0)
            return;

        // The bytes are read here, so that the content folder is only ever read from the game's own thread.
        byte[]? bytes = source!();
        aheadHalvings = halvings;
        ahead = Task.Run(() => DecodeHalved(bytes, halvings));
    }

    /// <summary>
    /// The picture halved <paramref name="level"/> times, on the graphics card when one is given. A resource lets go of
    /// levels finer than any it is likely to need.
    /// </summary>
    internal SKImage Level(int level, int finestLikely, GRContext? card = null)
    {
        var image = Picked(level, finestLikely, card);
        if (rimWanted && rim == null)
            rim = MeasureRim(image, level);
        return image;
    }

    /// <summary>
    /// How many pixels of its full size the picture may let something show through in from each edge: the rectangle inside
    /// them is opaque all over. Null until measured, which it is when the picture is next drawn after the first asking; a
    /// picture that is not opaque inside any such rectangle has a rim of half its size or more.
    /// </summary>
    internal int? OpaqueRim
    {
        get
        {
            rimWanted = true;
            return rim;
        }
    }

    private SKImage Picked(int level, int finestLikely, GRContext? card)
    {
        LastDrawn = Time.Frame;
        if (card != null && onCard[level] is { } uploaded)
        {
            LetGoOfCopy(level);
            return uploaded;
        }
        if ((levels[level] ?? (card == null ? ReadBack(level) : null)) is { } ready)
            return card != null ? OnCard(level, ready, card) : ready;

        int finestKept = Math.Min(level, finestLikely);
        if (IsResource && finestKept > 0 && levels[0] == null && onCard[0] == null)
            levels[finestKept] ??= ReadBack(finestKept) ?? Decoded(finestKept);
        var image = Halved(level);
        if (card != null)
            image = OnCard(level, image, card);
        if (IsResource)
        {
            Release(below: finestKept);
            Resources.KeepWithinBudget(finestLikely);
        }
        return image;
    }

    // What was read back to make this level goes too.
    private SKImage OnCard(int level, SKImage picture, GRContext card)
    {
        if (Upload(picture, card) is not { } sent)
            return picture;
        onCard[level] = sent;
        for (int finer = 0; finer <= level; finer++)
        {
            if (onCard[finer] != null)
                LetGoOfCopy(finer);
        }
        return sent;
    }

    /// <summary>The picture as the graphics card holds it, or null when it cannot take it.</summary>
    internal static SKImage? Upload(SKImage picture, GRContext card) => picture.ToTextureImage(card, false, false);

    /// <summary>The pixels of a picture on the graphics card, in the processor's memory; null when the card has lost them.</summary>
    internal static SKImage? ReadBack(SKImage picture)
    {
        var bitmap = new SKBitmap(picture.Info);
        // Told not to cache what it reads, or the drawing library would keep a copy of its own.
        if (!picture.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0, SKImageCachingHint.Disallow))
        {
            bitmap.Dispose();
            return null;
        }
        bitmap.SetImmutable();
        using (bitmap)
            return SKImage.FromBitmap(bitmap);
    }

    // Kept in memory only until the level is next drawn on the card. Written pixels are at hand already.
    private SKImage? ReadBack(int level) =>
        onCard[level] is { } uploaded && (level > 0 || pixels == null) ? levels[level] = ReadBack(uploaded) : null;

    // Written pixels stay with the texture: only the picture made of them goes.
    private void LetGoOfCopy(int level)
    {
        levels[level]?.Dispose();
        levels[level] = null;
    }

    /// <summary>
    /// Lets go of the pixels at once. A texture made at run time draws nothing after that; a resource's, which others share,
    /// is decoded again when it is next drawn.
    /// </summary>
    public void Dispose()
    {
        Release();
        pixels?.Dispose();
        pixels = null;
    }

    /// <summary>Only for a texture that can be made again, from its resource or its written pixels.</summary>
    internal void Release(int below = Levels)
    {
        if (below == Levels)
            TakeAhead()?.Dispose();
        for (int level = 0; level < below; level++)
        {
            LetGoOfCopy(level);
            onCard[level]?.Dispose();
            onCard[level] = null;
        }
    }

    // Called each frame for pictures that wait to be decoded ahead, so it makes no garbage.
    private int FinestHeld()
    {
        for (int level = 0; level < Levels; level++)
        {
            if (levels[level] != null || onCard[level] != null)
                return level;
        }
        return -1;
    }

    private SKImage? Decoded(int halvings)
    {
        bool wasAhead = ahead != null && aheadHalvings == halvings;
        var early = TakeAhead();
        if (wasAhead)
            return early;
        early?.Dispose();
        return DecodeImage(source!(), halvings);
    }

    private SKImage? TakeAhead()
    {
        var early = ahead?.Result;
        ahead = null;
        return early;
    }

    private static SKCodec? Open(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 })
            return null;
        using var data = SKData.CreateCopy(bytes);
        return SKCodec.Create(data);
    }

    // What the frame that needs the level would make of it: decoded straight to that size where the format allows, and
    // otherwise decoded whole and halved step by step, as Halved does, to the very same pixels.
    private static SKImage? DecodeHalved(byte[]? bytes, int halvings)
    {
        var straight = DecodeImage(bytes, halvings);
        if (straight != null || halvings == 0)
            return straight;
        var image = DecodeImage(bytes);
        for (int times = 0; times < halvings && image != null; times++)
        {
            using var finer = image;
            image = Half(finer);
        }
        return image;
    }

    /// <summary>Null too when the format cannot be decoded straight to a smaller size; the large pictures' WebP can.</summary>
    private static SKImage? DecodeImage(byte[]? bytes, int halvings = 0)
    {
        using var codec = Open(bytes);
        if (codec == null || Math.Max(codec.Info.Width, codec.Info.Height) > MaxDecodedSide)
            return null;

        // An opaque picture is drawn without blending, which matters for full-screen backgrounds.
        var info = Info(codec.Info.Width >> halvings, codec.Info.Height >> halvings);
        using var bitmap = SKBitmap.Decode(codec, codec.Info.IsOpaque ? info.WithAlphaType(SKAlphaType.Opaque) : info);
        bitmap?.SetImmutable();
        return bitmap == null ? null : SKImage.FromBitmap(bitmap);
    }

    // Measured on the level drawn, from the middle out, and once only: a picture on the card is read back for it. Each pixel
    // of a halved level is the mean of those it halves, so an opaque one stands for opaque pixels of the full size; a rim
    // measured on a halved level is taken a pixel wider there, for the pixels that its edge halves.
    private int MeasureRim(SKImage picture, int level)
    {
        var raster = picture.IsTextureBacked ? ReadBack(picture) : null;
        try
        {
            using var pixels = (raster ?? picture).PeekPixels();
            if (pixels == null)
                return int.MaxValue;
            if (pixels.AlphaType == SKAlphaType.Opaque)
                return 0;
            if (pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
                return int.MaxValue;
            int inset = OpaqueInset(pixels.GetPixelSpan(), pixels.Width, pixels.Height, pixels.RowBytes);
            return inset == int.MaxValue || level == 0 ? inset : (inset + 1) << level;
        }
        finally
        {
            raster?.Dispose();
        }
    }

    /// <summary>The least inset from every edge inside which all pixels are opaque; <see cref="int.MaxValue"/> for none.</summary>
    internal static int OpaqueInset(ReadOnlySpan<byte> pixels, int width, int height, int rowBytes)
    {
        int inset = (Math.Min(width, height) - 1) / 2;
        if (width <= 0 || height <= 0 || !RingOpaque(pixels, width, height, rowBytes, inset))
            return int.MaxValue;
        while (inset > 0 && RingOpaque(pixels, width, height, rowBytes, inset - 1))
            inset--;
        return inset;
    }

    private static bool RingOpaque(ReadOnlySpan<byte> pixels, int width, int height, int rowBytes, int inset)
    {
        int right = width - 1 - inset, top = height - 1 - inset;
        for (int x = inset; x <= right; x++)
        {
            if (pixels[inset * rowBytes + x * 4 + 3] != byte.MaxValue || pixels[top * rowBytes + x * 4 + 3] != byte.MaxValue)
                return false;
        }
        for (int y = inset; y <= top; y++)
        {
            if (pixels[y * rowBytes + inset * 4 + 3] != byte.MaxValue || pixels[y * rowBytes + right * 4 + 3] != byte.MaxValue)
                return false;
        }
        return true;
    }

    private SKImage Halved(int times)
    {
        if (times == 0)
            return Image;
        if ((levels[times] ?? ReadBack(times)) is { } ready)
            return ready;

        return levels[times] = Half(Halved(times - 1));
    }

    private static SKImage Half(SKImage finer)
    {
        using var bitmap = new SKBitmap(finer.Info.WithSize((finer.Width + 1) / 2, (finer.Height + 1) / 2));
        using (var target = bitmap.PeekPixels())
            finer.ScalePixels(target, Painter.Smooth);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
