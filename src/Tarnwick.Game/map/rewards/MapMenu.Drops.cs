/*
 * Turns the results of a level, left in Globals, into DropItem nodes and takes them through their
 * stages. CreateDropItems builds them and StartDropItems staggers their pops; UpdateDropItems
 * launches them once the HUD has been shown and the wait is over, and BlinkIcon books each
 * landing. The star and balloon counts in Globals go down one landing at a time, so they tell how
 * many are still on the way. When the last drop has faded, CheckNeedClearDropObj empties
 * m_dropItems and runs the follow-up checks.
 */
namespace Tarnwick.Game;

// What a won level brings back pops out of its icon, waits for the HUD and flies to its counter.
public partial class MapMenu
{
    private const float DropScale = 0.6f;
    private const float DropSpeed = 1100;

    /// <summary>Items, then stars, then balloons.</summary>
    public List<DropItem> m_dropItems = [];

    /// <summary>The items that have not landed yet.</summary>
    public int m_dropItemsCount;

    private bool m_needFlyDropItemAfterTime;
    private float m_timeToFlyDropItems;
    private bool m_dontCheckTaskCompleteOrLose;
    private bool m_startFlyItemSoundPlayed;
    /// <summary>
    /// Starts at the full gap, so the first flight sounds at once.
    /// </summary>
    private float m_timeFromLastStartFlyItemSound = 1;

    /// <summary>The stars that the profile holds already but the counters do not show yet. An adventure's stars never fly.</summary>
    public int StarsInFlight => Globals.gNeedDropItems || IsHaveDroppedItems() ? Math.Max(0, Globals.gCollectedStars) : 0;

    public bool IsHaveDroppedItems() => m_dropItems.Count > 0;

    public void CreateDropItems()
    {
        // Until the drops exist, the raised flag is what makes StarsInFlight count; afterwards the
        // filled list does.
        if (!Take(ref Globals.gNeedDropItems))
            return;

        m_dropItems = [];
        foreach (string name in Globals.gDropItemsInfo.m_dropItemsName ?? [])
            AddItemDrop(name);
        // The names are used up, so a later call cannot build the same items again.
        Globals.gDropItemsInfo.m_dropItemsName = null;
        for (int i = 0; i < Globals.gCollectedStars; i++)
            AddDrop(DropItemType.STAR, $"star{i}", Templates.Require(ForMode("prefabs/drop_star")));
        for (int i = 0; i < Globals.gCollectedBallons; i++)
            AddDrop(DropItemType.BALLOON, $"balloon{i}", Templates.Require("prefabs/drop_balloon"));
        StartDropItems();
    }

    public void StartDropItems()
    {
        var origin = CurrentIsland?.GetLevelIconById(Globals.gClickedLevelId)?.Node.ScreenPosition ?? Screen.Size / 2;
        for (int i = 0; i < m_dropItems.Count; i++)
        {
            // The callback needs its own copy: a for loop shares one variable, and by the time of
            // the pop that would equal the count, so DropItemAction would return at once.
            int index = i;
            m_dropItems[i].Node.WorldPosition = Screen.ToWorld(origin);
            m_dropItems[i].Node.After(0.25f * i, () => DropItemAction(index, origin));
        }
        // With 0.2 s the flights may start before the later drops have popped, as the third pops
        // at 0.5 s. DropItemAction allows for that through m_onFly.
        m_timeToFlyDropItems = Globals.IsTwilight ? 2 : 0.2f;
        m_needFlyDropItemAfterTime = true;
    }

