using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>How a drawing context on the graphics card is set up for the game; the rest stays as the drawing library has it.</summary>
public static class CardContext
{
    // The drawing library sizes the pages of its letter cache from this. By default a page is 2048 by 2048, of which the
    // game's two faces at the sizes of one screen use a small part; at this size a page is 1024 by 1024, and a second one
    // is added only when the letters of the moment do not fit on the first.
    private const int LetterCacheBytes = 1 << 20;

    public static GRContextOptions Options() => new() { GlyphCacheTextureMaximumBytes = LetterCacheBytes };
}
