namespace Tarnwick.Game;

// Loading and placing islands. At rest only the current one is loaded.
public partial class MapMenu
{
    private const float SideIslandScale = 0.2f;

    public readonly List<IslandObject> m_islands = [];
    public IslandMoveController m_islandMoveControllerToSwipe = null!;

    // The pictures of the islands beside the current one that are still to be decoded ahead of a turn to either.
    private readonly List<Sprite> m_neighbourPictures = [];
    private Sprite? m_shownPicture;
    private bool m_shownPictureReadyToShrink;
    private (int Island, bool Twilight) m_neighbourPicturesFor;

    /// <summary>The island on screen, or the one that is arriving.</summary>
    public IslandObject? CurrentIsland => FindIsland(Globals.gCurrentIslandId);

    /// <summary>The id of the place after the last island.</summary>
    private static int ComingSoonIslandId => Globals.gMaxIslandId + 1;

    public void InitIslands()
    {
        // Until its reward is taken, the player stays on the island just finished.
        int last = LastAvailableIslandId;
        int home = Player.GetLastShowCompleteIslandDialogId() < last - 1 ? Math.Max(last - 1, 1) : last;
        Globals.gCurrentIslandId = Math.Min(Globals.gLastPlayedIslandId == -1 ? home : Globals.gLastPlayedIslandId, ComingSoonIslandId);
        Globals.gLastPlayedIslandId = -1;
        LoadIslandObj(Globals.gCurrentIslandId);
        InitLevelIcons(last);
        SetIslandsPos(false);
    }

    /// <summary>Null for an id that no island has.</summary>
    public IslandObject? LoadIslandObj(int id)
    {
        if (id <= 0 || id > ComingSoonIslandId)
            return null;

        bool comingSoon = id == ComingSoonIslandId;
        var island = Templates.Require(IslandResource("prefabs", id), m_islandsLayer).Require<IslandObject>();
        island.Node.Scale = new Vector2(Globals.gIslandDefaultScale);
        (island.ID, island.ComingSoon) = (id, comingSoon);
        island.Available = IsIslandAvailable(id, LastAvailableIslandId);
        m_islands.Add(island);

        foreach (var locker in island.AllLocker)
        {
            locker.m_info.m_islandId = id;
            if (CommonFunctions.gLevelLockersInfo.TryGetValue(locker.Node.Name, out var info))
                (info.m_name, info.m_islandId) = (locker.Node.Name, id);
            else
                CommonFunctions.Fail("Ahtunggggggg!");
        }
        return island;
    }

    public void InitLevelIcons(int lastAvailableIslandId)
    {
        foreach (var island in m_islands)
        {
            island.Available = IsIslandAvailable(island.ID, lastAvailableIslandId);
            if (island.m_islandComingSoon)
                continue;
            island.SortLevelIcons();
            island.InitLevelIcons(true);
        }
    }

    /// <summary>
    /// When an island has come to rest, its neighbours' pictures are decoded aside, and so is the smaller picture that it
    /// shrinks to as it leaves, so that the frame in which the next turn begins does not stall on decoding one.
    /// </summary>
    private void DecodeNeighboursAhead()
    {
        if (m_onIslandChangePos)
            return;

        int current = Globals.gCurrentIslandId;
        if (m_neighbourPicturesFor != (current, Globals.IsTwilight))
        {
            m_neighbourPicturesFor = (current, Globals.IsTwilight);
            m_shownPicture = IslandPicture(current);
            m_shownPictureReadyToShrink = false;
            m_neighbourPictures.Clear();
            foreach (int id in (ReadOnlySpan<int>)[current - 1, current + 1])
            {
                if (IslandPicture(id) is { } picture)
                    m_neighbourPictures.Add(picture);
            }
        }
        if (m_shownPicture != null && !m_shownPictureReadyToShrink)
            m_shownPictureReadyToShrink = m_shownPicture.Texture.DecodeSmallerAhead();
        for (int i = m_neighbourPictures.Count - 1; i >= 0 && m_shownPicture != null; i--)
        {
            if (m_neighbourPictures[i].Texture.DecodeAhead(m_shownPicture.Texture))
                m_neighbourPictures.RemoveAt(i);
        }
    }