    /// <summary>Pops one drop out of the screen point, to the left and right by turns but away from a near edge.</summary>
    public void DropItemAction(int idx, Vector2 pos)
    {
        // The list may have been emptied or replaced since this pop was scheduled.
        if (idx >= m_dropItems.Count)
            return;

        SoundsManager.Play(Sounds.ItemDrops);
        var (lift, reach) = (Globals.gRand.Next(0, 40), Globals.gRand.Next(80, 120));
        // With a game width of 1000, x = 900 goes left and x = 100 goes right; between the edges,
        // even indexes go left and odd ones right.
        int side = pos.X + 120 > Globals.gGameWidth ? -1 : pos.X - 120 < 0 ? 1 : idx % 2 == 0 ? -1 : 1;
        m_needCheckCompleteOrLoseTask |= idx == m_dropItems.Count - 1 && !m_dontCheckTaskCompleteOrLose;

        var drop = m_dropItems[idx];
        var node = drop.Node;
        bool isItem = drop.m_type == DropItemType.COLLECTABLE_ITEM;
        (node.Active, node.Scale, drop.m_startDropAction) = (true, new Vector2(0.1f), true);
        if (isItem)
            node.Children[0].Get<Animator>()?.Play("stay_lvl_locker");
        node.ScaleTo(DropScale, 0.2f);
        // The flight already moves this drop, so it is made visible but must not be put back at
        // the icon or given a fall.
        if (drop.m_onFly)
            return;

        var start = node.WorldPosition = Screen.ToWorld(pos) + new Vector2(0, lift - (isItem ? 0 : 80));
        var bend = start + new Vector2(side * reach / 2f, 100);
        drop.m_moveTween = node.MoveWorldAlong([start, bend, bend, start + new Vector2(side * reach, 0)], 1).Eased(Ease.OutCubic);
        node.ScaleTo(0.7f, 0.5f).Then(() => node.ScaleTo(DropScale, 0.5f));
    }

    public void UpdateDropItems()
    {
        if (!HudWasShown || !m_needFlyDropItemAfterTime)
            return;

        // The wait runs down only after the HUD has been shown, so the counters are there to fly
        // to.
        m_timeToFlyDropItems = Math.Max(0, m_timeToFlyDropItems - Time.Delta);
        if (m_timeToFlyDropItems > 0)
            return;

        int started = 0;
        foreach (var drop in m_dropItems)
        {
            // Only launched drops add to the delay: the first leaves at once, the third after 0.2
            // s.
            if (!drop.m_onFly)
                StartFlyItemToHud(drop, 0.1f * started++);
        }
        m_needFlyDropItemAfterTime = false;
    }

    public void StartFlyItemToHud(DropItem drop, float delay)
    {
        if (CommonFunctions.Expected(GetDropItemByName(drop.Node.Name)) == null)
            return;

        // Drops launched together in one frame share a single sound, since the first one resets
        // the gap.
        if (m_timeFromLastStartFlyItemSound >= 1)
        {
            SoundsManager.Play(Sounds.ItemFlies);
            (m_timeFromLastStartFlyItemSound, m_startFlyItemSoundPlayed) = (0, true);
        }

        drop.m_onFly = true;
        // The fall must stop first, or two tweens would move the node. The picture's own offset is
        // then folded into the node, so that it does not jump.
        drop.m_moveTween?.Cancel();
        var (node, visual) = (drop.Node, drop.Node.Children[0]);
        (node.WorldPosition, visual.Position) = (node.WorldPosition + visual.Position, Vector2.Zero);

        var (start, target) = (node.WorldPosition, GetDropTarget(drop.m_type));
        // Speed is constant, so a counter 1100 away is reached in 1 s and one 550 away in half
        // that.
        float time = Vector2.Distance(start, target) / DropSpeed;
        node.MoveWorldAlong(CommonFunctions.CalcBezierPath(start, target, 300, target.X < start.X ? -1 : 1), time)
            .Delay(delay)
            .Then(() => BlinkIcon(drop));
        node.ScaleTo(0.7f, time / 2).Then(() => node.ScaleTo(0.48f, time / 2));
    }

    /// <summary>A drop has landed: its counter blinks and takes it in.</summary>
    public void BlinkIcon(DropItem drop)
    {
        SoundsManager.Play(Sounds.DropLands);
        switch (drop.m_type)
        {
            case DropItemType.STAR:
                LandStar();
                break;
            case DropItemType.COIN:
                Player.NeedPlayCoinsSound = true;
                Blink(m_coinIcon);
                UpdateText();
                break;
            case DropItemType.COLLECTABLE_ITEM:
                m_dropItemsCount--;
                Blink(m_buttonLocker.Node);
                InitTaskButtonProgress(true);
                break;
            case DropItemType.BALLOON:
                Globals.gCollectedBallons--;
                SetTreasureProgress(false);
                break;
        }
        CommonFunctions.StopAllParticleSystems(drop.Node, 1, false);
        drop.Node.FadeTo(0, 0.3f).Then(() => CheckNeedClearDropObj(drop));
    }

