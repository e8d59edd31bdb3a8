namespace Tarnwick.Game;

// Coins, hearts and the counted goods. Nothing here refuses to overspend: callers ask IsHaveCoins or IsHaveHearts first.
public partial class User
{
    private const float CoinsSoundPeriod = 0.2f;

    public int m_coins = 50;
    public int m_hearts = 5;
    public float m_timeFromPlaySound;
    public bool m_needPlayCoinsSound;

    private BaseBoard? m_coinsSoundBoard;

    /// <summary>While set, the coin sound repeats.</summary>
    public bool NeedPlayCoinsSound
    {
        set
        {
            m_needPlayCoinsSound = value;
            m_coinsSoundBoard = value ? Board : null;
            if (value)
                m_timeFromPlaySound = 0;
        }
    }

    public int Hearts
    {
        get => m_hearts;
        set => m_hearts = value;
    }

    private static BaseBoard? Board => Globals.gGameApp?.m_board;

    public int GetCoinsCount() => m_coins;

    /// <summary>Earns or spends coins; <paramref name="purchaseName"/> tells analytics why.</summary>
    public void ChangeCoinsCount(int delta, string purchaseName = "")
    {
        if (delta > 0 && Globals.gGameApp?.GetDialog(DialogTypes.WIN_DIALOG) == null)
            NeedPlayCoinsSound = true;

        m_coins = AddCount(m_coins, delta);
        Board?.UpdateText();

        // Elsewhere the counter's animation ends the sound.
        if (Board is { m_type: BoardType.GAME_BOARD } board)
            board.Node.After(1, () => NeedPlayCoinsSound = false);

        if (delta < 0)
            Globals.gCoinsSpentInLevelCount = AddCount(Globals.gCoinsSpentInLevelCount, -(long)delta);

        ReportCoins(delta, purchaseName);
        RequestSave();
    }

    /// <summary>Whether the player can pay; if not, the running offer or else the store opens after the delay.</summary>
    public bool IsHaveCoins(int count, float delay = 0)
    {
        if (m_coins >= count)
            return true;

        if (Board is not { } board)
            return false;

        delay += 0.1f;
        if (Globals.gPremiumPcBuild)
        {
            // This edition sells nothing, so the dialog that makes way for a store comes straight back.
            board.ShowNotEnoughtCoinsEffect();
            board.Node.After(delay, static () => Dialog.ShowHiddenDialogs());
        }
        else if (Globals.gCurrentOffer == OfferType.none)
        {
            board.StartDialog<StoreDialog>(DialogNames.Store, delay: delay, needTween: false)?.Init();
        }
        else if (CommonFunctions.OpenOfferDialog(board, Globals.gCurrentOffer, delay) is { } offer)
        {
            offer.m_needCheckClickOut = false;
        }

        return false;
    }

    public void UpdateCoinsSound()
    {
        // A tween's completion ends the sound, and a scene change kills that tween.
        if (m_needPlayCoinsSound && m_coinsSoundBoard != Board)
            NeedPlayCoinsSound = false;

        if (!m_needPlayCoinsSound)
            return;

        m_timeFromPlaySound += Time.Delta;
        if (m_timeFromPlaySound >= CoinsSoundPeriod)
        {
            m_timeFromPlaySound = 0;
            SoundsManager.Play(Sounds.Coins);
        }
    }

    public int GetHeartsCount() => m_hearts;

    /// <summary>Spends the heart that a level costs.</summary>
    public void DecHeartsCount()
    {
        if (Globals.gUnlimitedHeartsTime > 0)
            return;

        // The first heart's timer waits for the end of the level, which may well give the heart back.
        if (m_hearts == Globals.gMaxHeartsCount)
        {
            Globals.gHeartsRegenerateTime = Globals.gHeartSpawnTime;
            Globals.gNeedUpdateHeartsTimer = false;
        }

        m_hearts = AddCount(m_hearts, -1);
    }

    public void IncHeartsCount() => ChangeHeartsCount(1);

    public void ChangeHeartsCount(int delta)
    {
        m_hearts = AddCount(m_hearts, delta);
        if (Board is { m_type: BoardType.MAP_BOARD } map)
            map.UpdateHeartsCount();
    }

    /// <summary>Whether the player can start a level; if not, the dialog that sells hearts opens after the delay.</summary>
    public bool IsHaveHearts(float delay = 0)
    {
        if (Globals.gUnlimitedHeartsTime > 0 || m_hearts > 0)
            return true;

        Board?.ShowNotEnoughtHeartsEffect();
        Board?.StartDialog(DialogNames.BuyHearts, delay: delay, needTween: false);
        return false;
    }

    /// <summary>Pays for a level start, which is free in the premium build. Without a heart, more are offered after the delay.</summary>
    public bool TrySpendHeart(float delay)
    {
        if (Globals.gPremiumPcBuild)
            return true;
        if (!IsHaveHearts(delay))
            return false;

        DecHeartsCount();
        return true;
    }

    public int GetStarsCount() => GetIntFlagByName(ProfileKeys.Stars);

    public int GetKeysCount() => GetIntFlagByName(ProfileKeys.Keys);

    /// <summary>Adds stars, or keys in twilight.</summary>
    public void ChangeStarsCount(int delta) => AddToFlag(Globals.IsTwilight ? ProfileKeys.Keys : ProfileKeys.Stars, delta);

    public int GetBalloonsCount() => GetIntFlagByName(ProfileKeys.Balloons);

    public void ChangeBalloonsCount(int delta) => AddToFlag(ProfileKeys.Balloons, delta);

    public int GetHintCount(string hintName) => GetIntFlagByName(ProfileKeys.HintCount(hintName));

    public void ChangeHintCount(string hintName, int delta) => AddToFlag(ProfileKeys.HintCount(hintName), delta);

    public bool IsHaveHint(string hintName) => GetHintCount(hintName) > 0;

    public int GetCollectableItemCount(string itemName) => GetIntFlagByName(ProfileKeys.ItemCount(itemName));

    public void ChangeCollectableItemCount(string itemName, int delta)
    {
        var count = (long)GetCollectableItemCount(itemName) + delta;
        CommonFunctions.myassert(count >= 0);
        SetIntFlag(ProfileKeys.ItemCount(itemName), AddCount(0, count));
    }

    private static void ReportCoins(int delta, string purchaseName)
    {
        if (Globals.gAmazonBuild)
            return;

        if (delta >= 0)
            DevToDevRealization.EarnedCoinsCount(delta, purchaseName);
        else if (purchaseName != "")
            DevToDevRealization.InAppPurchase(purchaseName, -delta);
    }
}
