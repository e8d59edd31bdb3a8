namespace Tarnwick.Game;

/// <summary>
/// An obstacle on an island's path, named like its record. The animator beside it shows the closed pose for a "Blend" of 0 and
/// the opening for 1; the portal's answers the triggers "Enable", "Disable" and "Unlock" instead.
/// </summary>
public partial class LevelLocker : Component
{
    public const string PortalName = "island_1_locker_portal";

    private const string Blend = "Blend";
    private const float VanishDelay = 5;

    public LevelLockerInfo m_info = new();

    /// <summary>While set, the hit area is on exactly when no dialog is open.</summary>
    public bool m_needUpdateCollider = true;

    public HitArea m_boxCollider = null!;
    public Animator m_anim = null!;

    public int IslandId => m_info.m_islandId;

    private static GameApp App => Globals.gGameApp;

    private bool IsOpened => Globals.User.IsLevelLockerDisabled(Node.Name);

    private bool KeepsOpenedPose => Node.Name is "island_4_locker_guards" or "island_6_locker_mushrom";

    /// <summary>Only the locker that has to be opened next answers the pointer, and only on a quiet map.</summary>
    private bool IsReactive => !Globals.IsTwilight && !Globals.gOnCraftItem && Globals.gLevelsWasShown && App.GetDialogsCount() == 0
        && !IsOpened && Node.Alpha == 1 && CommonFunctions.GetActiveLevelLockerInfo() == m_info;

    public void InitInfo()
    {
        var info = CommonFunctions.gLevelLockersInfo.GetValueOrDefault(Node.Name);
        CommonFunctions.myassert(info != null, "");
        m_info = info ?? new LevelLockerInfo();
    }

    /// <summary>Takes the closed or the opened pose at once.</summary>
    public void InitAnimation()
    {
        m_anim.Enabled = true;
        if (Node.Name == PortalName)
        {
            m_anim.SetTrigger(IsOpened ? "Disable" : "Enable");
        }
        else if (!IsOpened)
        {
            m_anim.SetFloat(Blend, 0);
        }
        else if (KeepsOpenedPose)
        {
            m_anim.SetFloat(Blend, 1);
            m_anim.Restart(1);
        }
        else
        {
            m_anim.Stop();
            (Node.Alpha, Node.Active) = (0, false);
        }
    }

    public void StartUnlockAnim()
    {
        SoundsManager.Play("level_locker_removed");
        if (Node.Name == PortalName)
        {
            m_anim.SetTrigger("Unlock");
            return;
        }

        m_anim.SetFloat(Blend, 1);
        m_anim.Restart();
        m_boxCollider.Enabled = m_needUpdateCollider = false;
        if (IsNeedHideLocker())
            Node.After(VanishDelay, () => Node.Active = false);
    }

    public bool IsNeedHideLocker() => !KeepsOpenedPose && Node.Name != "island_2_locker_cocoons";

    public bool IsPointIn() => m_boxCollider.WorldRect.Contains(Input.PointerWorldPosition);

    protected override void OnCreate()
    {
        (m_boxCollider, m_anim) = (Node.GetOrAdd<HitArea>(), Node.GetOrAdd<Animator>());
        InitAnimation();
    }

    protected override void Update()
    {
        if (m_needUpdateCollider)
            m_boxCollider.Enabled = App.GetDialogsCount() == 0;
    }

    protected override void OnPointerEnter()
    {
        if (IsReactive)
            CommonFunctions.SetHandCursor();
    }

    protected override void OnPointerExit()
    {
        if (IsReactive)
            CommonFunctions.SetDefaultCursor();
    }

    protected override void OnPointerUp()
    {
        if (!IsPointIn() || !IsReactive || !CommonFunctions.gKeeperController.EventComplete || App.Map is { IsBusy: true })
            return;

        CommonFunctions.SetDefaultCursor();
        Globals.gLastClickedLevelLocker = this;
        App.m_board.StartDialog<LevelLockerDialog>(DialogNames.LevelLocker)?.Init(m_info, false);
    }
}
