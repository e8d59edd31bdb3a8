namespace Tarnwick.Game;

// The avatar's short walks: onto an island, off it, and along its path.
public partial class MapMenu
{
    // No walk asks for these two: each kind has its own request, and all of them are animated.
    public bool m_needMoveAvatar;
    public bool m_needTweenForMoveToLvl = true;

    private bool m_needMoveAvatarOnFirstLvl;
    private bool m_needMoveAvatarToNextIsland;
    private bool m_needMoveAvatarToNextLevel;
    private bool m_needMoveAvatarToLocker;
    private string m_eventNameAfterAvatarMove = "";

    /// <summary>Starts at most one of the walks that are due.</summary>
    public void SetAvatarPos()
    {
        if (Take(ref m_needMoveAvatarOnFirstLvl))
            WalkOntoIsland();
        else if (Take(ref m_needMoveAvatarToNextIsland))
            WalkOffIsland();
        else if (Take(ref m_needMoveAvatarToNextLevel))
            WalkAlongPath();
    }

    private static Vector2 AboveIcon(LevelIcon icon) => icon.Node.WorldPosition + new Vector2(0, icon.Node.Height / 2);

    private void WalkOntoIsland()
    {
        if (FindIsland(LastAvailableIslandId) is not { } island || island.GetLastAvailableLevelIcon() is not { } icon)
            return;

        var avatar = AddAvatarToIsland(island);
        var end = AboveIcon(icon);
        avatar.WorldPosition = end + new Vector2(-60, 40);
        (Globals.gLastAvailableIslandId, Globals.gLastAvailableLevelId) = (island.ID, icon.ID);
        avatar.FadeTo(1, 1);
        Walk(avatar, end + new Vector2(-20, 30), end).Then(() =>
        {
            RaiseKeeperEvent(KeeperEventType.LEVEL_AVAILABLE);
            Keeper.m_needUpdateEvents |= !m_needBookTutorial;
            Globals.gOnCraftItem = false;
            m_interfaceLayerObj.SetTakesInput(true);
            m_hudLayerObj.SetTakesInput(true);
        });
    }

    private void WalkOffIsland()
    {
        m_needMoveAvatarToNextLevel = false;
        if (!m_avatarObj.Exists())
            return;

        var start = m_avatarObj.WorldPosition;
        m_avatarObj.FadeTo(0, 1);
        Walk(m_avatarObj, start + new Vector2(20, 30), start + new Vector2(60, 40));
    }

    private void WalkAlongPath()
    {
        bool toLocker = Take(ref m_needMoveAvatarToLocker);
        if (!m_avatarObj.Exists() || FindIsland(Globals.gLastAvailableIslandId) is not { } island
            || island.GetLastAvailableLevelIcon() is not { } icon)
            return;

        var locker = toLocker ? island.GetNearestLocker(icon.ID) : null;
        var (start, end) = (m_avatarObj.WorldPosition, locker == null ? AboveIcon(icon) : BesideLocker(locker));

        // The hop bulges upwards whichever way it leads.
        var way = end == start ? Vector2.UnitX : Vector2.Normalize(end - start);
        var up = new Vector2(-way.Y, way.X) * (way.X > 0 ? 1 : -1);
        Walk(m_avatarObj, (start + end) / 2 + 70 * up, end).Delay(1);

        Globals.gLastAvailableLevelId = icon.ID;
        m_eventNameAfterAvatarMove = locker == null ? KeeperEventType.LEVEL_AVAILABLE : KeeperEventType.STUCK_ON_LEVEL_LOCKER;
        RaiseKeeperEvent(m_eventNameAfterAvatarMove, locker == null ? "" : CommonFunctions.GetActiveLevelLockerInfo()?.m_name ?? "");
    }

    /// <summary>The curve is kept relative to the parent, so a walk stays on an island that starts to move.</summary>
    private Tween Walk(Node avatar, Vector2 bend, Vector2 end)
    {
        m_needAvatarAnim = false;
        var parent = avatar.Parent!;
        return avatar.MoveAlong([avatar.Position, parent.ToLocal(bend), parent.ToLocal(bend), parent.ToLocal(end)], 1)
            .Eased(Ease.InOutCubic)
            .Then(() => (m_avatarAnimDelay, m_needAvatarAnim) = (0, true));
    }
}
