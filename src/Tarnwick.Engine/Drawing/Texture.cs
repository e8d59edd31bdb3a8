using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>Pixels, counted from the bottom left corner. Those of a resource are decoded on first use.</summary>
public sealed class Texture
{
    const int MaxDecodedSide = 4096;

    readonly Func<byte[]?>? source;
    SKImage? image;
    SKBitmap? pixels;
    long lastUsed;

    /// <summary>A transparent texture to write to.</summary>
    public Texture(int width, int height)
    {
        pixels = new SKBitmap(Info(width, height));
        pixels.Erase(SKColors.Transparent);
    }

    internal Texture(Func<byte[]?> source) => this.source = source;

    internal Texture(SKImage image) => this.image = image;

    public int Width => pixels?.Width ?? Image.Width;

    public int Height => pixels?.Height ?? Image.Height;

    public SKImage Image
    {
        get
        {
            lastUsed = Time.Frame;
            return image ??= pixels != null ? SKImage.FromBitmap(pixels) : DecodeImage(source?.Invoke()) ?? new Texture(1, 1).Image;
        }
    }

    SKBitmap Pixels => pixels ??= SKBitmap.FromImage(Image);

    /// <summary>Null when the bytes are not a picture of a sensible size.</summary>
    public static Texture? Decode(byte[] bytes) => DecodeImage(bytes) is { } decoded ? new Texture(decoded) : null;

    /// <summary>A copy with pixels of its own.</summary>
    public Texture Copy() => new(SKImage.FromBitmap(Pixels));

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
            pixels = Pixels.Copy();
        Pixels.Erase(color.ToSkia(), SKRectI.Create(x, Height - y - height, width, height));
    }

    /// <summary>Makes written pixels visible.</summary>
    public void Apply()
    {
        if (pixels != null)
            DropImage();
    }

    public byte[] EncodePng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    internal static SKImageInfo Info(int width, int height) =>
        new(Math.Max(1, width), Math.Max(1, height), SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    internal void ReleaseIfUnusedSince(long frame)
    {
        if (source != null && lastUsed <= frame)
            DropImage();
    }

    void DropImage()
    {
        image?.Dispose();
        image = null;
    }

    static SKImage? DecodeImage(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 })
            return null;

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null || Math.Max(codec.Info.Width, codec.Info.Height) > MaxDecodedSide)
            return null;

        // An opaque picture is drawn without blending, which matters for full-screen backgrounds.
        var info = Info(codec.Info.Width, codec.Info.Height);
        using var bitmap = SKBitmap.Decode(codec, codec.Info.IsOpaque ? info.WithAlphaType(SKAlphaType.Opaque) : info);
        bitmap?.SetImmutable();
        return bitmap == null ? null : SKImage.FromBitmap(bitmap);
    }
}
