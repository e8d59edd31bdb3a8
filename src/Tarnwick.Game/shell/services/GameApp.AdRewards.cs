namespace Tarnwick.Game;

// What a watched advertisement pays; the dialog that is open when it ends says what it was for.
public partial class GameApp
{
    private const float AdRewardDelay = 0.3f;
    private const float SecondsPerAd = 3600;

    private bool m_adRewardPending;

    /// <summary>Runs once after the next rewarded advertisement, in place of the reward of the open dialog.</summary>
    public Action? OnRewardedAdShownAction { get; set; }

    public void AddUserRewardAfterAdWasShown(bool interstitial)
    {
        m_adRewardPending = false;
        if (OnRewardedAdShownAction is { } action)
        {
            action();
            OnRewardedAdShownAction = null;
            ReportAd("treasure");
        }
        else if (!IsDialogOpen(DialogTypes.VIEW_ADS_DIALOG))
        {
            if (GetDialog(DialogTypes.ADD_TASK_TIME_DIALOG) is { } panel)
                RewardTask(DialogOf(panel));
            else
                RewardCoinsOrAdventure(interstitial);
        }

        // The map opens no dialog while this is set.
        Globals.gForceAds = false;
    }

    private void SettleRewardedAd()
    {
        if (Globals.gNeedRewardedAdAction)
            ScheduleAdReward(false);
        else
            OnRewardedAdShownAction = null;
        Globals.gNeedRewardedAdAction = false;
    }

    private void ScheduleAdReward(bool interstitial)
    {
        m_adRewardPending = true;
        Node.After(AdRewardDelay, () => AddUserRewardAfterAdWasShown(interstitial));
    }

    private void RewardTask(Dialog? panel)
    {
        ReportAd("task");
        if (Globals.gActiveTaskInfo is { m_taskComplete: false } task)
        {
            task.m_taskLose = false;
            task.m_timeLeft += SecondsPerAd;
            m_user.SaveActiveTask(task);
        }
        else
        {
            panel?.Close();
        }

        GetDialog<TaskDialog>()?.ReinitAfterAds();
    }

    private void RewardCoinsOrAdventure(bool interstitial)
    {
        if (Map?.m_buttonShowAds is { } button)
            button.Node.Active = false;
        m_user.SetFlagByName(ProfileKeys.LevelStartedNoAd, "0");

        // An adventure level's start dialog opens over the adventure, so with both panels open it is the upper one that was tapped.
        if (GetDialog(DialogTypes.START_LEVEL_VIEW_ADS) is { } levelStartPanel)
        {
            ReportAd("level_start");
            levelStartPanel.Get<StartLevelViewAds>()?.AttachCoinIconToBoard();
        }
        else if (IsDialogOpen(DialogTypes.ADVENTURE_VIEW_ADS))
        {
            ReportAd("adventure");
            Globals.gAdvTime += SecondsPerAd;
            Globals.gNeedUpdateAdvTime = true;
            return;
        }
        else
        {
            var (header, info) = Globals.gForceAds
                ? (TextIds.ForcedAdRewardTitle, TextIds.ForcedAdRewardInfo)
                : (TextIds.AdRewardTitle, TextIds.AdRewardInfo);
            m_board?.StartDialog<ViewAdsDialog>(DialogNames.AdsGift)?.Init(header, info, ViewAdsDialogType.ADS_DIALOG);
        }

        if (interstitial)
            ReportAd("interstitial");
    }

    private static void ReportAd(string placement) => DevToDevRealization.CustomEventWithParams("ad_was_shown", "placement", placement);
}
