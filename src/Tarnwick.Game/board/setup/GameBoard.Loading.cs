/*
 * Turns the chosen level's layout file into tiles on the board, still without faces.
 * ReadLayoutAhead can park a parsed layout in Globals.gLayoutReadAhead, and ParseLevelXml takes it
 * from there, or reads the file itself when the parked path is not the current one. It then
 * applies the root's attributes, adds one tile per layout entry through AddChip, and moves the
 * board to the GENERATE state. The clicked island, the clicked level and the mode flags in Globals
 * must be set before either call, since the path comes from them.
 */
using System.Xml.Linq;

namespace Tarnwick.Game;

// From the layout file to tiles without faces.
public partial class GameBoard
{
    /// <summary>
    /// Set only by a random_mixing attribute. A layout without one leaves the value as it was.
    /// </summary>
    public bool m_needForceLock;

    // Read from the layout and checked, but no rule uses them.
    private float m_pairsCountStarCoeff = 1;
    private float m_starTimeCoeff = 1;
    public int m_starMultiplierCoeff = 1;

    /// <summary>The layout file of the level that the player chose.</summary>
    public static string GetLevelPath()
    {
        var (island, level) = (Globals.gClickedIslandId, Globals.gClickedLevelId);
        if (Globals.gLevelFromHolydayDialog)
            return LevelPaths.Holyday(level);
        if (Globals.gAdventureLevel)
            return LevelPaths.Adventure(level);
        if (Globals.IsTwilight)
            return LevelPaths.Twilight(island, level);
        return LevelPaths.Island(CommonFunctions.GetContentIslandId(island), level);
    }

    /// <summary>
    /// Reads the chosen level's layout file while the fade thickens, as nothing moves then: the frame that starts the level
    /// has the whole board to build. What the reading draws from the profile and the dice is left to the start.
    /// </summary>
    public static void ReadLayoutAhead()
    {
        var path = GetLevelPath();
        // A second call for the same path keeps the layout already held.
        if (Globals.gLayoutReadAhead?.Path != path)
            Globals.gLayoutReadAhead = LevelLayout.Read(path);
    }

    public void ParseLevelXml()
    {
        var path = GetLevelPath();
        var layout = Globals.gLayoutReadAhead is { } ahead && ahead.Path == path ? ahead : LevelLayout.Read(path);
        // The parked layout serves one start only; the next start reads the file again unless it
        // too was read ahead.
        Globals.gLayoutReadAhead = null;
        // With no root the board gets no tiles and m_state stays as it was, so generation is not
        // entered.
        if (layout.Root == null)
            return;
        ReadLevelAttributes(layout.Root);
        foreach (var tile in layout.Tiles)
            AddChip(tile.Position, tile.Step, tile.Layer, tile.LockGroup, -1, tile.IsStar);
        // Runs once after the loop, when the whole layout is in the containers.
        CalcChipsFreeMarker(false);
        m_state = GameBoardState.GENERATE;
    }

    public Chip AddChip(Vector2 pos, Vector2 step, int layer, int randomMixingLockGroup, int sortIdInScene, bool starChip)
    {
        var node = (starChip ? Globals.gStarChipObject : Globals.gChipObject).Instantiate(GetChipSortingLayer(layer));
        node.Scale = Globals.gChipScale;
        node.Position = pos;

        var chip = node.Require<Chip>();
        chip.CenterPos = pos;
        chip.Layer = layer;
        chip.IsStar = starChip;
        chip.RandomMixingLockGroup = randomMixingLockGroup;
        // An index of -1 means that the caller has none, and the node's place among its siblings
        // is used.
        chip.SortIdxInScene = sortIdInScene == -1 ? node.SiblingIndex : sortIdInScene;
        chip.ZembrakStep = step;
        chip.Board = this;

        // The tile goes into three containers, and all must hold it: the full list, the lists by
        // layer and the record for undo and hint.
        m_allChips.Add(chip);
        SortChipsByLayer(chip, layer);
        AddChipByLayerForUndoHint(chip, layer);
        return chip;
    }

    // Each loss in a row makes the built-in dead end less likely.
    private static bool RollDeadEnd()
    {
        var losses = User.GetLevelFailedCntInARowBecauseNoMoves(Globals.gCurrentIslandId, Globals.gClickedLevelId);
        // Next(0, 99) gives 0 to 98. Without losses 100 beats every roll; one loss leaves 85,
        // which passes 86 rolls of 99; from six losses on the floor of 10 passes 11 of 99.
        return Math.Max(100 - 15 * losses, 10) >= Globals.gRand.Next(0, 99);
    }

    private static float? PairsCountCoeff(string name) => name switch
    {
        "super_small" => Globals.gPairsCountStarCoeffSuperSmall,
        "small" => Globals.gPairsCountStarCoeffSmall,
        "normal" => Globals.gPairsCountStarCoeffNormal,
        "big" => Globals.gPairsCountStarCoeffBig,
        "super_big" => Globals.gPairsCountStarCoeffSuperBig,
        _ => null,
    };

    private static float? TimeCoeff(string name) => name switch
    {
        "super_easy" => Globals.gTimeForStarCoeffSuperEasy,
        "easy" => Globals.gTimeForStarCoeffEasy,
        "normal" => Globals.gTimeForStarCoeffNormal,
        "hard" => Globals.gTimeForStarCoeffHard,
        "super_hard" => Globals.gTimeForStarCoeffSuperHard,
        _ => null,
    };

    private static void StoreCoeff(ref float field, float? value, string complaint)
    {
        // An unknown name arrives as null: it is complained of and the field keeps its earlier
        // value.
        CommonFunctions.myassert(value != null, complaint);
        field = value ?? field;
    }

    private void ReadLevelAttributes(XElement root)
    {
        foreach (var (name, value) in Xml.Attributes(root))
        {
            switch (name)
            {
                case "set_size":
                    // Each group gets a trailing underscore, so "1 2" adds "1_" and "2_".
                    CommonFunctions.gSetSize.AddRange(value.Split(' ').Select(group => group + "_"));
                    break;
                case "random_mixing":
                    // The dice are rolled only when the value is "1", as && stops before
                    // RollDeadEnd otherwise.
                    m_needForceLock = value == "1" && RollDeadEnd();
                    break;
                case "pairs_count_start_coeff":
                    StoreCoeff(ref m_pairsCountStarCoeff, PairsCountCoeff(value), "Wrong pairs count coeff value!");
                    break;
                case "time_difficulty":
                    StoreCoeff(ref m_starTimeCoeff, TimeCoeff(value), "Wrong star coeff value!");
                    break;
                case "multiplier_difficulty":
                    m_starMultiplierCoeff = Parse.Int(value);
                    break;
            }
        }
    }
}
