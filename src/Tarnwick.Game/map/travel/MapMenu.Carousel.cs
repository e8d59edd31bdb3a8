namespace Tarnwick.Game;

// Turning from one island to the next.
public partial class MapMenu
{
    public Node m_buttonBack = null!;
    public Node m_buttonForward = null!;

    /// <summary>Two islands are changing places.</summary>
    public bool m_onIslandChangePos;

    /// <summary>While set, the carousel turns island by island towards <see cref="m_neededIslandId"/>.</summary>
    public bool m_needMoveIsland;

    private int m_neededIslandId;

    private static bool IsCarouselLocked => !Globals.IsTwilight && !IsWon(1, 1);

    public override void ChangeCurrentIsland(bool back)
    {
        int step = back ? -1 : 1;
        int id = Globals.gCurrentIslandId + step;
        if (m_onIslandChangePos || IsCarouselLocked || LoadIslandObj(id) is not { } island)
            return;

        SoundsManager.Play(Sounds.Whoosh);
        Globals.gCurrentIslandId = id;
        int last = LastAvailableIslandId;
        if (OnShowPhrase() && (id <= last || (id == last + 1 && IslandObject.AreAllLevelsWon(last))))
            m_cat.HideRibbon(false);
        if (id != last && m_avatarObj.Exists())
        {
            m_avatarObj.CancelTweens();
            m_avatarObj.FadeTo(0, 0.2f);
        }

        island.HideLevelIcons(false);
        MoveIsland(island, step, false);
        if (!island.m_islandComingSoon)
            island.InitLevelIcons(false);

        RecalcRibbonNameSize(CurrentIslandName, true);
        m_onIslandChangePos = true;
        SetIslandsPos(true);
    }

    /// <summary>Swings an island out of the centre (from slot 0) or into it.</summary>
    public void MoveIslandInPortraitMode(
        IslandObject island, int previousSlot, int slot, bool showLevelIcons, bool moveOn, bool unloadOthers)
    {
        bool arriving = previousSlot != 0;
        int side = arriving ? previousSlot : slot >= 1 ? 1 : -1;
        if (arriving)
            island.NeedSetActive(true, 0);

        var node = island.Node;
        var bend = new Vector2(side * (arriving ? Globals.gGameWidth : Globals.gDefaultGameWidth) / 2f, -120);
        float time = m_changeIslandCount == 1 ? 0.6f : Globals.gIslandMoveTimeCoeff;
        node.Alpha = 1;
        node.ScaleTo(Globals.gIslandDefaultScale * (arriving ? 1 : SideIslandScale), time).Eased(Ease.InOutCubic);
        node.MoveAlong([node.Position, bend, bend, GetIslandNeedPosByIdDelta(arriving ? 0 : side)], time).Eased(Ease.InOutCubic).Then(() =>
        {
            if (arriving)
                m_changeIslandCount--;
            OnIslandMoved(island, showLevelIcons, moveOn);
            if (unloadOthers)
                UnloadIslands();
        });
    }

    public void StartMoveToIsland(int islandId)
    {
        (m_neededIslandId, m_needMoveIsland) = (islandId, true);
        UpdateNeedMoveIsland();
    }

    /// <summary>Takes one step towards the wanted island; once there, a waiting locker dialog starts to craft.</summary>
    public void UpdateNeedMoveIsland()
    {
        if (!m_needMoveIsland)
            return;

        if (Globals.gCurrentIslandId != m_neededIslandId)
        {
            ChangeCurrentIsland(back: Globals.gCurrentIslandId > m_neededIslandId);
            return;
        }
        m_needMoveIsland = false;
        App.GetDialog<LevelLockerDialog>()?.StartCraftItem();
    }

    /// <summary>Shows the arrows that lead somewhere.</summary>
    public void SetButtonsVisible()
    {
        if (!IsDesktopLayout)
            return;

        ShowArrow(m_buttonBack, Globals.gCurrentIslandId > 1);
        ShowArrow(m_buttonForward, Globals.gCurrentIslandId < ComingSoonIslandId);
    }

    /// <summary>The arrows step back while a dialog is on screen.</summary>
    public void SetChangeIslandBtnsVisible(bool visible)
    {
        foreach (var arrow in new[] { m_buttonBack, m_buttonForward })
        {
            if (arrow.Active)
                arrow.FadeTo(visible ? 1 : 0, 0.4f).Then(() => arrow.Interactable = visible);
        }
    }

    private static void ShowArrow(Node arrow, bool visible)
    {
        arrow.CancelTweens();
        arrow.SetTakesInput(visible);
        arrow.Active |= visible;
        arrow.FadeTo(visible && !IsAnyDialogOpen ? 1 : 0, 0.3f).Then(() => arrow.Active = visible);
    }

    private void OnIslandMoved(IslandObject island, bool showLevelIcons, bool moveOn)
    {
        if (Globals.gCurrentIslandId == LastAvailableIslandId)
        {
            m_avatarObj?.Destroy();
            InitAvatarObj();
        }
        if (showLevelIcons && island.Available)
            island.ShowLevelIcons(true);
        m_onIslandChangePos = false;
        DecodeNeighboursAhead();
        if (moveOn)
            UpdateNeedMoveIsland();
        if (m_needCheckUnlockTwilightIsland)
            UnlockIslandAction();
        Keeper.m_needUpdateEvents = true;

        // Crafting and a further turn each hold the input until they end.
        if (!Globals.gOnCraftItem && !m_onIslandChangePos)
            BlockMouseClick(false);

        // A player who turned away from a finished island before the HUD came gets its reward on coming back.
        if (moveOn && HudWasShown && !Globals.IsTwilight && !m_onIslandChangePos && !IslandCompleteWasShown)
            CheckNeedIslandComplete(island);
    }

    private void UpdateMoveToNextIsland()
    {
        // Turning on during an unlock would leave its end to an island that is no longer loaded.
        if (!Globals.gNeedMoveToNextIsland || Globals.gOnUnlockTwilightIslandAction || App.IsDialogOpen(DialogTypes.ISLAND_COMPLETE_DIALOG)
            || (NeedStartIslandCompleteDialog && !IslandCompleteWasShown))
            return;

        ChangeCurrentIsland(false);
        Globals.gNeedMoveToNextIsland = false;
        m_needshowLockerButton = true;
        ShowLockerButton(2);
    }
}
