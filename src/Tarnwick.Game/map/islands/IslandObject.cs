/*
 * Runs one island of the map: its delayed switch between shown and hidden, its moves by table, and
 * the keeper events for a closed or unfinished island. NeedSetActive and AddMoveController leave
 * their work to Update, which carries it out through SetActiveState and FollowTable. Pointer input
 * is handled only while the island's ID is the global current one. When a move ends, control
 * passes back to the map, which may then unlock an island, open a dialog or start another move.
 */
namespace Tarnwick.Game;

/// <summary>One island of the map, with its level icons, its lockers and the clouds that hide it while it is closed.</summary>
public partial class IslandObject : Component
{
    public const string LevelIconTag = "level_icon";
    public const string LockerTag = "level_locker";

    /// <summary>The island's picture, with the icons, the lockers and the avatar on it.</summary>
    public Node m_islandObj = null!;

    public Node? m_topCloudsObj;
    public bool m_islandComingSoon;

    private bool m_available;
    private bool m_needChangeImage;
    /// <summary>
    /// The state that the delayed switch hands to SetActiveState, so true shows the island.
    /// </summary>
    private bool m_isNeedMiniature;
    private float m_changeImageDelay;
    private IslandMoveController? m_moveController;
    private bool m_needShowLevelIconsOnEndMove;
    private bool m_needUpdateMoveIsland;
    /// <summary>
    /// Seconds spent as the current island; it drops to 0 as soon as another island is current.
    /// </summary>
    private float m_updateAsActiveTime;
    /// <summary>
    /// Limits the check in UpdateAsCurrent to one run per stay as the current island, whether or
    /// not an event came of it.
    /// </summary>
    private bool m_wasAddedLockedLevelEvent;

    public int ID { get; set; }

    public bool ComingSoon { get; set; }

    /// <summary>The slot of the carousel in which the island was last placed.</summary>
    public int PrevTimeIdDelta { get; set; }

    /// <summary>Writing it clears the sky; the clouds of a closed island come back when it is activated.</summary>
    public bool Available
    {
        get => m_available;
        set
        {
            m_available = value;
            m_topCloudsObj?.Alpha = 0;
            m_islandLockObj?.Alpha = 0;
        }
    }

    private static MapMenu? Map => Globals.gGameApp.Map;

    private bool IsLastAvailable => ID == CommonFunctions.GetLastAvailableIslandId(false);

    public void NeedSetActive(bool active, float delay)
    {
        (m_needChangeImage, m_isNeedMiniature, m_changeImageDelay) = (true, active, delay);
        // Icons and lockers take clicks at once, without waiting for the delay. Hiding leaves
        // their hit areas as they are.
        if (active)
            BlockClickInObject(false);
    }

    public void SetActiveState(bool active)
    {
        // The avatar leaves before the picture that carries it is switched off.
        if (!active && IsLastAvailable)
            Map?.RemoveAvatarFromIsland();
        m_islandObj.Active = active;
        // An island that is coming soon shows its clouds in the premium PC build only.
        m_topCloudsObj?.Active = active && (!m_islandComingSoon || Globals.gPremiumPcBuild);
        if (active && !m_available)
        {
            AddLockImage();
            m_topCloudsObj?.Alpha = 1;
        }
        m_islandLockObj?.Active = active;

        if (!active)
            HideLevelIcons(false);
        else if (!Globals.IsTwilight)
            AllLocker.ForEach(locker => locker.InitAnimation());
    }

    public void BlockClickInObject(bool needBlock)
    {
        // The flag must change with the hit area: an icon or locker whose flag stayed set would
        // switch its area back on in its next Update.
        foreach (var icon in AllLevelIcons)
            icon.m_needUpdateCollider = icon.ColliderObject.Enabled = !needBlock;
        foreach (var locker in AllLocker)
            locker.m_needUpdateCollider = locker.Node.Require<HitArea>().Enabled = !needBlock;
    }

    /// <summary>Starts a move by table: from the island's place or, given a start frame, from the screen's centre.</summary>
    public void AddMoveController(
        float xShiftMult, string tableName, Vector2 target, bool needShowLvlIcons, bool needUpdateMoveIsland, float startFrame = -1)
    {
        // Only -1 means that no start frame was given, and it is raised to frame 0. A start frame
        // of 0 still begins at the centre, and 12 enters the table at frame 12. A new call
        // replaces a move still under way.
        var start = startFrame == -1 ? Node.ScreenPosition : new Vector2(Globals.gGameWidth, Globals.gGameHeight) / 2;
        m_moveController = new IslandMoveController(start, xShiftMult, tableName, target) { Frame = Math.Max(0, startFrame) };
        (m_needShowLevelIconsOnEndMove, m_needUpdateMoveIsland) = (needShowLvlIcons, needUpdateMoveIsland);
    }

