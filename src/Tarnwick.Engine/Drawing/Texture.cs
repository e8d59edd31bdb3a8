using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>
/// Pixels, counted from the bottom left corner. Those of a resource are decoded on first use. The texture keeps its own
/// mipmaps, so that a small window holds, uploads and samples only the halved pictures that it shows. A picture drawn on
/// the graphics card lives there alone: when something reads its pixels, a resource's are decoded again and those written
/// are at hand, as reading them back would hold the card up. Only one made on the card, or one that a canvas in the
/// processor's memory draws, is read back. Native memory is invisible to the collector, so whoever makes a texture at run time disposes it when it is done with it.
/// </summary>
public sealed class Texture : IDisposable
{
    internal const int Levels = 6;

    private const int MaxDecodedSide = 4096;

    private readonly Func<byte[]?>? source;

    // The content file that a resource's bytes come from, named in the log when they are no picture.
    private readonly string? file;
    private readonly SKImage?[] levels = new SKImage?[Levels];

    // The same levels uploaded to the graphics card; a level there keeps no copy in the processor's memory for long.
    private readonly SKImage?[] onCard = new SKImage?[Levels];
    private SKBitmap? pixels;
    private SKSizeI size;
    private Task<SKImage?>? ahead;
    private int aheadHalvings;
    private int? rim;
    private bool rimWanted;
    private bool damageLogged;

    /// <summary>A transparent texture to write to.</summary>
    public Texture(int width, int height)
    {
        pixels = new SKBitmap(Info(width, height));
        pixels.Erase(SKColors.Transparent);
        size = pixels.Info.Size;
    }

    internal Texture(Func<byte[]?> source, string? file = null) => (this.source, this.file) = (source, file);

    // A picture made on the graphics card stays there: it is drawn from there, as one uploaded is.
    internal Texture(SKImage image)
    {
        size = image.Info.Size;
        if (image.IsTextureBacked)
            onCard[0] = image;
        else
            levels[0] = image;
    }

    private Texture(SKBitmap pixels) => (this.pixels, size) = (pixels, pixels.Info.Size);

    public int Width => Size.Width;

    public int Height => Size.Height;

    /// <summary>
    /// The picture at its full size, in the processor's memory. A resource's is decoded again rather than read back from the
    /// card, which would hold the card up until it had drawn everything that it was given.
    /// </summary>
    public SKImage Image =>
        levels[0] ??= pixels != null ? SKImage.FromBitmap(pixels) : (source != null ? Decoded(0) ?? Undecodable() : ReadBack(0)) ?? Blank();

    /// <summary>How many times pixels have been read back from the graphics card since the game started.</summary>
    internal static int ReadBacks { get; private set; }

    /// <summary>
    /// The decoder found no transparent pixel in the picture, so that it covers whatever lies beneath it. False until the
    /// picture is first made.
    /// </summary>
    internal bool IsOpaque
    {
        get
        {
            for (int level = 0; level < Levels; level++)
            {
                if ((levels[level] ?? onCard[level]) is { } held)
                    return held.AlphaType == SKAlphaType.Opaque;
            }
            return false;
        }
    }

    internal bool IsResource => source != null;

    /// <summary>How many times a frame has decoded this resource's pixels itself, rather than taken them decoded aside.</summary>
    internal int DecodedInFrames { get; private set; }

    /// <summary>Its pixels are being decoded aside, for a frame soon to come.</summary>
    internal bool IsDecodingAhead => ahead != null;

    // The game plays on without a picture whose file is damaged, and the log names the file once.
    private SKImage? Undecodable()
    {
        if (file != null && !damageLogged)
            Log.Write($"The content file {file} is damaged: it is no picture that can be decoded, so it is drawn blank.");
        damageLogged = true;
        return null;
    }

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

