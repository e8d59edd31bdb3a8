using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarnwick.Tests;

/// <summary>
/// A drawing context on the graphics driver with no window and no display, set up as the game's window sets up its own:
/// the software driver draws for a test the way it draws for the game.
/// </summary>
internal static partial class GraphicsCard
{
    private const int Surfaceless = 0x31DD, OpenGl = 0x30A2, RenderableType = 0x3040, OpenGlBit = 0x0008, SurfaceType = 0x3033,
        None = 0x3038;

    private static GRContext? context;

    /// <exception cref="InvalidOperationException">The machine has no driver that draws without a display.</exception>
    public static GRContext Context => context ??= Open() ?? throw new InvalidOperationException("No graphics driver draws here.");

    private static GRContext? Open()
    {
        var display = eglGetPlatformDisplay(Surfaceless, 0, null);
        var configs = new nint[1];
        if (display == 0 || !eglInitialize(display, out _, out _) || !eglBindAPI(OpenGl)
            || !eglChooseConfig(display, [RenderableType, OpenGlBit, SurfaceType, 0, None], configs, 1, out int found) || found == 0)
            return null;
        var gl = eglCreateContext(display, configs[0], 0, [None]);
        if (gl == 0 || !eglMakeCurrent(display, 0, 0, gl))
            return null;
        using var functions = GRGlInterface.Create(name => eglGetProcAddress(name));
        return functions != null ? GRContext.CreateGl(functions, CardContext.Options()) : null;
    }

    [LibraryImport("libEGL.so.1")]
    private static partial nint eglGetPlatformDisplay(int platform, nint display, nint[]? attributes);

    [LibraryImport("libEGL.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint eglGetProcAddress(string name);

    [LibraryImport("libEGL.so.1")]
    [return: MarshalAs(UnmanagedType.I4)]
    private static partial bool eglInitialize(nint display, out int major, out int minor);

    [LibraryImport("libEGL.so.1")]
    [return: MarshalAs(UnmanagedType.I4)]
    private static partial bool eglBindAPI(int api);

    [LibraryImport("libEGL.so.1")]
    [return: MarshalAs(UnmanagedType.I4)]
    private static partial bool eglChooseConfig(nint display, int[] attributes, nint[] configs, int size, out int count);

    [LibraryImport("libEGL.so.1")]
    private static partial nint eglCreateContext(nint display, nint config, nint share, int[] attributes);

    [LibraryImport("libEGL.so.1")]
    [return: MarshalAs(UnmanagedType.I4)]
    private static partial bool eglMakeCurrent(nint display, nint draw, nint read, nint context);
}
