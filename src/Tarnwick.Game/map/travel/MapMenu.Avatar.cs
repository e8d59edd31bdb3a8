/*
 * Creates the avatar, decides where it stands and repeats its idle animation. InitAvatarObj asks
 * FindPlaceAfterLevel when a level has just been played and FindPlaceOnLastIsland otherwise; both
 * return an island with a level icon or a locker, or nulls, which hide the avatar. StandOn then
 * sets the parent, the scale and m_avatarIslandId, which UpdateAvatarAnim compares with the island
 * on screen. The m_needMoveAvatar flags mark a move still to be made and hold the idle animation
 * back.
 */
namespace Tarnwick.Game;

// The player's marker: it stands over the next level, or waits at the locker that blocks the way.
public partial class MapMenu
{
    private const string AvatarName = "avatar";
    private const float AvatarIdlePause = 5;

    /// <summary>By day it is a child of its island, and is gone when that is unloaded.</summary>
    public Node? m_avatarObj;

    public Image m_avatarImage = null!;
    public int m_avatarIslandId;
    public bool m_avatarOnLocker;

    private Animator? m_avatarAnim;
    private bool m_needAvatarAnim = true;
    private float m_avatarAnimDelay = AvatarIdlePause;

    public void InitAvatarObj()
    {
        var avatar = CreateAvatar();
        // An id of -1 in either field, or no result at all, counts as no level played.
        var (island, place) = Globals.gPlayedLvlResult is { m_islandId: not -1, m_levelId: not -1 } played
            ? FindPlaceAfterLevel(avatar, played)
            : FindPlaceOnLastIsland();
        Globals.gIsFromNormalMode = false;
        if (island == null || place == null)
        {
            avatar.Active = false;
            return;
        }

        // The parent must be set before the world position. A level icon gets the avatar 65 above
        // it in its own units, a locker at its own shift.
        StandOn(island, avatar);
        avatar.WorldPosition = place is LevelLocker locker ? BesideLocker(locker) : place.Node.ToWorld(new Vector2(0, 65));
        if (m_needMoveAvatarToNextLevel || m_needMoveAvatarToLocker || m_needMoveAvatarToNextIsland)
            m_needAvatarAnim = false;
    }

    public void UpdateAvatarAnim()
    {
        if (m_avatarIslandId != Globals.gCurrentIslandId || !m_needAvatarAnim)
            return;

        m_avatarAnimDelay = Math.Max(0, m_avatarAnimDelay - Time.Delta);
        // The pause runs down to exactly 0 and is then set back to 5 s, so the trigger fires once
        // per pause.
        if (m_avatarAnimDelay == 0 && m_avatarAnim.Exists())
        {
            m_avatarAnim.SetTrigger("PlayAgain");
            m_avatarAnimDelay = AvatarIdlePause;
        }
    }

    /// <summary>Puts the avatar on the island, still invisible; one is made when there is none.</summary>
    public Node AddAvatarToIsland(IslandObject island)
    {
        // Exists is asked because the field can still hold an avatar that was destroyed along with
        // its island.
        var avatar = m_avatarObj.Exists() ? m_avatarObj : CreateAvatar();
        StandOn(island, avatar);
        (avatar.Active, avatar.Alpha) = (true, 0);
        return avatar;
    }

    public void RemoveAvatarFromIsland()
    {
        if (!m_avatarObj.Exists())
            return;

        m_avatarObj.CancelTweens();
        // Taken out of the island, the avatar survives when that is unloaded, and
        // AddAvatarToIsland can use it again.
        m_avatarObj.SetParent(m_interfaceLayerObj, keepWorld: true);
        m_avatarObj.Alpha = 0;
    }

    public void HideAvatar(bool detach)
    {
        if (!m_avatarObj.Exists())
            return;

        m_avatarObj.CancelTweens();
        m_avatarObj.FadeTo(0, 0.5f);
        if (detach)
            m_avatarObj.SetParent(m_islandsLayer, keepWorld: true);
    }

    private static Vector2 BesideLocker(LevelLocker locker) =>
        locker.Node.WorldPosition + locker.m_info.m_avatarShift * locker.Node.WorldScale;

    private Node CreateAvatar()
    {
        m_avatarObj = new Node(AvatarName, m_hudLayerObj);
        var frame = Templates.Require("prefabs/map/frame_avatar", m_avatarObj);
        m_avatarAnim = frame.Require<Animator>();
        m_avatarImage = frame.FindDeep("avatar_image")!.Require<Image>();
        if (App.IsFacebookLogin())
            App.GetPlayerAvatarFromFB();
        else
            Log.Write("FB not login!");
        return m_avatarObj;
    }

    private void StandOn(IslandObject island, Node avatar)
    {
        // In twilight the avatar stays on the HUD layer and needs the island's scale given to it;
        // by day it inherits that from its parent, so 1 is right.
        avatar.SetParent(Globals.IsTwilight ? m_hudLayerObj : island.m_islandObj);
        avatar.Scale = new Vector2(Globals.IsTwilight ? Globals.gIslandDefaultScale : 1);
        m_avatarIslandId = island.ID;
    }

    private (IslandObject? Island, Component? Place) FindPlaceAfterLevel(Node avatar, PlayedLevelResult played)
    {
        Globals.gLastAvailableIslandId = played.m_islandId;
        int last = LastAvailableIslandId;
        if (played.m_islandId > last || GetCurrentIslandObjById(played.m_islandId) is not { } island)
            return default;

        var icon = island.GetLevelIconById(played.m_levelId);
        // After a replay on an earlier island the avatar is placed at the level but left
        // invisible, and no move is asked for.
        if (played.m_islandId < last)
        {
            avatar.Alpha = 0;
            return (island, icon);
        }

        // A move is assumed, then checked. A blocking locker turns it into a walk to the locker,
        // starting from the played level's icon. Otherwise, if level 7 was played and 8 is
        // available, the avatar stands on 8 at once and the move is dropped. With no available
        // icon, or one with a lower id, the move stands.
        m_needMoveAvatarToNextLevel = true;
        if (island.GetBlockingLocker(played.m_levelId) is { } locker)
        {
            m_avatarOnLocker = m_needMoveAvatarToLocker = true;
            RaiseKeeperEvent(KeeperEventType.STUCK_ON_LEVEL_LOCKER, locker.Node.Name);
        }
        else if (island.GetLastAvailableLevelIcon() is { } next && played.m_levelId <= next.ID)
        {
            (m_needMoveAvatarToNextLevel, icon) = (false, next);
            Globals.gLastAvailableLevelId = next.ID;
        }
        return (island, icon);
    }

    private (IslandObject? Island, Component? Place) FindPlaceOnLastIsland()
    {
        // The map may well have opened on an earlier island, after a replay that was lost.
        if (FindIsland(LastAvailableIslandId) is not { } island || island.GetLastAvailableLevelIcon() is not { } icon)
            return default;

        (Globals.gLastAvailableIslandId, Globals.gLastAvailableLevelId) = (island.ID, icon.ID);
        // A locker that blocks the last available level takes the avatar in place of the icon.
        return (island, island.GetBlockingLocker(icon.ID) ?? (Component)icon);
    }
}
