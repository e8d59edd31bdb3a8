namespace Tarnwick.Game;

// Small pictures of level layouts for the level-start dialog. The tiles live only while their picture is taken.
public partial class MapMenu
{
    private const int MaxCachedMiniatures = 6;
    private const float MiniatureMargin = 1.25f;

    private readonly List<Chip> m_chipsForMiniature = [];
    private readonly Dictionary<int, Node> m_chipsSortingLayersForMiniature = [];
    private readonly List<string> m_setSize = [];
    private List<string> m_availableChipNamesForMiniature = [];
    private bool m_needBuildMiniatureOnStart = true;
    private Node? m_chipLayerForMiniature;

    private Node MiniatureLayer => m_chipLayerForMiniature ??= new Node("chip_layer_for_miniature", Node);

    public static Sprite CreateSprite(Texture texture) => new(texture);

    public static void ClearPixelsByColor(Sprite sprite, Color color)
    {
        var texture = sprite.Texture;
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                if (texture.GetPixel(x, y) == color)
                    texture.SetPixel(x, y, default);
            }
        }

        texture.Apply();
    }

    /// <summary>Pictures the level that the player is likely to open next, so that its dialog opens without a pause.</summary>
    public void BuildLvlMiniatureOnMap()
    {
        if (!Take(ref m_needBuildMiniatureOnStart))
            return;

        int islandId = LastAvailableIslandId;
        BuildMiniature(islandId, CommonFunctions.GetMaxAvailableLevelIdOnIsland(islandId), false, false);
    }

    /// <summary>The level's picture; none when its file is missing or holds no tiles.</summary>
    public Sprite? BuildMiniature(int islandId, int lvlId, bool fromHolydayDialog, bool isAdventure)
    {
        Globals.gNeedCreateChipShadow = false;
        string path = MiniaturePath(islandId, lvlId, fromHolydayDialog, isAdventure);
        var cache = Globals.gMiniaturesImage;
        if (cache.TryGetValue((path, Globals.gCurrentSetId), out var cached))
            return cached;
        if (Xml.LoadRoot(path) is not { } root)
            return null;

        m_setSize.AddRange((root.Attribute("set_size")?.Value.Split(' ') ?? []).Select(group => group + "_"));
        CommonFunctions.ParseChipsFromXml(root);
        if (m_chipsForMiniature.Count == 0)
            return null;

        BuildChipNames();
        var picture = CreateSprite(GetScreenshotTexture());
        if (cache.Count >= MaxCachedMiniatures)
        {
            // Only the level-start dialog shows these, and it is showing the new one.
            foreach (var old in cache.Values)
                old.Dispose();
            cache.Clear();
            Resources.ReleaseUnused();
        }

        MiniatureLayer.DestroyChildren();
        m_chipsSortingLayersForMiniature.Clear();
        m_chipsForMiniature.Clear();
        return cache[(path, Globals.gCurrentSetId)] = picture;
    }

    public void AddChip(Vector2 pos, int chipLayer, bool starChip)
    {
        var node = (starChip ? Globals.gStarChipObject : Globals.gChipObject).Instantiate(GetChipSortingLayer(chipLayer));
        (node.Position, node.Scale) = (pos, Globals.gChipScale);
        var chip = node.Require<Chip>();
        (chip.CenterPos, chip.IsStar) = (pos, starChip);
        m_chipsForMiniature.Add(chip);
    }

    public Node GetChipSortingLayer(int order) => m_chipsSortingLayersForMiniature.GetValueOrDefault(order)
        ?? (m_chipsSortingLayersForMiniature[order] = new Node($"ChipLayer_{order}", MiniatureLayer));

    /// <summary>Deals faces in pairs; nobody will play this deal, so any two tiles will do.</summary>
    public void BuildChipNames()
    {
        while (GetTwoRandomChips() is { } pair)
        {
            string? face = GetRandomChipName();
            foreach (var chip in pair)
            {
                if (face != null)
                    chip.SetImageName(face, false);
                chip.FakeRemoved = true;
            }
        }
    }

    public List<Chip>? GetTwoRandomChips()
    {
        var blank = m_chipsForMiniature.FindAll(chip => !chip.FakeRemoved);
        if (blank.Count < 2)
            return null;

        var first = blank[Globals.gRand.Next(blank.Count)];
        blank.Remove(first);
        return [first, blank[Globals.gRand.Next(blank.Count)]];
    }

    /// <summary>None when the layouts name no group of faces that exists.</summary>
    public string? GetRandomChipName()
    {
        if (m_availableChipNamesForMiniature.Count == 0)
            m_availableChipNamesForMiniature = CommonFunctions.BuildChipNamesForLevel(m_setSize);
        if (m_availableChipNamesForMiniature is not [var face, ..])
            return null;

        m_availableChipNamesForMiniature.RemoveAt(0);
        return face;
    }

    public Texture GetScreenshotTexture()
    {
        RecalcChipsPos();
        var centres = m_chipsForMiniature.ConvertAll(chip => chip.Node.WorldPosition);

        // The picture of a tile reaches a little beyond its rectangle.
        var reach = CalcChipCurrentSize(MiniatureLayer.Scale.X) / 2 + new Vector2(6);
        var bounds = Rect.Between(centres.Aggregate(Vector2.Min) - reach, centres.Aggregate(Vector2.Max) + reach);

        // Taken at about the size that the card shows, with room for its pulse, and never finer than the screen.
        var fitted = LevelStartDialog.PictureSize / bounds.Size;
        return Stage.Capture(MiniatureLayer, bounds, Math.Min(1, MiniatureMargin * Math.Min(fitted.X, fitted.Y))).Texture;
    }

    public void RecalcChipsPos() => m_chipsForMiniature.ForEach(chip => chip.CenterPos = chip.Node.ScreenPosition);

    public Vector2 CalcChipCurrentSize(float scale) => m_chipsForMiniature[0].Node.Size * Globals.gChipScale * scale;

    /// <summary>Whether the level's file can be read; a damaged one is named in the log.</summary>
    public static bool LevelFileLoads(int islandId, int lvlId, bool fromHolydayDialog, bool isAdventure) =>
        Xml.LoadRoot(MiniaturePath(islandId, lvlId, fromHolydayDialog, isAdventure)) != null;

    private static string MiniaturePath(int islandId, int lvlId, bool fromHolydayDialog, bool isAdventure) =>
        isAdventure ? LevelPaths.Adventure(lvlId)
        : fromHolydayDialog ? LevelPaths.Holyday(lvlId)
        : Globals.IsTwilight ? LevelPaths.Twilight(islandId, lvlId)
        : LevelPaths.Island(CommonFunctions.GetContentIslandId(islandId), lvlId);
}
