namespace Tarnwick.Game;

// The stuck board and the paid shuffle.
public partial class GameBoard
{
    public bool m_wasNoMovesSituation;

    private float m_flyToShuffleTimeLeft;
    private float m_flyFromShuffleTimeLeft;
    private bool m_whirlDue;

    // A test for no moves is owed as soon as the board has come to rest.
    private bool m_movesCheckDue;

    private bool IsAtRest => m_flyingPairs.Count == 0 && !m_onBombHintAction && !m_allChips.Exists(static chip => chip.OnFly);

    public void CheckAvailableMoves(bool needCheckMoves)
    {
        if (!needCheckMoves || m_starChipCollected || m_chipCheatsEnable || m_sceneLoading)
            return;

        // Whatever is in the air may yet open a move, and a no-moves dialog that is still closing must not swallow the test.
        m_movesCheckDue = IsPaused || !IsAtRest || m_state != GameBoardState.PLAY;
        if (m_movesCheckDue || IsAllChipsRemoved() || ShowAvailableMove() != null)
            return;

        var putFacesBack = NoteFaces();
        var shuffleHelps = ShuffleChips(20, needSmoth: false);
        putFacesBack();
        m_wasNoMovesSituation = true;
        User.SetIntFlag(ProfileKeys.HardChipsCount, Math.Max(User.GetIntFlagByName(ProfileKeys.HardChipsCount) - 1, 0));
        StartNoMovesDialog(bombDialog: !shuffleHelps);
    }

    public void StartNoMovesDialog(bool bombDialog)
    {
        var fromCheat = Input.Selected.Exists() && Input.Selected.Name.Contains("cheat");
        if (StartDialog<NoMovesDialog>(DialogNames.NoMoves) is not { } dialog)
            return;
        dialog.Node.AnchoredPosition = Vector2.Zero;
        dialog.InitDialog(bombDialog, fromCheat);
    }

    public override void ChipsFlyAwayForShuffle(float delay)
    {
        SoundsManager.Play("mixing_chips");
        ClearSelection();
        m_state = GameBoardState.FLY_TO_SHUFFLE;
        m_flyToShuffleTimeLeft = 0;
        for (var layer = m_maxLayer; layer >= m_minLayer; layer--)
        {
            foreach (var chip in ChipsOn(layer))
            {
                chip.AlreadyPlayedFlyEffect = false;
                var duration = DrawFlightTime() / 1.2f;
                var wait = (chip.Node.Position.Length() / 300 + (m_maxLayer - layer) * 0.4f + delay) / 3;
                chip.Node.MoveTo(Direction(chip.Node.Position) * 250, duration).Delay(wait);
                chip.HideShadow(needDel: false, wait, needDelShadow: false);
                m_flyToShuffleTimeLeft = Math.Max(m_flyToShuffleTimeLeft, wait + duration);
            }
        }

        m_flyToShuffleTimeLeft -= 0.7f;
        m_whirlDue = true;
    }

    private void UpdateFlyToShuffleState()
    {
        if (m_whirlDue && m_flyToShuffleTimeLeft <= WhirlTime)
            ShowShuffleWhirl();
        if ((m_flyToShuffleTimeLeft -= Time.Delta) > 0)
            return;

        // When no deal works, the tiles return as they were and the no-moves test offers the bomb.
        var putFacesBack = NoteFaces();
        if (!ShuffleChips(MaxDealAttempts, needSmoth: true))
            putFacesBack();
        ForgetAvailableMoves();
        m_state = GameBoardState.FLY_FROM_SHUFFLE;
        StartChipsFlyEffect(0, forceSetChipStartPos: false, needCreateShadow: false);
    }

    // It fills the ring in which the tiles wait, and bursts as they take their new faces.
    private void ShowShuffleWhirl()
    {
        m_whirlDue = false;
        var whirl = Spawn(ShuffleEffect, m_particleLayer, m_chipsLayer.WorldPosition);
        whirl.Require<Animator>().Speed = WhirlTime / Math.Max(m_flyToShuffleTimeLeft, WhirlTime / 2);
        whirl.DestroyAfter(WhirlTime + 1);
    }

    private void UpdateFlyFromShuffleState()
    {
        if ((m_flyFromShuffleTimeLeft -= Time.Delta) > 0)
            return;
        m_state = GameBoardState.PLAY;
        foreach (var chip in m_allChips)
            chip.ShowShadow();
    }

    /// <summary>Returns the action that undoes a shuffle.</summary>
    private Action NoteFaces()
    {
        var deck = m_availableChipNames;
        var faces = m_allChips.Where(chip => !chip.IsStar).Select(chip => (chip, chip.Name, chip.IdForPair)).ToList();
        return () =>
        {
            m_availableChipNames = deck;
            foreach (var (chip, name, pairId) in faces)
            {
                chip.SetImageName(name);
                chip.IdForPair = pairId;
            }
        };
    }
}
