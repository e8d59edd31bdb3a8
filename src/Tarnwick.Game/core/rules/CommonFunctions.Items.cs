namespace Tarnwick.Game;

// Collectable items: what they are made of, and which of them a won level drops.
public static partial class CommonFunctions
{
    /// <summary>How far, in percent of its drop chance, a part's share of the player's stock may lag before its drop is forced.</summary>
    private const float ForcedDropGap = 30;

    public static CollectableItemsInfo? GetCollectableItemInfoByName(string itemName)
    {
        if (itemName.Contains("twilight"))
            return null;

        var name = Globals.gPremiumPcBuild ? GetCollectableItemNameInPrem(itemName) : itemName;
        return Expected(Globals.gCollectableItemsInfo.Find(item => item.m_name == name));
    }

    /// <summary>Whether the player owns every part of an item. An unknown item counts as ready, so that it cannot bar the way.</summary>
    public static bool IsCollectibleItemHaveAllComponentsForCreate(string itemName) =>
        Expected(GetCollectableItemInfoByName(itemName)) is not { } item
        || item.m_parts.TrueForAll(part => Globals.User.GetCollectableItemCount(part.m_strValue) >= part.m_intValue);

    /// <summary>How many of a part the item needs; -1 when it is not one of its parts.</summary>
    public static int GetItemToCraftPartCount(CollectableItemsInfo item, string partName) =>
        item.m_parts.Where(part => part.m_strValue == partName).Select(part => part.m_intValue).FirstOrDefault(-1);

    /// <summary>The items that a level can drop. Each gets its slice of 0..1 by weight, which holds until the next such query.</summary>
    public static List<CollectableItemsInfo> GetAllCollectableItemsOnLevel(int islandId, int levelId)
    {
        var items = Globals.gCollectableItemsInfo.FindAll(item => item.IsCanBeFoundInIslandLevel(islandId, levelId));
        float total = Math.Max(items.Sum(item => item.GetDropWeight(islandId)), 1);
        var weightSoFar = 0;
        foreach (var item in items)
        {
            item.m_probStart = weightSoFar / total;
            weightSoFar += item.GetDropWeight(islandId);
            item.m_probEnd = weightSoFar / total;
        }

        return items;
    }

    /// <inheritdoc cref="GetAllCollectableItemsOnLevel"/>
    public static List<CollectableItemsInfo> GetAllPossibleCollectableItemsForIsland(int islandId, int levelId) =>
        GetAllCollectableItemsOnLevel(islandId, levelId);

    /// <summary>Draws a won level's drop by weight, unless it may be forced and the player has had bad luck with a needed part.</summary>
    public static CollectableItemsInfo? GetCollectarbleItemNameForDrop(
        int islandId, int levelId, bool canDropForceItem, List<CollectableItemsInfo>? dropedItems)
    {
        var items = GetAllCollectableItemsOnLevel(islandId, levelId);
        if (items.Count == 0)
        {
            Fail();
            return null;
        }

        if (canDropForceItem && FindLaggingPart(items, Expected(dropedItems) ?? []) is { } forced)
        {
            forced.m_randomValForDrop = -1;
            return forced;
        }

        var draw = Chance.Range(0f, items[^1].m_probEnd);
        var drawn = Expected(items.Find(item => item.m_probEnd >= draw));
        drawn?.m_randomValForDrop = draw;
        return drawn;
    }

    /// <summary>The name by which the premium build knows an item.</summary>
    public static string GetCollectableItemNameInPrem(string itemName) => itemName switch
    {
        "girl2_remover" => "magic_broom",
        "priest_remover" => "transformation_potion",
        "snake_remover" => "bush_remover",
        "garuda_remover" => "flytrap_remover",
        "bull_remover" => "satir_remover",
        "footballer_remover" => "guards_remover",
        "cat_remover" => "bridge_remover",
        "pharaoh_remover" => "godzilla_remover",
        "ballerina_remover" => "fog_remover",
        "hero_remover" => "ice_remover",
        "hephaestus_remover" => "vortex_remover",
        "athena_remover" => "genie_remover",
        "knight_remover" => "deer_remover",
        "singer_remover" => "ice_golem_remover",
        "carmen_remover" => "crack_remover",
        "matador_remover" => "monkey_remover",
        "genie_new_remover" => "yetti_remover",
        "princess_remover" => "dragon_remover",
        "burger_remover" => "mask_remover",
        "valkiria_remover" => "gondolier_remover",
        "singer_remover1" => "dancer_remover",
        "builder_remover" => "rafflezia_remover",
        "monalisa_remover" => "fisherman_remover",
        "painter_remover" => "sun_ukun_remover",
        "helsinki_girl_remover" => "viking_remover",
        "helsinki_elf_remover" => "eagle_remover",
        "african_girl_remover" => "serfer_remover",
        "fox_remover" => "ivy_remover",
        "buharest_girl_remover" => "ghost_remover",
        "buharest_knight_remover" => "golem_remover",
        _ => itemName,
    };

    /// <summary>The part of the next locker's item of which the player has the least, measured against how often it drops.</summary>
    private static CollectableItemsInfo? FindLaggingPart(List<CollectableItemsInfo> candidates, List<CollectableItemsInfo> justDropped)
    {
        if (GetActiveLevelLockerInfo() is not { } locker || GetCollectableItemInfoByName(locker.m_needItem) is not { } potion)
            return null;

        var total = Globals.gCollectableItemsInfo.Where(IsPart).Sum(Stock);
        if (total <= (Globals.User.GetLastShowCompleteIslandDialogId() > 0 ? 10 : 4))
            return null;

        return candidates.Where(item => IsPart(item) && Gap(item) > ForcedDropGap).MaxBy(Gap);

        bool IsPart(CollectableItemsInfo item) => potion.m_parts.Exists(part => part.m_strValue == item.m_name);

        int Stock(CollectableItemsInfo item) =>
            Globals.User.GetCollectableItemCount(item.m_name) + justDropped.Count(dropped => dropped.m_name == item.m_name);

        float Gap(CollectableItemsInfo item)
        {
            var chance = item.DropChance * 100;
            var share = Stock(item) * 100f / total;
            return chance > share ? (chance - share) * 100 / chance : 0;
        }
    }
}
