/*
 * Keeps the score, the combo multiplier and the star thresholds of a level. InitStarsScores needs
 * the tiles in m_allChips, since their number sets the thresholds. For each landed pair ScorePair
 * calls SpawnCollectParticle, CalcMultProgress and CheckStarCollected in that order, so a pair is
 * paid at the multiplier that stood before its own step. Between landings UpdateScoreMult lets the
 * multiplier sink, or uses up the freeze time instead.
 */
using System.Globalization;

namespace Tarnwick.Game;

// Points, the combo multiplier and the three stars. All of it is 32-bit arithmetic: the roundings decide when a combo steps up.
public partial class GameBoard
{
    private const int PointsPerPair = 10;
    private const float MaxMultiplier = 10;

    // A multiplier that sinks and rises again is not announced twice within this many seconds.
    private const float MultiplierNewsPause = 10;

    public int m_scores;
    public int m_star1ScoresNeed;
    public int m_star2ScoresNeed;
    public int m_star3ScoresNeed;
    public int m_starsCollected;
    public float m_scoresCollectMult = 1;
    /// <summary>
    /// Seconds left in which the multiplier does not sink.
    /// </summary>
    public float m_freezeMultTime;

    /// <summary>
    /// These three flags start open, and AwardStar closes each one for good, so a star is awarded
    /// once.
    /// </summary>
    private bool m_needCheckStar1Collected = true;
    private bool m_needCheckStar2Collected = true;
    private bool m_needCheckStar3Collected = true;
    /// <summary>
    /// ScorePair sets this before each landing, which lets LandFlyingPairs sound one chime for many
    /// pairs.
    /// </summary>
    private bool m_needPlayPairCollectedSound = true;
    private float m_comboIndicatorFill;
    /// <summary>
    /// The whole multiplier that was last announced, not the one last reached.
    /// </summary>
    private float m_prevMultChangeParticleVal = 1;
    private float m_timeFromMultChangedParticle = MultiplierNewsPause;

    public void InitStarsScores()
    {
        var tiles = m_allChips.Count;
        var coeff = Globals.gStarScoresCoeff;
        // On island 1 the player's own coefficient is left out, and the first levels divide by
        // more, which brings the third star closer.
        if (Globals.gCurrentIslandId == 1)
            coeff = Globals.gClickedLevelId >= 2 ? coeff * 0.5f : coeff / 2.2f;
        else
            coeff = (tiles <= 100 ? coeff * 0.8f : coeff) * User.GetStarScoressCoeffMult();
        // In twilight the third star asks for at least about one and a half times the first.
        if (Globals.IsTwilight)
            coeff = Math.Max(coeff * User.GetTwilightStarCoeff(), 1.5f);

        // With 144 tiles, a dynamic share of 1 and a coeff of 2, the stars need 720, 1080 and 1440
        // points. An odd tile is dropped by the integer division.
        m_star1ScoresNeed = (int)(tiles / 2 * PointsPerPair * GetDynamicStarCoeff());
        m_star3ScoresNeed = (int)(coeff * m_star1ScoresNeed);
        m_star2ScoresNeed = m_star1ScoresNeed + (m_star3ScoresNeed - m_star1ScoresNeed) / 2;
        // The marks are placed against the third threshold, so all three values must be set by
        // now.
        PlaceMarks(m_progressStar1, m_progressKey1, m_star1ScoresNeed);
        PlaceMarks(m_progressStar2, m_progressKey2, m_star2ScoresNeed);
        PlaceMarks(m_progressStar3, m_progressKey3, m_star3ScoresNeed);
    }

    /// <summary>The share of the plain score that the first star asks for. It follows the player's results.</summary>
    public float GetDynamicStarCoeff()
    {
        // This getter also writes the global back, cut to the island's cap and rounded to a tenth:
        // 0.9 becomes 0.8 on island 3. The rounding keeps repeated steps of 0.1 from gathering
        // float error.
        var cap = Globals.gCurrentIslandId switch { < 3 => 0.7f, 3 => 0.8f, 4 => 0.9f, _ => 1 };
        Globals.gDynamicStarCoeff = MathF.Round(Math.Clamp(Globals.gDynamicStarCoeff, 0.7f, cap), 1);
        _dynCoeffLabel.Text = "Coeff = " + Globals.gDynamicStarCoeff.ToString(CultureInfo.InvariantCulture);
        return Globals.gDynamicStarCoeff;
    }

    /// <summary>
    /// Three stars raise the share by 0.1 and anything less lowers it; passing false lowers it
    /// regardless of stars. Thresholds already set do not move.
    /// </summary>
    public void ChangeDynamicCoeff(bool needCheckStars) =>
        Globals.gDynamicStarCoeff =
            Math.Clamp(Globals.gDynamicStarCoeff + (needCheckStars && m_starsCollected == 3 ? 0.1f : -0.1f), 0.7f, 1);

