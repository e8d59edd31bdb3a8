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

    private IEnumerable<CollectableItemsInfo> Earned => Drawn.Take(m_starsCollected);

    private void GenerateDropItemSettings()
    {
        DrawItems();
        if (Drawn.Count > 0 && (MissingPartToGive() ?? ForcedPick()) is { } replacement)
            Drawn[0] = replacement;
        foreach (var item in Earned)
            Globals.User.ChangeCollectableItemCount(item.m_name, 1);
    }

    private void DrawItems()
    {
        static CollectableItemsInfo? Draw() => CommonFunctions.GetCollectarbleItemNameForDrop(FindsIslandId, LevelId, false, null);

        for (var slot = 0; slot < SlotCount; slot++)
        {
            var item = Draw();
            while (Drawn is [var first, var second] && first == second && item == first && first.DropChance <= RareChance)
                item = Draw();
            if (item is not null)
                Drawn.Add(item);
        }
    }

    private CollectableItemsInfo? ForcedPick() =>
        CommonFunctions.GetCollectarbleItemNameForDrop(FindsIslandId, LevelId, true, Drawn) is { m_randomValForDrop: < 0 } forced
            ? forced : null;

    // A player who stands before a locker never wins a level without getting closer to opening it, if the level can help at all.
    private CollectableItemsInfo? MissingPartToGive()
    {
        if (LockerInTheWay() is not { } locker || CommonFunctions.GetCollectableItemInfoByName(locker.m_needItem) is not { } potion)
            return null;

        var missing = potion.m_parts
            .Where(part => Globals.User.GetCollectableItemCount(part.m_strValue) < part.m_intValue)
            .Select(part => CommonFunctions.GetCollectableItemInfoByName(part.m_strValue))
            .OfType<CollectableItemsInfo>()
            .ToList();
        var findable = missing.FindAll(item => item.IsCanBeFoundInIslandLevel(FindsIslandId, LevelId));
        return findable.Count == 0 || Earned.Any(missing.Contains) ? null : findable[(int)Chance.Range(0, findable.Count - 0.1f)];
    }

    private static LevelLockerInfo? LockerInTheWay()
    {
        var island = CommonFunctions.GetLastAvailableIslandId();
        var level = CommonFunctions.GetMaxAvailableLevelIdOnIsland(island);
        return CommonFunctions.GetLevelLockersInfoByIslandId(island)
            .Find(locker => locker.m_lockLevelsAfter == level && !Globals.User.IsLevelLockerDisabled(locker.m_name));
    }
}
