using System.Runtime.InteropServices;

namespace Tarnwick.Desktop;

/// <summary>How the C library beneath the drawing and the window hands out memory.</summary>
internal static partial class CHeap
{
    private const int TrimThreshold = -1, MmapThreshold = -3, LargeBlock = 256 << 10;

    /// <summary>
    /// By default the C library raises the size from which it maps blocks of their own each time it frees one, and from then
    /// on decoded pictures stay in its heap when they are let go. A fixed size gives them back to the system.
    /// </summary>
    public static void ReturnLargeBlocks() => Set(MmapThreshold, LargeBlock);

    /// <summary>
    /// The software graphics driver takes the blocks that it sorts a frame's drawing into from the top of the heap and frees
    /// them when the frame is shown. Handed back at once, they would come back the next frame as fresh pages, some hundreds a
    /// frame, each faulted in and cleared. A few megabytes kept free on top serve every frame; a scene change still gives
    /// them back. Nothing is set for 0 bytes.
    /// </summary>
    public static void KeepFreeOnTop(int bytes)
    {
        if (bytes > 0)
            Set(TrimThreshold, bytes);
    }

    /// <summary>
    /// Gives the free pages inside the heap back to the system. The drawing and the graphics driver leave many small blocks
    /// free after a scene change, which the heap keeps unless told. It takes some milliseconds, so it waits for a scene change.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Trim(0); // says only whether any memory went back
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own ways.
        }
    }

    private static void Set(int option, int value)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // A C library that refuses keeps its own threshold, which costs memory and nothing else.
            _ = SetOption(option, value);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own ways.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
