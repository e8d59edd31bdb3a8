namespace Tarnwick.Game;

// When a tutorial opens during a level, and what the tutorial dialog asks of the board while it runs.
public partial class GameBoard
{
    public Chip? m_chipForTutor;

    private Button? m_tutorBlinkButton;
    private bool m_wasHintButtonTutorialThisLvl;
    private bool m_needTuturialBlinkTwilightChips;
    private float m_timeToBlinkTwilightChips = 5;
    private float m_timeFromLastCollectedPair;

    public bool NeedTuturialBlinkTwilightChips
    {
        get => m_needTuturialBlinkTwilightChips;
        set => (m_needTuturialBlinkTwilightChips, m_timeToBlinkTwilightChips) = (value, 0);
    }

    public void MakeActionsAfterStartPlayState()
    {
        if (Globals.gLevelFromHolydayDialog || Globals.gCurrentIslandId != 1 || User.GetLevelResult(1, Globals.gClickedLevelId) > 0)
            return;
        if (Globals.gClickedLevelId == 1)
            StartTutorial(Globals.IsTwilight ? "first_twilight_level" : "level_1", 3, modal: false);
        else if (Globals.gClickedLevelId == 2 && !Globals.IsTwilight)
            StartTutorial("level_2", 3, modal: false);
    }

    /// <summary>From the second level of the second island on, each level brings one booster until the player has all three.</summary>
    public void CheckNeedHintButtonTutorial()
    {
        if (Globals.gLevelFromHolydayDialog || (Globals.gClickedIslandId, Globals.gClickedLevelId) is not ((2, > 1) or ( > 2, _)))
            return;
        if (!User.IsMarked(ProfileKeys.NeedShowHud))
            User.Mark(ProfileKeys.NeedShowHud);
        if (IsAnyDialogOpen || m_wasHintButtonTutorialThisLvl)
            return;
        if (Array.Find(m_boosters, static booster => !User.IsMarked(booster.Kind.TutorialFlag)) is not var (kind, button, _, _))
            return;

        button.Node.Active = true;
        m_hudButtonForShowAnim.Add(button.Node);
        RecalcHintButtonsPos(false, GetActiveHintButtonsCount());
        StartTutorial(kind.Script, 4, modal: true);
        User.Mark(kind.TutorialFlag);
        m_wasHintButtonTutorialThisLvl = true;

        // There is nothing to undo yet, so the free try goes into the stock.
        if (kind == BoosterKind.Undo)
        {
            User.ChangeHintCount(kind.Name, 1);
            SetHintCountLabel(kind.Name);
        }
    }

    public void UpdateTimeToCheckTutorial()
    {
        if (m_collectedPairsCount == 0)
            return;
        m_timeFromLastCollectedPair = Math.Min(m_timeFromLastCollectedPair + Time.Delta, 100000);
        if (m_timeFromLastCollectedPair > 3.5f)
            CheckNeedHintButtonTutorial();
    }

    public void AddNewChipForTutorial()
    {
        var face = User.GetFlagByName(ProfileKeys.NewChipTutor);
        if (face == "" || GetChipsForTutor() is not [var shown, _] pair)
            return;
        m_chipForTutor = shown;
        SetFaces(pair, face);
    }

    /// <summary>A dealt pair with a free tile in the upper half, where the dialog does not hide it. The tile to tap comes first.</summary>
    public List<Chip> GetChipsForTutor()
    {
        if (m_allChips.Find(chip => chip.Available && chip.CenterPos.Y > 0 && IsInIntactPair(chip)) is { } tile)
        {
            var partner = GetChipByPairId(tile, false)!;
            return partner.Available ? [partner, tile] : [tile, partner];
        }

        CommonFunctions.Fail();
        return [];
    }

    public void CheckNeedNewChipTutorial()
    {
        // Without a tile to tap, or with another lesson or dialog up, the tutorial waits for the next level.
        var face = User.GetFlagByName(ProfileKeys.NewChipTutor);
        if (Globals.gLevelFromHolydayDialog || face == "" || IsAnyDialogOpen || m_chipForTutor is not { m_removePairStarted: false })
            return;
        StartTutorial("new_chip_after_levelup_" + face, 0.1f, modal: true);
        User.SetFlagByName(ProfileKeys.WasLevelUp(face), "true");
        User.SetFlagByName(ProfileKeys.NewChipTutor, "");
    }

