namespace Tarnwick.Game;

// Which three items a win turns up.
public sealed partial class WinDialog
{
    private const int SlotCount = 3;

    /// <summary>An item of at most this drop chance never fills all three slots.</summary>
    private const float RareChance = 0.2f;

    public List<CollectableItemsInfo> m_collcetecCollectableItems = [];

    /// <summary>A holiday level turns up the finds of the island in view; the place beyond the last island has none of its own.</summary>
    private static int FindsIslandId => Math.Min(IslandId, Globals.gMaxIslandId);

    private List<CollectableItemsInfo> Drawn => m_collcetecCollectableItems;

    /// <summary>
    /// Draws what a win with this many stars turns up for the three slots, and starts the list that the map drops. Twilight turns
    /// up keys, which its stars pay, and no finds.
    /// </summary>
    public static List<CollectableItemsInfo> DrawFinds(int stars)
    {
        List<CollectableItemsInfo> drawn = [];
        if (!Globals.IsTwilight)
        {
            DrawItems(drawn);
            if (drawn.Count > 0 && (MissingPartToGive(drawn, stars) ?? ForcedPick(drawn)) is { } replacement)
                drawn[0] = replacement;
        }

        StartDrops();
        return drawn;
    }

    private static void DrawItems(List<CollectableItemsInfo> drawn)
    {
        static CollectableItemsInfo? Draw() => CommonFunctions.GetCollectarbleItemNameForDrop(FindsIslandId, LevelId, false, null);

        for (var slot = 0; slot < SlotCount; slot++)
        {
            var item = Draw();
            while (drawn is [var first, var second] && first == second && item == first && first.DropChance <= RareChance)
                item = Draw();
            if (item is not null)
                drawn.Add(item);
        }
    }

    private static CollectableItemsInfo? ForcedPick(List<CollectableItemsInfo> drawn) =>
        CommonFunctions.GetCollectarbleItemNameForDrop(FindsIslandId, LevelId, true, drawn) is { m_randomValForDrop: < 0 } forced
            ? forced : null;

    // A player who stands before a locker never wins a level without getting closer to opening it, if the level can help at all.
    private static CollectableItemsInfo? MissingPartToGive(List<CollectableItemsInfo> drawn, int stars)
    {
        if (LockerInTheWay() is not { } locker || CommonFunctions.GetCollectableItemInfoByName(locker.m_needItem) is not { } potion)
            return null;

        var missing = potion.m_parts
            .Where(part => Globals.User.GetCollectableItemCount(part.m_strValue) < part.m_intValue)
            .Select(part => CommonFunctions.GetCollectableItemInfoByName(part.m_strValue))
            .OfType<CollectableItemsInfo>()
            .ToList();
        var findable = missing.FindAll(item => item.IsCanBeFoundInIslandLevel(FindsIslandId, LevelId));
        return findable.Count == 0 || drawn.Take(stars).Any(missing.Contains) ? null : findable[(int)Chance.Range(0, findable.Count - 0.1f)];
    }

    private static LevelLockerInfo? LockerInTheWay()
    {
        var island = CommonFunctions.GetLastAvailableIslandId();
        var level = CommonFunctions.GetMaxAvailableLevelIdOnIsland(island);
        return CommonFunctions.GetLevelLockersInfoByIslandId(island)
            .Find(locker => locker.m_lockLevelsAfter == level && !Globals.User.IsLevelLockerDisabled(locker.m_name));
    }
}
