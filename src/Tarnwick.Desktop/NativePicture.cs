/*
 * Scales a sprite into a bitmap and wraps those same pixels in an SDL surface, without a copy, so
 * the surface is usable only until Dispose.
 */
using SkiaSharp;

namespace Tarnwick.Desktop;

/// <summary>A sprite in the form that the system takes for icons and cursors.</summary>
internal sealed unsafe class NativePicture : IDisposable
{
    private readonly SKBitmap bitmap;

    public NativePicture(Sprite sprite, float pixelsPerUnit = 1)
    {
        var size = sprite.Size * pixelsPerUnit;
        bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using (var pixels = bitmap.PeekPixels())
            sprite.Texture.Image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        // Bgra8888 names the order of bytes and ARGB8888 that of a packed little-endian number, so
        // both describe the same layout.
        Surface = SDL_CreateSurfaceFrom(
            bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
    }

    public SDL_Surface* Surface { get; }

    public void Dispose()
    {
        // The surface goes first, since it points into the bitmap's pixels.
        SDL_DestroySurface(Surface);
        bitmap.Dispose();
    }
}