    /// <summary>
    /// Every pixel, a row at a time from the bottom, as <see cref="GetPixel"/> gives each: for reading a whole picture, which
    /// a pixel at a time took 10 ms here for a tile's shadow masks.
    /// </summary>
    public Color[] GetPixels()
    {
        var (width, height, read) = (Width, Height, Pixels.Pixels);
        var colors = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0, from = (height - 1 - y) * width; x < width; x++)
            {
                var pixel = read[from + x];
                colors[y * width + x] = Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
            }
        }
        return colors;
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
        if (IsResource && ahead == null && FinestHeld() < 0)
            StartAhead(halvings);
    }

    /// <summary>
    /// The same for a picture that holds no pixels yet or only a smaller level than the one given, as one growing does.
    /// </summary>
    internal void DecodeFinerAhead(int halvings, bool wanted = false)
    {
        if (wanted)
            LastDrawn = Math.Max(LastDrawn, Time.Frame);
        if (IsResource && ahead == null && FinestHeld() is var finest && (finest < 0 || finest > halvings))
            StartAhead(halvings);
    }

    /// <summary>
    /// Starts decoding aside the pixels from which a smaller level of a resource's picture is made, when the finest level that
    /// it holds lives on the graphics card alone: nothing is read back from there, so a picture that is about to shrink, as
    /// an island does when the player turns away from it, would otherwise wait in that frame for its pixels to be decoded
    /// again. Nothing drawn changes. False while the picture holds no pixels to go by.
    /// </summary>
    public bool DecodeSmallerAhead()
    {
        if (!IsResource)
            return true;
        // Pixels still being decoded aside for the picture's first frames are not yet held.
        int finest = FinestHeld();
        if (finest < 0)
            return false;
        if (ahead != null)
            return true;
        bool smallerHeld = finest + 1 < Levels && (levels[finest + 1] ?? onCard[finest + 1]) != null;
        if (levels[finest] == null && !smallerHeld)
            StartAhead(finest);
        return true;
    }

    private void StartAhead(int halvings)
    {
        // The bytes are read here, so that the content folder is only ever read from the game's own thread.
        byte[]? bytes = source!();
        aheadHalvings = halvings;
#pragma warning disable RS0030 // A worker of the engine's own: what is drawn, and when, is the same whenever it finishes.
        ahead = Task.Run(() => DecodeHalved(bytes, halvings));
#pragma warning restore RS0030
    }

    /// <summary>
    /// The picture halved <paramref name="level"/> times, on the graphics card when one is given, and graded when a grade is
    /// given. A resource lets go of levels finer than any it is likely to need.
    /// </summary>
    internal SKImage Level(int level, int finestLikely, GRContext? card = null, Material? grade = null)
    {
        var image = Picked(level, finestLikely, card, grade);
        if (rimWanted && rim == null && !image.IsTextureBacked)
            rim = MeasureRim(image, level);
        if (grade == null || grade.Holds(image))
            return grade?.Graded(image, card) ?? image;

        // A level that lives on the card alone is graded from its pixels made again, as they were before it went there.
        var held = levels[level];
        using var again = image.IsTextureBacked && held == null ? MadeAgain(level) : null;
        return grade.Graded(image, card, held ?? again);
    }

    /// <summary>
    /// The level nearest to the one asked for that is already held where the canvas draws from, finer ones first, or else
    /// that one: for a small picture of the screen, which then decodes, uploads and lets go of nothing.
    /// </summary>
    internal SKImage Held(int level, int finestLikely, GRContext? card, Material? grade)
    {
        var held = card != null ? onCard : levels;
        for (int step = 0; step < 2 * Levels; step++)
        {
            int near = step <= level ? level - step : step;
            if (near < Levels && held[near] != null)
                return Level(near, finestLikely, card, grade);
        }
        return Level(level, finestLikely, card, grade);
    }

    /// <summary>Whether a level is at hand where a canvas draws from, on the card or in memory, so that drawing it makes nothing.</summary>
    internal bool Holds(int level, GRContext? card) => (card != null ? onCard[level] : levels[level]) != null;

    /// <summary>
    /// About how many bytes of pixels making a level goes through: none when it is at hand, its own when only the card has
    /// yet to take it, those of the finer level that it is halved from, or the full size when its file is decoded again.
    /// </summary>
    internal long BytesToMake(int level, GRContext? card)
    {
        if (Holds(level, card))
            return 0;
        var size = Size;
        long Bytes(int at) => 4L * Math.Max(1, size.Width >> at) * Math.Max(1, size.Height >> at);
        for (int finer = level; finer >= 0; finer--)
        {
            if (levels[finer] != null || (finer < level && onCard[finer] != null) || (finer == 0 && pixels != null))
                return Bytes(finer);
        }
        return Bytes(0);
    }

    /// <summary>From now on the picture's opaque rim is measured whenever its pixels are made, before the card takes them.</summary>
    internal void MeasureRimWhenMade() => rimWanted = true;

    /// <summary>
    /// How many pixels of its full size the picture may let something show through in from each edge: the rectangle inside
    /// them is opaque all over. Null until measured, which it is when its pixels are next made in the processor's memory
    /// after the first asking; a picture that is not opaque inside any such rectangle has a rim of half its size or more.
    /// </summary>
    internal int? OpaqueRim
    {
        get
        {
            rimWanted = true;
            return rim;
        }
    }

    private SKImage Picked(int level, int finestLikely, GRContext? card, Material? grade)
    {
        LastDrawn = Time.Frame;
        if (card != null && onCard[level] is { } uploaded)
        {
            LetGoOfCopy(level);
            return uploaded;
        }
        if ((levels[level] ?? (card == null ? ReadBack(level) : null)) is { } ready)
            return card != null ? OnCard(level, ready, card, grade) : ready;

        // A picture made on the card has its pixels there alone, so it is halved there too; and so is a resource drawn smaller
        // than a level that it holds on the card alone, as a dialog growing in is drawn, where decoding its file again held the
        // banner's first frame up for 12 ms here.
        if (card != null && level > 0 && (MadeOnCard || ShrinksOnCard(level, grade))
            && HalfOnCard(Picked(level - 1, finestLikely, card, null), card) is { } half)
        {
            onCard[level] = half;
            if (IsResource)
                Resources.KeepWithinBudget(finestLikely);
            return half;
        }

        // Drawing on the card, a level is made from the resource again rather than from one read back from there.
        int finestKept = Math.Min(level, finestLikely);
        bool readsBack = card == null;
        if (IsResource && finestKept > 0 && levels[0] == null && onCard[0] == null)
            levels[finestKept] ??= (readsBack ? ReadBack(finestKept) : null) ?? Decoded(finestKept);
        var image = Halved(level, readsBack);
        if (card != null)
            image = OnCard(level, image, card, grade);
        if (IsResource)
        {
            Release(below: finestKept);
            Resources.KeepWithinBudget(finestLikely);
        }
        return image;
    }

    // What was read back to make this level goes too. What is measured and graded of the level is done first, from the
    // pixels at hand.
    private SKImage OnCard(int level, SKImage picture, GRContext card, Material? grade)
    {
        if (Upload(picture, card) is not { } sent)
            return picture;
        if (rimWanted && rim == null)
            rim = MeasureRim(picture, level);
        if (grade != null && !grade.Holds(sent))
            grade.Graded(sent, card, picture);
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
        ReadBacks++;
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
        DecodedInFrames++;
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
        return straight != null || halvings == 0 ? straight : Halve(DecodeImage(bytes), halvings);
    }

    private static SKImage? Halve(SKImage? image, int halvings)
    {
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
        using var bitmap = new SKBitmap(codec.Info.IsOpaque ? info.WithAlphaType(SKAlphaType.Opaque) : info);

        // A file cut short decodes only as far as it goes; what it shows then is no whole picture, and the file is damaged.
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    // Measured on a level made in the processor's memory, from the middle out, and once only; a picture made on the card
    // stays unmeasured. Each pixel of a halved level is the mean of those it halves, so an opaque one stands for opaque pixels
    // of the full size; a rim measured on a halved level is taken a pixel wider there, for the pixels that its edge halves.
    private static int? MeasureRim(SKImage picture, int level)
    {
        using var pixels = picture.PeekPixels();
        if (pixels == null)
            return null;
        if (pixels.AlphaType == SKAlphaType.Opaque)
            return 0;
        if (pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return int.MaxValue;
        int inset = OpaqueInset(pixels.GetPixelSpan(), pixels.Width, pixels.Height, pixels.RowBytes);
        return inset == int.MaxValue || level == 0 ? inset : (inset + 1) << level;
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

    private SKImage Halved(int times, bool readsBack)
    {
        if (times == 0)
            return Image;
        if ((levels[times] ?? (readsBack ? ReadBack(times) : null)) is { } ready)
            return ready;

        return levels[times] = Half(Halved(times - 1, readsBack));
    }

    private bool MadeOnCard => source == null && pixels == null && onCard[0] != null;

    // A finer level of the resource lives on the card, and none as fine as this one in memory. Grading and measuring the rim
    // need the pixels in memory, so a picture that asks for them is made there as before.
    private bool ShrinksOnCard(int level, Material? grade)
    {
        if (!IsResource || (grade != null && grade != Material.Plain) || (rimWanted && rim == null))
            return false;
        bool finerOnCard = false;
        for (int finer = 0; finer <= level; finer++)
        {
            if (levels[finer] != null)
                return false;
            finerOnCard |= finer < level && onCard[finer] != null;
        }
        return finerOnCard;
    }

    // Drawn at half the size with the filtering that halves a level in memory, which blends each square of four pixels.
    private static SKImage? HalfOnCard(SKImage finer, GRContext card)
    {
        var info = finer.Info.WithSize((finer.Width + 1) / 2, (finer.Height + 1) / 2);
        using var surface = SKSurface.Create(card, false, info, 0, GRSurfaceOrigin.TopLeft);
        if (surface == null)
            return null;
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(finer, info.Rect, Painter.Smooth, paint);
        return surface.Snapshot();
    }

    private static SKImage Half(SKImage finer)
    {
        using var bitmap = new SKBitmap(finer.Info.WithSize((finer.Width + 1) / 2, (finer.Height + 1) / 2));
        using (var target = bitmap.PeekPixels())
            finer.ScalePixels(target, Painter.Smooth);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    // A level made afresh in the processor's memory, from the written pixels or the resource's bytes, without keeping it;
    // none for a picture that was made on the card.
    private SKImage? MadeAgain(int level)
    {
        return pixels != null ? Halve(SKImage.FromBitmap(pixels), level) : DecodeHalved(source?.Invoke(), level);
    }
}