    private static Sprite? IslandPicture(int id) =>
        id > 0 && id <= ComingSoonIslandId ? Resources.LoadSprite(IslandResource("images", id)) : null;

    /// <summary>An island's template and its background picture share a name.</summary>
    private static string IslandResource(string kind, int id) => id == ComingSoonIslandId
        ? $"{kind}/islands/island_coming_soon"
        : $"{ForMode(kind + "/islands")}/island_{(Globals.IsTwilight ? id : CommonFunctions.GetContentIslandId(id))}";

    public void UnloadIslands()
    {
        foreach (var island in m_islands.FindAll(island => island.ID != Globals.gCurrentIslandId))
        {
            m_islands.Remove(island);
            island.Node.Destroy();
        }
    }

    public override IslandObject? GetCurrentIslandObjById(int idx)
    {
        var island = FindIsland(idx);
        CommonFunctions.myassert(island != null, "");
        return island;
    }

    /// <summary>Where an island stands whose id differs from the current one's by <paramref name="slot"/>.</summary>
    public static Vector2 GetIslandNeedPosByIdDelta(int slot) => slot switch
    {
        0 => new Vector2(0, Globals.gPortraitMode ? -60 : 0),
        1 or -1 => new Vector2(slot * Globals.gDefaultGameWidth, Globals.gGameHeight * 0.25f),
        _ => Vector2.Zero,
    };

    public void SetIslandsPos(bool needTween)
    {
        if (needTween)
            BlockMouseClick(true);
        foreach (var island in m_islands)
            MoveIsland(island, island.ID - Globals.gCurrentIslandId, needTween);
        SetButtonsVisible();
    }

    public void MoveIsland(IslandObject island, int slot, bool needTween)
    {
        int previous = island.PrevTimeIdDelta;
        island.PrevTimeIdDelta = slot;
        if (!needTween)
            PlaceIsland(island, slot);
        else if (previous == 0)
            MoveIslandInPortraitMode(island, previous, slot, showLevelIcons: false, moveOn: false, unloadOthers: true);
        else if (previous is 1 or -1 && slot == 0)
            MoveIslandInPortraitMode(island, previous, slot, showLevelIcons: true, moveOn: true, unloadOthers: false);
    }

    public void InitIslandMoveControllerToSwipe() => m_islandMoveControllerToSwipe = new IslandMoveController(
        new Vector2(Globals.gGameWidth, Globals.gGameHeight) / 2, 1, "island_move_from_center", GetIslandNeedPosByIdDelta(1));

    /// <summary>Opens the levels behind a locker that has just broken, and shows the next locker.</summary>
    public void ReinitIslandAfterBreakLock()
    {
        if (FindIsland(LastAvailableIslandId) is not { } island)
            return;

        if (!island.Available)
            island.Available = true;
        island.InitLevelIcons(false);
        island.ShowNextAvailableLocker(1);
    }

    private static bool IsIslandAvailable(int id, int lastAvailableIslandId) =>
        id == ComingSoonIslandId ? Player.GetLastShowCompleteIslandDialogId() == id - 1 : id <= lastAvailableIslandId;

    private static void PlaceIsland(IslandObject island, int slot)
    {
        bool aside = slot is 1 or -1;
        island.NeedSetActive(slot == 0, 0);
        island.Node.Scale = new Vector2(Math.Abs(slot) > 1 ? 1 : Globals.gIslandDefaultScale * (aside ? SideIslandScale : 1));
        island.Node.Alpha = aside ? 0.6f : 1;
        island.Node.Position = GetIslandNeedPosByIdDelta(slot);
    }

    private IslandObject? FindIsland(int id) => m_islands.Find(island => island.ID == id);
}