    /// <summary>A tap on a closed island makes the cat explain it.</summary>
    public void CheckClickOnLockedIsland()
    {
        if (Globals.IsTwilight || m_available || Map is not { m_onIslandChangePos: false } map || map.OnShowPhrase())
            return;

        // The tap counts in a band as wide as the screen and a third as high: 300 pixels for a
        // height of 900.
        if (Rect.Around(Node.ScreenPosition, new Vector2(Globals.gGameWidth, Globals.gGameHeight / 3f)).Contains(Input.PointerPosition))
            MapMenu.RaiseKeeperEvent(KeeperEventType.ACTIVE_ISLAND_LOCKED);
    }

    protected override void OnCreate()
    {
        m_islandObj = Node.Require("island");
        m_topCloudsObj = Node.Find("top_clouds");
        // Taken from the node's name and used for the clouds, while ComingSoon is assigned from
        // outside and decides the keeper event.
        m_islandComingSoon = Node.Name.Contains("island_coming_soon");
        if (m_islandComingSoon)
            m_islandObj.Find("back")?.Get<Image>()?.SetNativeSize();
        if (Globals.IsTwilight)
        {
            foreach (var portal in m_islandObj.Children.Where(child => child.Tag == "locker_portal"))
                portal.Find("island_1_locker_portal")?.Get<Animator>()?.SetTrigger("Enable");
        }

        CollectLevelIcons();
        CollectLockers();
    }

    protected override void Update()
    {
        if (ID == Globals.gCurrentIslandId)
            UpdateAsCurrent();
        else
            (m_wasAddedLockedLevelEvent, m_updateAsActiveTime) = (false, 0);

        // The delay runs down inside the test, and only while a switch is pending. A delay of 0 is
        // therefore carried out in the next update.
        if (m_needChangeImage && (m_changeImageDelay -= Time.Delta) <= 0)
        {
            m_needChangeImage = false;
            SetActiveState(m_isNeedMiniature);
        }
        if (m_moveController != null)
            FollowTable(m_moveController);
    }

    private void UpdateAsCurrent()
    {
        if (Input.PointerWentDown)
            CheckClickOnLocker();
        else if (Input.PointerWentUp && Globals.gGameApp.GetDialogsCount() == 0)
            CheckClickOnLockedIsland();

        m_updateAsActiveTime += Time.Delta;
        if (m_updateAsActiveTime <= 0.5f || m_wasAddedLockedLevelEvent)
            return;

        // Set before the phrase check, so an event that finds a phrase showing, or no map at all,
        // is dropped for this stay and not tried again.
        m_wasAddedLockedLevelEvent = true;
        if (Map?.OnShowPhrase() != false)
            return;
        // A closed island is reported only while the island before it has levels left to win: for
        // island 3, that is island 2.
        MapMenu.RaiseKeeperEvent(
            m_available && ComingSoon ? KeeperEventType.ISLAND_COMING_SOON
            : !m_available && !AreAllLevelsWon(ID - 1) ? KeeperEventType.ACTIVE_ISLAND_LOCKED
            : "");
    }

    private void FollowTable(IslandMoveController table)
    {
        // The pose is written even on the frame that ends the move, so the island comes to rest on
        // the table's last values.
        bool ended = table.Update();
        (Node.WorldPosition, Node.Scale, Node.Alpha) = (Screen.ToWorld(table.GetPosNow()), table.GetScaleNow(), table.GetAlpahNow());
        if (!ended)
            return;

        // Cleared before the map is called, so that a move started by the calls below is not wiped
        // out.
        m_moveController = null;
        if (m_available && m_needShowLevelIconsOnEndMove)
            ShowLevelIcons(true);
        if (Map is not { } map)
            return;

        // A pointer still held down gets a new starting point, as the island has moved under it.
        if (Input.PointerHeld)
            map.m_touchStartPos = Input.PointerPosition;
        if (map.m_needCheckUnlockTwilightIsland)
            map.UnlockIslandAction();
        if (m_needUpdateMoveIsland)
        {
            // Both flags drop before the map's follow-up calls, so those calls find the change of
            // island finished. The map's flag also holds back taps in CheckClickOnLockedIsland.
            m_needUpdateMoveIsland = map.m_onIslandChangePos = false;
            map.UpdateNeedOpenStartLevelDialog();
            map.UpdateNeedMoveIsland();
        }
    }
}
