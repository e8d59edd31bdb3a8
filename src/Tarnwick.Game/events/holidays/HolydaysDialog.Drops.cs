/*
 * Carries newly won stars from the level's icon to the locker. RequestFallingStars leaves a count
 * and a flag in Globals; UpdateDropItems sees the flag, has CreateDropItems make the stars, and
 * later sends them off by pointer or timeout. DropItemAction slides a star out,
 * StartFlyItemToLocker flies it, and BlinkIcon counts it in. The stars stay in m_dropItems until
 * the last one is done.
 */
namespace Tarnwick.Game;

// New stars fall out of the level just played and fly into the locker, when the pointer touches them or after a while.
public partial class HolydaysDialog
{
    private const string DropTemplate = "prefabs/drop_item";
    private const float WaitForPointer = 5;
    private const float FlightSpeed = 550;
    private const float FlightSoundGap = 1;

    /// <summary>Each drop's parent is a holder, which is what moves.</summary>
    public readonly List<DropItem> m_dropItems = [];

    private Template m_dropItemPrefab = null!;
    private bool m_needFlyDropItemAfterTime;
    private float m_timeToFlyDropItems;
    /// <summary>
    /// Starts at the full gap so that the first flight is heard.
    /// </summary>
    private float m_timeFromLastStartFlyItemSound = FlightSoundGap;

    /// <summary>The stars that a holiday level has just won fall at the next opening, and not into the map's counter.</summary>
    public static void RequestFallingStars()
    {
        // Stars still waiting to be shown are added to: 2 unseen and 1 new make 3. With the flag
        // down the old count has already been shown and is dropped.
        int unseen = Globals.gNeedHolydayDropItems ? Globals.gHolydayDropItemsInfo.m_starsCount : 0;
        Globals.gHolydayDropItemsInfo.m_starsCount = unseen + Globals.gPlayedLvlNewStars;
        (Globals.gNeedHolydayDropItems, Globals.gCollectedStars) = (Globals.gHolydayDropItemsInfo.m_starsCount > 0, 0);
    }

    /// <summary>Slides one star out of the screen point, to the left and right by turns but away from a near edge.</summary>
    public void DropItemAction(int idx, Vector2 pos)
    {
        SoundsManager.Play(Sounds.ItemDrops);
        var (lift, reach) = (Globals.gRand.Next(0, 10), Globals.gRand.Next(40, 60));
        // Even stars go left and odd ones right, except near an edge: star 0 at X = 40 goes right
        // because 40 - 60 is below zero, and star 1 within 60 of the right edge goes left.
        bool toLeft = (idx % 2 == 0 && pos.X - 60 >= 0) || pos.X + 60 > Globals.gGameWidth;

        var drop = m_dropItems[idx];
        var holder = drop.Node.Parent!;
        var start = Screen.ToWorld(pos + new Vector2(0, lift));
        (holder.Active, holder.Scale, holder.WorldPosition, drop.m_startDropAction) = (true, new Vector2(0.2f), start, true);
        holder.ScaleTo(Globals.gPortraitMode ? 1 : 0.8f, 0.2f);
        drop.m_moveTween = holder.MoveWorldTo(start + new Vector2(toLeft ? -reach : reach, 0), 1).Eased(Ease.OutCirc);
    }

    public void StartFlyItemToLocker(DropItem drop, float delay)
    {
        if (m_timeFromLastStartFlyItemSound >= FlightSoundGap)
        {
            SoundsManager.Play(Sounds.ItemFlies);
            m_timeFromLastStartFlyItemSound = 0;
        }

        var holder = drop.Node.Parent!;
        drop.m_onFly = true;
        drop.m_moveTween?.Cancel();
        // The star's own motion has shifted it from its holder. With the motion stopped, the
        // holder moves to where the star is and the star returns to its centre, so the flight
        // starts without a jump.
        drop.Node.Require<Animator>().Stop();
        (holder.WorldPosition, drop.Node.Position) = (drop.Node.WorldPosition, Vector2.Zero);

        var (from, to) = (holder.WorldPosition, m_lockerObj.WorldPosition);
        var bend = from + new Vector2(Globals.gRand.Next(0, 100) < 51 ? 50 : -50, 50);
        // The time follows from the distance, so each star flies at the same average speed: 1100
        // units take 2.
        holder.MoveWorldAlong([from, bend, bend, to], Vector2.Distance(from, to) / FlightSpeed).Delay(delay).Then(() => BlinkIcon(drop));
    }

    /// <summary>A star has reached the locker.</summary>
    public void BlinkIcon(DropItem drop)
    {
        // Runs even while the dialog is closing, so the star is still marked as done; only the
        // counting below is skipped.
        drop.Node.Parent!.FadeTo(0, 0.3f).Then(() => CheckNeedClearDropObj(drop));
        if (m_onClose)
            return;

        if (!IsNewYear)
            CommonFunctions.BlinkGameObject(m_lockerObj, Vector2.One, new Vector2(0.2f), 0.35f, 0, true);
        SoundsManager.Play(Sounds.Tick);
        Globals.gPlayedLvlNewStars--;
        ShowLockerProgress(needTween: true);
        CheckHolydayEventComplete();
        ShowEarnedDecorations();
    }

    /// <summary>
    /// Stars go all together because DropItemAction finds them by index; removing one early would
    /// shift those that have yet to fall.
    /// </summary>
    public void CheckNeedClearDropObj(DropItem drop)
    {
        drop.m_needDel = true;
        if (!m_dropItems.TrueForAll(static other => other.m_needDel))
            return;

        m_dropItems.ForEach(static done => done.Node.Parent!.Destroy());
        m_dropItems.Clear();
    }

    private void UpdateDropItems()
    {
        if (Globals.gNeedHolydayDropItems)
            CreateDropItems();

        m_timeFromLastStartFlyItemSound = Math.Min(FlightSoundGap, m_timeFromLastStartFlyItemSound + Time.Delta);
        m_timeToFlyDropItems = Math.Max(0, m_timeToFlyDropItems - Time.Delta);
        bool waitIsOver = m_needFlyDropItemAfterTime && m_timeToFlyDropItems == 0;
        // Lowering the flag makes waitIsOver true for a single pass, in which the remaining fallen
        // stars leave 0.1 apart: 0, 0.1, 0.2.
        m_needFlyDropItemAfterTime &= !waitIsOver;

        int sent = 0;
        foreach (var drop in m_dropItems)
        {
            if (drop.m_startDropAction && !drop.m_onFly && (waitIsOver || drop.IsPointIn(Input.PointerPosition)))
                StartFlyItemToLocker(drop, waitIsOver ? 0.1f * sent++ : 0);
        }
    }

    private void CreateDropItems()
    {
        // The request is cleared first, or the next update would create the stars again.
        Globals.gNeedHolydayDropItems = m_needCheckEventComplete = false;
        // Without an icon for the clicked level, the stars fall from the dialog's own node.
        var origin = m_levelIcons.Find(icon => icon.ID == Globals.gClickedLevelId)?.Node ?? Node;
        foreach (int index in Enumerable.Range(0, Globals.gHolydayDropItemsInfo.m_starsCount))
        {
            var drop = m_dropItemPrefab.Instantiate(Node.Group($"star{index}").Inactive()).Require<DropItem>();
            drop.Init("images/map/dropped_star");
            m_dropItems.Add(drop);
            Node.After(0.25f * index, () => DropItemAction(index, origin.ScreenPosition));
        }

        (m_needFlyDropItemAfterTime, m_timeToFlyDropItems) = (true, WaitForPointer);
    }
}
