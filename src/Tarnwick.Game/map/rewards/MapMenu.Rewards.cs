namespace Tarnwick.Game;

// Dialogs hand their reward icons to the map, which flies them home and credits them when they land.
public partial class MapMenu
{
    private const float IslandRewardHeartsTime = 1200;

    // These rewards are stored as claimed already, so they are paid even when the map goes before they land.
    private readonly List<Action> m_rewardsInFlight = [];

    /// <summary>The coins for finishing the island on screen, or the holiday's levels.</summary>
    public static int CompletionReward(bool fromHolyday) =>
        fromHolyday ? Globals.gNewYearReward : CommonFunctions.GetIslandCompleteReward(Globals.gCurrentIslandId);

    public void StartFlyIslandCompleteHearts(Node heart, bool fromHolyday)
    {
        heart.SetParent(m_dialogLayer, keepWorld: true);
        FlyReward(heart, m_heartIcon, 1, () => Prizes.AddUnlimitedHearts(IslandRewardHeartsTime)).Eased(Ease.InSine);
    }

    public void StartFlyIslandCompleteCoinToMoney(Node coin, bool fromHolyday)
    {
        int reward = CompletionReward(fromHolyday);
        coin.SetParent(m_dialogLayer, keepWorld: true);
        FlyReward(coin, m_coinIcon, 1, () => Player.ChangeCoinsCount(reward, "island_complete_reward")).Eased(Ease.InSine);
        if (fromHolyday)
            return;

        Node.After(0.5f, () =>
        {
            Globals.gNeedMoveToNextIsland = true;
            Keeper.m_needUpdateEvents = false;
            RaiseKeeperEvent(KeeperEventType.LEVEL_AVAILABLE);
        });
    }

    public void StartFlyTaskReward(Node coin, int reward) =>
        FlyReward(coin, m_coinIcon, 0.8f, () => Player.ChangeCoinsCount(reward, "task_completed")).Delay(0.5f).Eased(Ease.OutCubic);

    public void StartFlyDaylyGiftRewardToHud(Node reward)
    {
        reward.SetParent(m_dialogLayer, keepWorld: true);
        var animator = reward.Require<Animator>();
        animator.SetTrigger("collect");
        reward.MoveWorldTo(Vector2.Zero, 1).Delay(0.5f);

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
        var target = locker.Exists() ? locker.Node.WorldPosition + (locker.Node.Get<HitArea>()?.Offset ?? default) : Vector2.Zero;
        item.SetParent(m_dialogLayer, keepWorld: true);
        item.ScaleTo(0, 1).Delay(delay).Eased(Ease.InCubic);
        item.MoveWorldTo(target, 1).Delay(delay).Eased(Ease.InCubic).Then(() =>
        {
            item.Destroy();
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

    /// <summary>Pays at once whatever is still in the air.</summary>
    public void CreditRewardsInFlight()
    {
        while (m_rewardsInFlight.Count > 0)
            Credit(m_rewardsInFlight[0]);
    }

    /// <summary>The flight belongs to the map, so it lands even when the icon goes with its dialog.</summary>
    private Tween FlyReward(Node icon, Node counter, float time, Action credit)
    {
        var bend = new Vector2(-400 * HeightRatio, Globals.gGameHeight / 2f - 220 * HeightRatio);
        Vector2[] path = [icon.WorldPosition, bend, bend, counter.WorldPosition];
        m_rewardsInFlight.Add(credit);
        return Node.TweenValue(0, 1, time, t => icon.WorldPosition = Easing.OnCurve(path, t)).Then(() =>
        {
            icon.Destroy();
            Blink(counter);
            Credit(credit);
        });
    }

    private void Credit(Action credit)
    {
        if (m_rewardsInFlight.Remove(credit))
            credit();
    }

    private void OnLockerBroken(LevelLocker? locker)
    {
        ReinitIslandAfterBreakLock();
        var island = CurrentIsland;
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
        if (locker == null)
            return;
        RaiseKeeperEvent(KeeperEventType.LEVEL_LOCKER_REMOVED, locker.Node.Name);
        locker.StartUnlockAnim();
    }
}
