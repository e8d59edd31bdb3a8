/*
 * Ties each shadow sector to three things: the grid steps where a tile beneath would carry it, its
 * rectangle in the picture, and its bit in a set of cuts. The board searches the steps, a tile
 * gathers the bits of sectors without ground, and CutShadow blanks their rectangles. The
 * rectangles are read from two mask pictures at the first request and then kept. A sector outside
 * 1 to 20 is logged and yields a neutral result.
 */
namespace Tarnwick.Game;

// The border of a tile's shadow is a ring of 20 sectors, numbered clockwise from the upper left corner.
public static partial class CommonFunctions
{
    public const int ShadowSectorCount = 20;

    /// <summary>The grid steps, relative to the caster, at which a lower tile lies under the sector.</summary>
    public static (int FromX, int ToX, int FromY, int ToY)? GetShadowSectorShifts(int sector)
    {
        if (!IsShadowSector(sector))
            return null;
        // The start of a window four steps wide and high, which slides one step per sector around
        // the caster. Sector 1 gives (-4, -4), so x and y both run from -4 to -1; sector 6 gives
        // (1, -4), the upper right corner; sector 11 gives (1, 1), the lower right.
        var (x, y) = sector switch
        {
            <= 6 => (sector - 5, -4),
            <= 11 => (1, sector - 10),
            <= 16 => (12 - sector, 1),
            _ => (-4, 17 - sector),
        };
        return (x, x + 3, y, y + 3);
    }

    /// <summary>The sector's pixels in the shadow picture.</summary>
    public static Rect GetShadowSectorRect(int sector)
    {
        if (gShadowSectorsRect.Count == 0)
            BuildShadowSectorsRect();
        return IsShadowSector(sector) ? gShadowSectorsRect[sector - 1] : default;
    }

    public static void BuildShadowSectorsRect()
    {
        if (gShadowSectorsRect.Count > 0)
        {
            // A second pass would append 20 more rectangles, so the first set is kept.
            Fail();
            return;
        }

        gChipsShadeMask = LoadShadePicture("card_shade_mask");
        gChipsShadeMask2 = LoadShadePicture("card_shade_mask", "2");
        var (first, second) = (ScanShadowMask(gChipsShadeMask), ScanShadowMask(gChipsShadeMask2));
        for (var sector = 1; sector <= ShadowSectorCount; sector++)
        {
            // The first mask wins where both hold a sector. One found in neither is logged but
            // still added as an empty rectangle, because look-ups rely on sector n being at index
            // n - 1.
            var rect = first.GetValueOrDefault(sector, second.GetValueOrDefault(sector));
            myassert(rect is { Width: > 1, Height: > 1 });
            gShadowSectorsRect.Add(rect);
        }
    }

    /// <summary>A copy of the shadow picture with the given sectors cut out.</summary>
    public static Sprite CutShadow(Sprite picture, int cutSectors)
    {
        // The copy keeps the source picture whole for other cuts. The caller owns the result: the
        // board disposes of those it caches, and a tile without a board gives it to its image.
        var texture = picture.Texture.Copy();
        for (var sector = 1; sector <= ShadowSectorCount; sector++)
        {
            if ((cutSectors & ShadowSectorBit(sector)) != 0 && GetShadowSectorRect(sector) is { Width: > 0 } rect)
                texture.Fill((int)rect.X, (int)rect.Y, (int)rect.Width + 1, (int)rect.Height + 1, default);
        }
        texture.Apply();
        return new Sprite(texture, picture.Size);
    }

    /// <summary>
    /// Sector 1 is bit 1 (value 2) and sector 20 is bit 20; bit 0 stays unused.
    /// </summary>
    public static int ShadowSectorBit(int sector) => IsShadowSector(sector) ? 1 << sector : 0;

    public static Sprite? LoadShadePicture(string name, string ending = "") =>
        Resources.LoadSprite($"images/chips/{name}{(Globals.gNeedChipHighResImg ? "_hr" : "")}{ending}");

    private static bool IsShadowSector(int sector)
    {
        myassert(sector is >= 1 and <= ShadowSectorCount);
        return sector is >= 1 and <= ShadowSectorCount;
    }

    // Each sector reaches from its first pixel to its last, going column by column.
    private static Dictionary<int, Rect> ScanShadowMask(Sprite? mask)
    {
        var rects = new Dictionary<int, Rect>();
        if (mask == null)
            return rects;
        var (width, height, pixels) = (mask.Texture.Width, mask.Texture.Height, mask.Texture.GetPixels());
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var pixel = pixels[y * width + x];
                if (pixel.A < 1)
                    continue;
                // The code is in the first channel below full, red before green before blue. A red
                // of 30/255 gives 30 / 10 = sector 3, and so does 37/255, as the division drops
                // the remainder.
                var code = pixel.R < 1 ? pixel.R : pixel.G < 1 ? pixel.G : pixel.B;
                var sector = (int)MathF.Round(code * 255) / 10;
                var start = rects.TryGetValue(sector, out var known) ? known.Min : new Vector2(x, y);
                rects[sector] = new Rect(start, new Vector2(x + 1, y + 1) - start);
            }
        }

        return rects;
    }
}
