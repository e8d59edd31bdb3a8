/*
 * Flies reward icons from dialogs to the map's counters and finishes the breaking of a locker. The
 * coin flights pass CreditCoinsAfter the length of their flight and leave the path to FlyReward,
 * which destroys the icon and blinks the counter on landing. Icons that must outlive their dialog
 * are first moved to the dialog layer. FlyItemToLocker ends the crafting instead: on landing it
 * gives input back and calls OnLockerBroken, which chooses the avatar's next move.
 */
namespace Tarnwick.Game;

// Dialogs hand their reward icons to the map, which flies them home. The rewards are credited as they take off, so that
// nothing that the player has taken can be lost; the counters take them in as they land.
public partial class MapMenu
{
    private const float IslandRewardHeartsTime = 1200;
    private const float IslandRewardFlight = 1;
    private const float TaskRewardDelay = 0.5f, TaskRewardFlight = 0.8f;

    /// <summary>The coins for finishing the island on screen, or the holiday's levels.</summary>
    public static int CompletionReward(bool fromHolyday) =>
        fromHolyday ? Globals.gNewYearReward : CommonFunctions.GetIslandCompleteReward(Globals.gCurrentIslandId);

    /// <summary>The hearts counter turns into the unlimited sign when the heart lands.</summary>
    public void StartFlyIslandCompleteHearts(Node heart, bool fromHolyday)
    {
        Globals.gUnlimitedHeartsTime += IslandRewardHeartsTime;
        heart.SetParent(m_dialogLayer, keepWorld: true);
        FlyReward(heart, m_heartIcon, IslandRewardFlight).Eased(Ease.InSine).Then(ShowUnlimHeartsIcon);
    }

    public void StartFlyIslandCompleteCoinToMoney(Node coin, bool fromHolyday)
    {
        App.CreditCoinsAfter(IslandRewardFlight, CompletionReward(fromHolyday), "island_complete_reward");
        coin.SetParent(m_dialogLayer, keepWorld: true);
        FlyReward(coin, m_coinIcon, IslandRewardFlight).Eased(Ease.InSine);
        // A holiday reward ends here. For an island, the move to the next one is requested halfway
        // through the flight, with the flags set before the event so that its handlers find them
        // ready.
        if (fromHolyday)
            return;

        Node.After(0.5f, () =>
        {
            Globals.gNeedMoveToNextIsland = true;
            Keeper.m_needUpdateEvents = false;
            RaiseKeeperEvent(KeeperEventType.LEVEL_AVAILABLE);
        });
    }

    public void StartFlyTaskReward(Node coin, int reward)
    {
        // The credit falls due at 0.5 + 0.8 = 1.3 s, the moment the coin lands, so both constants
        // must also shape the flight below.
        App.CreditCoinsAfter(TaskRewardDelay + TaskRewardFlight, reward, "task_completed");
        FlyReward(coin, m_coinIcon, TaskRewardFlight).Delay(TaskRewardDelay).Eased(Ease.OutCubic);
    }

    public void StartFlyDaylyGiftRewardToHud(Node reward)
    {
        reward.SetParent(m_dialogLayer, keepWorld: true);
        var animator = reward.Require<Animator>();
        animator.SetTrigger("collect");
        reward.MoveWorldTo(Vector2.Zero, 1).Delay(0.5f);

        // The node's name picks the clip to wait for: one containing "chest" uses chest_collect.
        // The reward has left the dialog by then, so closing it does not take the reward along.
        Node.After(CommonFunctions.GetAnimLength(animator, reward.Name.Contains("chest") ? "chest_collect" : "daily_gift_collect"), () =>
        {
            reward.DestroyAfter(5);
            App.GetDialog(DialogTypes.DAILY_GIFT_DIALOG)?.Require<Dialog>().Close();
        });
        Node.After(2, () => Templates.Require("prefabs/particles/daily_gift_pt", m_dialogLayer).DestroyAfter(5));
    }

    /// <summary>The last step of crafting: the potion flies to its locker and breaks it.</summary>
    public void FlyItemToLocker(Node item, float delay)
    {
        var locker = Globals.gLastClickedLevelLocker;
        // The target is fixed before the flight, so the landing works even if the locker has gone
        // by then. Without a locker the potion flies to the world's origin.
        var target = locker.Exists() ? locker.Node.WorldPosition + (locker.Node.Get<HitArea>()?.Offset ?? default) : Vector2.Zero;
        item.SetParent(m_dialogLayer, keepWorld: true);
        item.ScaleTo(0, 1).Delay(delay).Eased(Ease.InCubic);
        item.MoveWorldTo(target, 1).Delay(delay).Eased(Ease.InCubic).Then(() =>
        {
            item.Destroy();
            // CollectableItem ignores taps while this is set, so it must be lowered on landing
            // along with the mouse block.
            Globals.gOnCraftItem = false;
            BlockMouseClick(false);
            SpawnUnlockLockerParticle(target);
            OnLockerBroken(locker.Exists() ? locker : null);
        });
    }

    public void SpawnUnlockLockerParticle(Vector2 worldPosition)
    {
        var parent = Globals.gLastClickedLevelLocker?.Node ?? m_interfaceLayerObj;
        var burst = Templates.Require("prefabs/particles/level_locker_unlock", parent);
        burst.WorldPosition = worldPosition;
        burst.DestroyAfter(5);
    }

    /// <summary>The flight belongs to the map, so it lands even when the icon goes with its dialog.</summary>
    private Tween FlyReward(Node icon, Node counter, float time)
    {
        // The same bend serves as both middle points of the path. The counter's position is read
        // once at take-off, so a counter that moves later is not followed.
        var bend = new Vector2(-400 * HeightRatio, Globals.gGameHeight / 2f - 220 * HeightRatio);
        Vector2[] path = [icon.WorldPosition, bend, bend, counter.WorldPosition];
        return Node.TweenValue(0, 1, time, t => icon.WorldPosition = Easing.OnCurve(path, t)).Then(() =>
        {
            icon.Destroy();
            Blink(counter);
        });
    }

    private void OnLockerBroken(LevelLocker? locker)
    {
        ReinitIslandAfterBreakLock();
        var island = CurrentIsland;
        // Three outcomes: a finished island sends the avatar to the next island, finished levels
        // before the locker send it to the next level, and otherwise it fades in where it is and
        // the locker button is set up. The flags are raised before SetAvatarPos is called.
        if (island != null && island.IsAllLevelsComplete())
        {
            NeedStartIslandCompleteDialog = m_needMoveAvatarToNextIsland = true;
            SetAvatarPos();
        }
        else if (locker != null && locker.m_info.IsAllLevelCompleteBeforeLocker())
        {
            m_needMoveAvatarToNextLevel = true;
            SetAvatarPos();
            island?.ReinitLevelIcons();
        }
        else
        {
            m_avatarObj?.FadeTo(1, 0.3f);
            island?.ReinitLevelIcons();
            ShowLockerButton(0);
        }

        m_avatarOnLocker = false;
        m_state = MapState.WAIT_END_KEEPER_DLG_ON_END_ISLAND;
        // Without a locker the state above is still updated, but there is nothing to announce or
        // animate.
        if (locker == null)
            return;
        RaiseKeeperEvent(KeeperEventType.LEVEL_LOCKER_REMOVED, locker.Node.Name);
        locker.StartUnlockAnim();
    }
}
