using SkiaSharp;

namespace Tarnwick.Desktop;

/// <summary>The native window. The game's screen is fitted into it and the rest is a plain border.</summary>
public sealed unsafe class Window : IDisposable
{
    private const string Title = GameRun.Title;
    private const float ShareOfDesktop = 0.9f;

    private static readonly SKColor Border = new(0x12, 0x1A, 0x33);

    private readonly SDL_Window* handle;
    private readonly IBackBuffer buffer;

    /// <exception cref="StartupException">There is no display.</exception>
    public Window(SKSizeI? size = null, bool waitsForDisplay = true)
    {
        CHeap.ReturnLargeBlocks();
        Resources.Released += CHeap.GiveBackFreePages;

        // Under a window manager the newer X11 input path delivers an instant click twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        SDL_SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");

        // Without this folder there can be no Wayland, and merely trying it prints errors.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") == null)
            SDL_SetHint("SDL_VIDEO_DRIVER", "x11");
        SDL_SetAppMetadata(Title, HostBase.GameVersion, "tarnwick");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("Tarnwick needs a display, and none could be opened.");
        bool onX = SDL_GetCurrentVideoDriver() == "x11";
        if (onX)
            NativeErrors.CatchXErrors();

        var (width, height) = size is { } given ? (given.Width, given.Height) : FitToDesktop();
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        GlBuffer.RequestFormat();
        handle = SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        string? whyNotGl = handle == null ? $"no OpenGL window: {SDL_GetError()}" : null;
        var gl = handle != null ? GlBuffer.TryCreate(handle, waitsForDisplay, out whyNotGl) : null;
        if (gl != null)
        {
            buffer = gl;
            Tricks = DriverTricks.For(gl.Renderer);
            Renderer = $"with OpenGL on {gl.Renderer ?? "an unnamed driver"}"
                + (Tricks == DriverTricks.Software ? ", as a software driver" : "");
        }
        else
        {
            Renderer = $"in software, since OpenGL failed ({whyNotGl})";
            if (handle != null)
                SDL_DestroyWindow(handle);
            SDL_SetHint("SDL_FRAMEBUFFER_ACCELERATION", "0");
            handle = SDL_CreateWindow(Title, width, height, flags);
            if (handle == null)
                throw new StartupException($"Tarnwick could not open its window: {SDL_GetError()}");
            buffer = new SoftwareBuffer(handle);
        }
        Stage.DriverTricks = Tricks;
        CHeap.KeepFreeOnTop(Tricks.HeapKeptOnTop);
        SDL_SetWindowMinimumSize(handle, Screen.Width / 4, Screen.Height / 4);
        if (onX)
            NativeErrors.Watch((ulong)SDL_GetNumberProperty(SDL_GetWindowProperties(handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0));
    }

    /// <summary>How the game is drawn, and why not with OpenGL if it is not.</summary>
    public string Renderer { get; }

    /// <summary>What the drawing does for this window's graphics driver; none when the processor draws without one.</summary>
    public DriverTricks Tricks { get; } = DriverTricks.None;

    /// <summary>Another program destroyed the window, or the display has gone.</summary>
    public static bool IsGone => NativeErrors.WindowGone;

    public bool FullScreen
    {
        get => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set
        {
            if (value != FullScreen && SDL_SetWindowFullscreen(handle, value))
                SDL_SyncWindow(handle);
        }
    }

    /// <summary>Tells the player of a problem: on the terminal when the game was started from one or by a script, else in a box.</summary>
    public static void Complain(string message)
    {
        Console.Error.WriteLine(message);
        if (Environment.GetEnvironmentVariable("TERM") == null && Environment.GetEnvironmentVariable("SHLVL") is null or "0")
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);
    }

    public void SetIcon(Sprite icon)
    {
        using var picture = new NativePicture(icon, 256 / icon.Size.X);
        SDL_SetWindowIcon(handle, picture.Surface);
    }

    public void Flash() => SDL_FlashWindow(handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    /// <summary>From the window's coordinates to the game's screen.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(handle, &width, &height);
        var view = Fit(width, height);
        return new Vector2((x - view.Left) / view.Width, (view.Bottom - y) / view.Height) * Screen.Size;
    }

    public void Present(Action<SKCanvas, SKRect> draw)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        if (buffer.Begin(width, height) is not { } canvas)
            return;
        canvas.Clear(Border);
        draw(canvas, Fit(width, height));
        buffer.Show();
    }

    public void Dispose()
    {
        Resources.Released -= CHeap.GiveBackFreePages;
        buffer.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static SKRect Fit(int width, int height)
    {
        float scale = Math.Min((float)width / Screen.Width, (float)height / Screen.Height);
        int fittedWidth = (int)MathF.Round(Screen.Width * scale), fittedHeight = (int)MathF.Round(Screen.Height * scale);
        return SKRect.Create((width - fittedWidth) / 2, (height - fittedHeight) / 2, fittedWidth, fittedHeight);
    }

    private static (int Width, int Height) FitToDesktop()
    {
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop))
            return (Screen.Width / 2, Screen.Height / 2);
        int step = (int)(ShareOfDesktop * Math.Min(desktop.w / 9f, desktop.h / 16f));
        return (9 * step, 16 * step);
    }
}
