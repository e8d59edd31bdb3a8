using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnwick.Desktop;

/// <summary>
/// The C libraries beneath the window and the sound have their own answers to an error: Xlib ends the process, which would skip
/// the save, and ALSA prints to the terminal. Here they go to the log instead, and the game stops in its own orderly way.
/// </summary>
internal static unsafe partial class NativeErrors
{
    private const string Xlib = "libX11.so.6";
    private const string Alsa = "libasound.so.2";
    private const byte BadWindow = 3, BadDrawable = 9;
    private const int MaxLoggedErrors = 20;

    private static Action<string> log = _ => { };
    private static Action lostDisplay = () => { };
    private static nuint window;
    private static int loggedErrors;
    private static volatile bool windowGone;

    /// <summary>Another program destroyed the window, or the display went away under it.</summary>
    public static bool WindowGone => windowGone;

    /// <summary>Where the errors are told. Until this is set they are dropped.</summary>
    public static void LogTo(Action<string> line) => log = line;

    /// <summary>Called when the display is lost for good, just before Xlib ends the process: the last chance to save.</summary>
    public static void OnLostDisplay(Action save) => lostDisplay = save;

    /// <summary>Keeps X errors from ending the game. Harmless where there is no Xlib.</summary>
    public static void CatchXErrors()
    {
        try
        {
            _ = XSetErrorHandler(&OnXError);
            _ = XSetIOErrorHandler(&OnXConnectionLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without Xlib no X error can happen.
        }
    }

    /// <summary>An error about this X window means that it has been destroyed.</summary>
    public static void Watch(ulong xWindow) => window = (nuint)xWindow;

    /// <summary>Keeps ALSA's complaints about a missing sound card off the terminal; the game says once that it has no sound.</summary>
    public static void QuietenAlsa()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetAlsaErrorHandler(&OnAlsaError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without ALSA there is nobody to quieten.
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnXError(nint display, XErrorEvent* error)
    {
        if (error->ResourceId == window && window != 0 && error->ErrorCode is BadWindow or BadDrawable)
            windowGone = true;
        if (loggedErrors++ < MaxLoggedErrors)
            log($"X error {error->ErrorCode} on request {error->RequestCode}.{error->MinorCode} for 0x{error->ResourceId:x}; carrying on.");
        return 0;
    }

    // Xlib ends the process when this returns, so the save has to happen in here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnXConnectionLost(nint display)
    {
        windowGone = true;
        log("The connection to the display was lost; saving before the end.");
        try
        {
            lostDisplay();
        }
        catch (Exception error)
        {
            log($"The last save failed: {error}");
        }
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaError(nint file, int line, nint function, int error, nint format) { }

    [LibraryImport(Xlib)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    [LibraryImport(Xlib)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(Alsa, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetAlsaErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
