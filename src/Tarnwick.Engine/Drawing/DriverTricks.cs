namespace Tarnwick.Engine;

/// <summary>
/// What the drawing does for one kind of graphics driver and not for others, chosen from the name the driver gives itself.
/// A driver that draws on the processor keeps in the process's memory what a graphics card keeps on the card, and so it is
/// helped by what would only slow a card down.
/// </summary>
public sealed record DriverTricks
{
    // The names that the software drivers of the usual systems give as their renderer.
    private static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "swrast", "software rasterizer", "software renderer", "basic render driver", "gdi generic"];

    /// <summary>For a graphics card, and for drawing on a plain canvas: none.</summary>
    public static DriverTricks None { get; } = new();

    /// <summary>For a driver that draws on the processor.</summary>
    public static DriverTricks Software { get; } = new() { HandsOverInParts = true, HeapKeptOnTop = 4 << 20 };

    /// <summary>
    /// A frame of many pictures, each from its own texture, waits for the driver to draw it in parts. The software driver keeps
    /// its drawing state for each change of texture until it has drawn; on a card a wait in the middle of a frame stalls it.
    /// </summary>
    public bool HandsOverInParts { get; init; }

    /// <summary>
    /// Bytes of free memory that the C heap keeps on its top, so that the software driver's blocks for sorting a frame are not
    /// faulted in afresh every frame; 0 leaves the C library's own amount.
    /// </summary>
    public int HeapKeptOnTop { get; init; }

    /// <summary>The tricks for a driver by its renderer's name; an unknown or missing name is taken for a graphics card.</summary>
    public static DriverTricks For(string? renderer) =>
        renderer != null && SoftwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) ? Software : None;
}