    public DropItem? GetDropItemByName(string name) => m_dropItems.Find(drop => drop.Node.Name == name);

    public void CheckNeedClearDropObj(DropItem drop)
    {
        // The drop is marked before the test, so the last one to fade passes it and goes on. The
        // list is emptied before the dialog and tutorial checks, which therefore run with
        // IsHaveDroppedItems false.
        drop.m_needDel = true;
        if (!IsNeedClearDropObj())
            return;

        CheckNeedLockerBtnUnlock();
        ClearDropItems();
        CheckNeedOpenLockerDialog();
        CheckNeedTutorialDlg();
    }

    public bool IsNeedClearDropObj() => m_dropItems.TrueForAll(drop => drop.m_needDel);

    public void ClearDropItems()
    {
        // The nodes outlive the list by 5 s; nothing here refers to them after this.
        m_dropItems.ForEach(drop => drop.Node.DestroyAfter(5));
        m_dropItems = [];
    }

    private static void Blink(Node icon) => CommonFunctions.BlinkGameObject(icon, Vector2.One, new Vector2(0.2f), 0.35f, 0, true);

    private void AddItemDrop(string itemName)
    {
        var visual = Templates.Instantiate(CollectableItem.TemplateFolder + itemName);
        if (visual?.Get<CollectableItem>() is not { } item)
        {
            CommonFunctions.Fail("");
            visual?.Destroy();
            // This item will not land, so it is taken off the count here instead of in BlinkIcon.
            m_dropItemsCount--;
            return;
        }

        item.Init(true);
        item.NeedDrawName = false;
        AddDrop(DropItemType.COLLECTABLE_ITEM, $"item{m_dropItems.Count}", visual);
    }

    private void AddDrop(DropItemType type, string name, Node visual)
    {
        // The wrapper does the moving and the picture must stay its first child, because the pop
        // and the flight both reach it as Children[0]. It stays inactive until its pop.
        var node = new Node(name, m_interfaceLayerObj) { Active = false, BlocksPointer = false, Size = visual.Size }.Scaled(DropScale);
        visual.SetParent(node);
        (visual.Name, visual.Position, visual.Scale) = (name, Vector2.Zero, Vector2.One);
        m_dropItems.Add(node.Add(new DropItem { m_type = type }));
    }

    private Vector2 GetDropTarget(DropItemType type) => type switch
    {
        DropItemType.STAR => m_starIcon.WorldPosition,
        DropItemType.COIN => m_coinIcon.WorldPosition,
        DropItemType.COLLECTABLE_ITEM => m_buttonLocker.Node.WorldPosition,
        _ => m_treasureProgressLabel.Node.ToWorld(new Vector2(-80, 0)),
    };

    private void LandStar()
    {
        Blink(m_starIcon);
        // Lowered before ShowStars, so that StarsInFlight already leaves this star out: with three
        // on the way it gives 2.
        Globals.gCollectedStars--;
        ShowStars(Player.GetLevelUp(), needTween: true);
        if (Globals.IsTwilight)
            CheckNeedMoveToNextIslandInTwilight();
        else
            InitTaskButtonProgress(true);
    }

    /// <summary>Keeps the start sounds of the flights a second apart.</summary>
    private void UpdateFlightSoundGap()
    {
        if (!m_startFlyItemSoundPlayed)
            return;

        // The gap stops growing at 1, which also drops the flag and ends the counting until the
        // next sound.
        m_timeFromLastStartFlyItemSound = Math.Min(1, m_timeFromLastStartFlyItemSound + Time.Delta);
        m_startFlyItemSoundPlayed = m_timeFromLastStartFlyItemSound < 1;
    }
}
