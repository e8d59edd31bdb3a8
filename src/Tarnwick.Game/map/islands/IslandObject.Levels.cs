/*
 * Tracks an island's level icons and decides which are visible, playable and marked with stars.
 * CollectLevelIcons fills AllLevelIcons from the node tree and SortLevelIcons puts it in ID order.
 * GetLastAvailableLevelIcon then walks the levels from 1, using stored results and the lockers,
 * and the methods that show icons or place the avatar build on its answer.
 */
namespace Tarnwick.Game;

// The level icons: which of them can be seen and played.
public partial class IslandObject
{
    public List<LevelIcon> AllLevelIcons { get; set; } = [];

    /// <summary>Every level of the island is won, by the level count of the current mode.</summary>
    public static bool AreAllLevelsWon(int islandId) =>
        islandId >= 1 && CommonFunctions.AreLevelsComplete(islandId, CommonFunctions.GetIslandMaxLevelId(islandId, false));

    public int GetLevelsCount() => AllLevelIcons.Count;

    /// <summary>
    /// IDs count from 1. Null beyond the last icon is what ends the walk in
    /// GetLastAvailableLevelIcon.
    /// </summary>
    public LevelIcon? GetLevelIconById(int id)
    {
        if (id < 1 || id > AllLevelIcons.Count)
            return null;

        var icon = AllLevelIcons.Find(icon => icon.ID == id);
        CommonFunctions.myassert(icon != null, "");
        // The fallback by position matches the ID only if the list is sorted and the IDs have no
        // gaps.
        return icon ?? AllLevelIcons[id - 1];
    }

    /// <summary>The first level that is not won, or the last one before a locker. Null on an island without levels.</summary>
    public LevelIcon? GetLastAvailableLevelIcon()
    {
        // With results 3, 2, 0 the walk stops at level 3 and returns it. If a locker closes the
        // path after level 2, it returns level 2 instead.
        LevelIcon? last = null;
        for (int id = 1; GetLevelIconById(id) is { } icon; id++)
        {
            if (IsLockByLocker(id))
            {
                // This query has a side effect: it makes the first blocked icon transparent.
                icon.Node.Alpha = 0;
                break;
            }
            last = icon;
            if (ResultOf(ID, id) == 0)
                break;
        }

        CommonFunctions.myassert(last != null || AllLevelIcons.Count == 0, "");
        // MaxBy returns null for an empty list, which is how an island without levels gives null.
        return last ?? AllLevelIcons.MaxBy(icon => icon.ID);
    }

    public void InitLevelIcons(bool needShowIcons)
    {
        if (!m_available)
        {
            HideLevelIcons(false);
            return;
        }

        // Zero leaves every icon unavailable, as IDs start at 1.
        int last = GetLastAvailableLevelIcon()?.ID ?? 0;
        foreach (var icon in AllLevelIcons)
        {
            icon.Available = icon.ID <= last;
            if (!icon.Available && IsLockByLocker(icon.ID))
                icon.Hide(false);
            else if (needShowIcons)
                icon.Show(false);
            // A positive result is also the number of stars to show.
            if (icon.Available && ResultOf(ID, icon.ID) is > 0 and var stars)
                icon.SetStars(stars, ID);
        }
    }

    /// <summary>Brings in the icons that a locker or the twilight lock has been hiding.</summary>
    public void ReinitLevelIcons()
    {
        // This call must come before the filter below, since it may turn an icon transparent and
        // so bring it into the selection.
        int last = GetLastAvailableLevelIcon()?.ID ?? 0;
        foreach (var icon in AllLevelIcons.Where(icon => icon.Node.Alpha != 1 && (!icon.Available || icon.ID == last)))
        {
            // Only levels before the last are opened here. The last keeps its own flag, which is
            // why HideTopCloudsAndLock sets it before calling.
            icon.Available |= icon.ID < last;
            if (!icon.Available && IsLockByLocker(icon.ID))
                icon.Hide(false);
            else
                icon.Show(true);
        }
    }

    /// <summary>On the player's own island the avatar follows the icons in.</summary>
    public void ShowLevelIcons(bool needTween)
    {
        if (Globals.gGameApp.IsDialogOpen(DialogTypes.ISLAND_COMPLETE_DIALOG))
            return;

        foreach (var icon in AllLevelIcons.Where(icon => !IsLockByLocker(icon.ID)))
            icon.Show(needTween);
        // The avatar is hidden before the checks, so it stays hidden when this is not the player's
        // latest island.
        Map?.m_avatarObj?.Alpha = 0;
        if (Map is not { } map || !IsLastAvailable || GetLastAvailableLevelIcon() is not { } last)
            return;

        var avatar = map.AddAvatarToIsland(this);
        avatar.WorldPosition = GetAvatarPos();
        // The wait grows with the level: for level 5 it is 0.2 * 5 + 0.2 = 1.2 s.
        avatar.FadeTo(1, 0.5f).Delay(0.2f * last.ID + 0.2f);
    }

    public void HideLevelIcons(bool needTween) => AllLevelIcons.ForEach(icon => icon.Hide(needTween));

    public void SetAllLevelsUnavailable() => AllLevelIcons.ForEach(icon => icon.Available = false);

    /// <summary>
    /// This replaces the list, so a reference taken earlier still has the old order.
    /// </summary>
    public void SortLevelIcons() => AllLevelIcons = [.. AllLevelIcons.OrderBy(icon => icon.ID)];

    public bool IsAllLevelsComplete() => IsAllLevelsCompleteForAdventure(ID);

    /// <summary>No locker is left, and the levels that have icons here are won on the given island.</summary>
    public bool IsAllLevelsCompleteForAdventure(int islandId) =>
        AllLevelIcons.Count > 0 && GetActiveLevelLockers().Count == 0 && AllLevelIcons.TrueForAll(icon => ResultOf(islandId, icon.ID) > 0);

    /// <summary>
    /// The upper bound is exclusive, so ten icons give 4 to 10. The island needs at least four
    /// levels.
    /// </summary>
    public int GetRandLvlIdForAdventure() => Globals.gRand.Next(4, AllLevelIcons.Count + 1);

    public Vector2 GetAvatarPos()
    {
        // Without level icons the avatar stands at the island's own position.
        if (GetLastAvailableLevelIcon() is not { } icon)
            return Node.WorldPosition;

        return GetBlockingLocker(icon.ID) is { } locker
            ? TopOf(locker.Node) + locker.m_info.m_avatarShift * Node.WorldScale
            : TopOf(icon.Node) + new Vector2(0, 10 * Node.WorldScale.Y);
    }

    private static Vector2 TopOf(Node node) => node.WorldPosition + new Vector2(0, node.Height / 2);

    /// <summary>
    /// Zero means not won; the callers here rely on that.
    /// </summary>
    private static int ResultOf(int islandId, int levelId) => Globals.User.GetLevelResult(islandId, levelId, false);

    /// <summary>
    /// Icons are appended without clearing the list, so a second call would add them twice. A
    /// tagged node without the component is reported and skipped.
    /// </summary>
    private void CollectLevelIcons()
    {
        foreach (var node in CommonFunctions.GetObjectsWithTag(Node, LevelIconTag))
        {
            if (node.Get<LevelIcon>() is not { } icon)
            {
                CommonFunctions.Fail("Component not found!");
                continue;
            }

            icon.InitImages(Globals.gAtlasedImages);
            AllLevelIcons.Add(icon);
        }
    }
}
