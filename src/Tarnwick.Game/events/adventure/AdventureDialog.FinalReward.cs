namespace Tarnwick.Game;

// The final chest pays as the dialog opens; the rest is show.
public partial class AdventureDialog
{
    private const float PrizeInterval = 0.1f;

    public readonly List<string> m_finalPrizes = [];

    /// <summary>The final chest is about to open.</summary>
    public bool m_needFinalReward;
    public int m_finalCoinsCount = 100;
    public float m_timeToFinalReward = 1;

    private bool m_rewardGranted;

    public void CheckNeedFinalReward()
    {
        if (!IsComplete)
            return;

        m_needFinalReward = m_rewardGranted = true;
        BlockClick(true);
        GenerateFinalPrizes();

        // All of this reaches the profile in one save, so a player who quits during the show is neither paid twice nor spared the pause.
        Globals.User.ClearAdvInfo();
        StartPause();

        // There is no time left to add to.
        App.GetDialog<AdventureViewAdsDilaog>()?.RemoveDialog();
    }

    public void GenerateFinalPrizes()
    {
        Globals.User.ChangeCoinsCount(m_finalCoinsCount, "");
        var pool = AdventurePrizes.ShuffledPool();
        m_finalPrizes.AddRange(PrizeNames.Coins, AdventurePrizes.Grant(pool[Globals.gRand.Next(pool.Count)]));
    }

    public void UpdateFinalReward()
    {
        if (!m_needFinalReward || (m_timeToFinalReward -= Time.Delta) > 0)
            return;

        m_needFinalReward = false;
        m_finalChest.PlayCompleteAnim(m_chestReady ? AdventureFinalChest.OpenWhenReady : AdventureFinalChest.Open);
    }

    /// <summary>The prizes rise from the open chest, and the adventure ends.</summary>
    public void PlayCollectAction()
    {
        float showTime = 0.2f;
        foreach (var (index, name) in m_finalPrizes.Index())
        {
            var side = new Vector2(index == 0 ? -50 : 50, 0);
            string amount = name == PrizeNames.Coins ? PrizeDisplay.Times(m_finalCoinsCount) : AdventurePrizes.AmountOf(name);
            var prize = PrizeDisplay.Create(name, Node, m_finalChest.Node.Position + side, amount);
            var animator = prize.Require<Animator>();
            prize.After(index * PrizeInterval, () => animator.SetTrigger(AdventurePrizes.CollectClip));
            prize.MoveTo(prize.Position + side * 2 - new Vector2(0, 90), 0.8f).Eased(Ease.OutCubic);
            showTime += index * PrizeInterval + (index == 0 ? CommonFunctions.GetAnimLength(animator, AdventurePrizes.CollectClip) : 0);
        }

        Node.After(showTime, () =>
        {
            if (!m_onClose)
                CloseAdventure();
        });
    }
}
