using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarnwick.Desktop;

/// <summary>The canvas that the next frame is drawn to.</summary>
internal interface IBackBuffer : IDisposable
{
    /// <summary>Null while the window has nothing to draw on.</summary>
    SKCanvas? Begin(int width, int height);

    void Show();
}

/// <summary>Draws through OpenGL.</summary>
internal sealed unsafe class GlBuffer(SDL_Window* window, SDL_GLContextState* context, GRContext skia) : IBackBuffer
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058, RendererName = 0x1F01;

    // The pictures live in textures of their own, outside this budget, so what the cache keeps is room for layers, blurs
    // and readings. At three screens it let go of them between frames, and each frame made them again.
    private const long ScreensOfTextures = 7;

    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKCanvas? canvas;

    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlBuffer? TryCreate(SDL_Window* window, bool waitsForDisplay, out string? whyNot)
    {
        var context = SDL_GL_CreateContext(window);
        whyNot = context == null ? $"no context: {SDL_GetError()}" : null;
        if (context == null)
            return null;

        // GLX hands out an address for any name, and calling one of the EGL ones crashes.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        // The buffer made below owns the drawing context and disposes it, which the analyzer does not follow through the pointers.
#pragma warning disable CA2000
        var skia = functions != null ? GRContext.CreateGl(functions, CardContext.Options()) : null;
#pragma warning restore CA2000
        if (skia == null)
        {
            whyNot = functions == null ? "its functions could not be found" : "it cannot draw with this context";
            SDL_GL_DestroyContext(context);
            return null;
        }
        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        return new GlBuffer(window, context, skia) { Renderer = RendererOf(SDL_GL_GetProcAddress("glGetString")) };
    }

    /// <summary>The name that the driver gives itself, such as the make of the card; null if it gives none.</summary>
    public string? Renderer { get; private init; }

    // Asked of the context made current just now.
    private static string? RendererOf(nint getString) =>
        getString == 0 ? null : Marshal.PtrToStringUTF8((nint)((delegate* unmanaged<uint, byte*>)getString)(RendererName));

    public SKCanvas? Begin(int width, int height)
    {
        if (target == null || target.Width != width || target.Height != height)
        {
            DropSurface();
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            canvas = surface?.Canvas;
            skia.SetResourceCacheLimit(ScreensOfTextures * 4 * Math.Max(width * height, Screen.Width * Screen.Height / 4));
        }
        return canvas;
    }

    public void Show()
    {
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        DropSurface();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}

/// <summary>Draws on the processor, for machines without OpenGL.</summary>
internal sealed unsafe class SoftwareBuffer(SDL_Window* window) : IBackBuffer
{
    private SKBitmap? bitmap;
    private SKCanvas? canvas;

    public SKCanvas? Begin(int width, int height)
    {
        if (bitmap == null || bitmap.Width != width || bitmap.Height != height)
        {
            Dispose();
            bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new SKCanvas(bitmap);
        }
        return canvas;
    }

    public void Show()
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen == null || bitmap == null)
            return;
        SDL_ConvertPixels(Math.Min(bitmap.Width, screen->w), Math.Min(bitmap.Height, screen->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, bitmap.GetPixels(), bitmap.RowBytes, screen->format, screen->pixels, screen->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        canvas?.Dispose();
        bitmap?.Dispose();
    }
}