    /// <summary>Selects the tutorial's tile when the screen point hits it.</summary>
    public bool CheckClickOnTutorChip(Vector2 mousePos)
    {
        CommonFunctions.myassert(m_chipForTutor != null);
        if (m_chipForTutor?.IsPointIn(mousePos.X, mousePos.Y, m_boardScale) != true)
            return false;
        Select(m_chipForTutor);
        return true;
    }

    public void UpdateBlinkTwilightChip()
    {
        if (Globals.IsTwilight && !IsAnyDialogOpen)
            BlinkStarsEvery(10, static star => star.BlinkTwilight());
    }

    public void UpdateBlinkTutorTwilightChips()
    {
        if (m_needTuturialBlinkTwilightChips)
            BlinkStarsEvery(4.5f, static star => star.BlinkHint());
    }

    public void SetNeedTutorBlinkButton(string btnName)
    {
        if (ButtonMarked(btnName) is not { } button)
            return;
        m_tutorBlinkButton = button;

        // A button that has yet to come in starts blinking after its entrance.
        if (!m_hudButtonForShowAnim.Contains(button.Node))
            button.Node.Require<Animator>().SetTrigger(ButtonBlink);
    }

    public void ClearTutorBlinkButton()
    {
        m_tutorBlinkButton?.Node.Require<Animator>().SetTrigger(ButtonStay);
        m_tutorBlinkButton = null;
    }

    public Button? GetHintButtonForTutorial(string btnName) => CommonFunctions.Expected(ButtonMarked(btnName));

    /// <summary>A world position; zero means no arrow.</summary>
    public override Vector2 GetTutorialArrowPosForPortrait(string marker)
    {
        var (target, offset) = marker switch
        {
            "scores" => (m_textLabelScore.Node, new Vector2(0, -150)),
            "star_1" => (m_progressStar1.Node, new Vector2(0, -100)),
            "star_2" => (m_progressStar2.Node, new Vector2(0, -100)),
            "star_3" => (m_progressStar3.Node, new Vector2(0, -100)),
            "scores_mult" => (m_textLabelScoresMult.Node, new Vector2(20, -180)),
            "new_chip_after_levelup" => (m_chipForTutor?.Node, Vector2.Zero),
            _ => (ButtonMarked(marker)?.Node, new Vector2(0, 250)),
        };
        return target == null ? Vector2.Zero : RestingPosition(target) + offset * Globals.gGameHeight / Globals.gDefaultGameHeight;
    }

    /// <summary>The board may have been cleared under any tutorial, so the win is tested whatever the script asks for.</summary>
    public void MakeAfterTutorialDlgAction(bool needCheckWin) => CheckWinState(m_state == GameBoardState.PLAY);

    // A script reads its arrow positions when it opens, which may be before the tile or the HUD has come in.
    private Vector2 RestingPosition(Node node)
    {
        if (node.Get<Chip>() is { } chip)
            return m_chipsLayer.ToWorld(chip.CenterPos);
        var (bar, restY) = node.IsUnder(m_hudTop) ? (m_hudTop, m_hudTopRestY) : (m_hudBottom, m_hudBottomRestY);
        return node.WorldPosition + new Vector2(0, (restY ?? bar.Y) - bar.Y);
    }

    private Button? ButtonMarked(string marker)
    {
        foreach (var booster in m_boosters)
        {
            if (booster.Kind.Marker == marker)
                return booster.Button;
        }

        return null;
    }

    private void StartTutorial(string script, float delay, bool modal) =>
        StartDialog<TutorialDialog>(DialogNames.Tutorial, false, delay, modal)?.Init(script);

    private void BlinkStarsEvery(float period, Action<Chip> blink)
    {
        if ((m_timeToBlinkTwilightChips -= Time.Delta) > 0)
            return;
        m_timeToBlinkTwilightChips = period;
        foreach (var chip in m_allChips)
        {
            if (chip.IsStar)
                blink(chip);
        }
    }
}