    /// <summary>Scores a pair that has landed at this world position.</summary>
    public void SpawnCollectParticle(Vector2 pos)
    {
        if (m_needPlayPairCollectedSound)
            SoundsManager.Play("making_pair");
        var burst = Spawn(CollectEffect, m_particleLayer, pos);
        burst.Require<ParticleEmitter>().Play();
        m_particles.Add(burst);

        // The cast comes before the product, so a multiplier of 2.8 pays 20 points, not 28.
        var (before, points) = (m_scores, (int)m_scoresCollectMult * PointsPerPair);
        m_scores += points;
        m_progressBarScores.SetProgress(ShareOfBar(m_scores), true, 1);
        // The score is final already; only the label counts up to it.
        m_textLabelScore.Node.TweenValue(before, m_scores, 0.3f, shown => m_textLabelScore.Text = $"{(int)shown}");
        ShowPoints(points, pos);
    }

    public void CalcMultProgress()
    {
        var before = (int)m_scoresCollectMult;
        // The higher the combo, the smaller the step: 1/2 at x1, 1/3 at x2, down to 1/6 from x5
        // on. Two quick pairs thus go from 1 to 1.5 to 2, if nothing sinks in between.
        var step = 1f / Math.Min(before + 1, 6);
        m_scoresCollectMult = Math.Min(m_scoresCollectMult + (m_starChipCollected ? step / 2 : step), MaxMultiplier);

        var reached = (int)m_scoresCollectMult;
        // After x3 was announced, sinking to x2 and climbing back is silent within the pause, but
        // x4 is news at once.
        if (reached > before && (reached > m_prevMultChangeParticleVal || m_timeFromMultChangedParticle >= MultiplierNewsPause))
        {
            (m_prevMultChangeParticleVal, m_timeFromMultChangedParticle) = (reached, 0);
            StartParticlesAction(reached);
        }

        ShowMultiplier();
        if (reached > before)
            Pop(m_textLabelScoresMult.Node);
    }

    public void UpdateScoreMult()
    {
        // The exact comparison works because the sinking below is clamped to 1. An open dialog
        // stops both the sinking and the freeze time.
        if (m_scoresCollectMult == 1 || IsAnyDialogOpen)
            return;

        var before = (int)m_scoresCollectMult;
        if (m_freezeMultTime > 0)
        {
            m_freezeMultTime = Math.Max(0, m_freezeMultTime - Time.Delta);
            m_comboFreezeObj.Active = m_freezeMultTime > 0;
            if (!m_comboFreezeObj.Active)
                Spawn(FreezeEffect, m_particleLayer, m_comboFreezeObj.WorldPosition).Scaled(0.5f).DestroyAfter(1);
        }
        else
        {
            // The loss per second grows with the multiplier: 0.3 near x1 and 1.0 at x6, before the
            // global factor.
            var speed = (m_scoresCollectMult - 1) * 0.7f / 5 + 0.3f;
            m_scoresCollectMult = Math.Max(1, m_scoresCollectMult - speed * Time.Delta * Globals.gScoreMultDownSpeed);
        }

        if ((int)m_scoresCollectMult != before)
            ShowMultiplier();
        UpdateComboIndicatorProgress();
    }

    public void UpdateComboIndicatorProgress()
    {
        // The ring follows the fraction only: at 3.5 it heads for half full.
        m_comboIndicatorFill = CommonFunctions.MoveFloat(m_comboIndicatorFill, m_scoresCollectMult % 1, 2 * Time.Delta);
        m_comboIndicator.FillAmount = m_comboIndicatorFill;
    }

    public void CheckStarCollected()
    {
        // Stars won by the same landing share this delay, so their particles start at 0, 0.75 and
        // 1.5 seconds.
        var delay = 0f;
        AwardStar(ref m_needCheckStar1Collected, m_star1ScoresNeed, Globals.IsTwilight ? m_progressKey1 : m_progressStar1, ref delay);
        AwardStar(ref m_needCheckStar2Collected, m_star2ScoresNeed, Globals.IsTwilight ? m_progressKey2 : m_progressStar2, ref delay);
        AwardStar(ref m_needCheckStar3Collected, m_star3ScoresNeed, Globals.IsTwilight ? m_progressKey3 : m_progressStar3, ref delay);
    }

    private void AwardStar(ref bool stillOpen, int threshold, ProgressBar mark, ref float delay)
    {
        if (!stillOpen || m_scores < threshold)
            return;
        stillOpen = false;

        // The developer's win has all three before it scores.
        m_starsCollected = Math.Min(m_starsCollected + 1, 3);
        SoundsManager.Play("star_in_game_achieved");
        StartStarParticlesAction(delay);
        mark.SetProgress(1, true, 1);
        Pop(mark.Node);
        delay += 0.75f;
    }

    /// <summary>
    /// The full bar is the third star's threshold. The floor of 1 avoids a division by zero while
    /// that is still 0.
    /// </summary>
    private float ShareOfBar(int scores) => (float)scores / Math.Max(1, m_star3ScoresNeed);

    private void PlaceMarks(ProgressBar star, ProgressBar key, int threshold)
    {
        // Measured from the middle of the bar: on a width of 560, a threshold at three quarters of
        // the third star lands at 140.
        star.Node.X = m_progressBarScores.Node.Width * (ShareOfBar(threshold) - 0.5f);
        key.Node.Position = star.Node.Position - new Vector2(0, 20);
    }

    private void ShowMultiplier() => m_textLabelScoresMult.Text = $"x{(int)m_scoresCollectMult}";
}
