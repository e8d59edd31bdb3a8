/*
 * Checks the score a level asks for, the multiplier that pairs build up, and what a finished level
 * adds to the profile. The first two tests work on the board directly, setting the globals that
 * the formulas read before they call it. The last plays whole levels at different speeds, since
 * the time between pairs decides the stars, and then restarts to compare what was stored.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Board;

public class ScoreTests : BoardTest
{
    /// <summary>
    /// The second threshold is midway between the other two. In the first row 144 tiles give 144 *
    /// 5 = 720, the coefficient gives 720 * 1.5 = 1080, and the middle is 900. In the second row
    /// the third star stops at twice the first, 1000, although the coefficient is 2.5.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 144, 1.5f, 720, 900, 1080)]
    [InlineData(5, 1, 100, 2.5f, 500, 750, 1000)] // small layouts ask for less
    [InlineData(3, 1, 144, 1.5f, 576, 720, 864)] // early islands cap the first star
    [InlineData(1, 2, 40, 3, 140, 175, 210)]
    [InlineData(1, 1, 40, 3, 140, 165, 190)]
    public void Star_thresholds_follow_the_layout_and_the_island(int island, int level, int tiles, float coeff, int one, int two, int three)
    {
        Lay(Apart([.. Enumerable.Repeat(A, tiles)]));
        (Globals.gCurrentIslandId, Globals.gClickedLevelId) = (island, level);
        (Globals.gStarScoresCoeff, Globals.gDynamicStarCoeff) = (coeff, 1);
        Board.InitStarsScores();

        Assert.Equal((one, two, three), (Board.m_star1ScoresNeed, Board.m_star2ScoresNeed, Board.m_star3ScoresNeed));
    }

    [Fact]
    public void The_multiplier_rises_in_ever_smaller_steps_to_ten_and_sinks_back_to_one()
    {
        Play(Apart(A, A));
        var points = Enumerable.Range(0, 60).Select(_ =>
        {
            int before = Board.m_scores;
            Board.SpawnCollectParticle(default);
            Board.CalcMultProgress();
            return Board.m_scores - before;
        }).ToList();
        // The points are 10 times the whole part of the multiplier: it stays at 1 for two rounds
        // and at 2 for four, and the last round shows the limit of 10.
        Assert.Equal([10, 10, 20, 20, 20, 20, 30], points[..7]);
        Assert.Equal(100, points[^1]);

        Globals.gScoreMultDownSpeed = 1;
        Game.Wait(0.1f);
        // The fall from 10 is about 0.155 in a tenth of a second, so a speed of 1 does not mean
        // one step per second.
        Assert.Equal(9.845, Board.m_scoresCollectMult, 0.005);
        Game.Wait(15);
        Assert.Equal((1f, "x1"), (Board.m_scoresCollectMult, Board.m_textLabelScoresMult.Text));
    }

    [Fact]
    public void A_level_played_by_pointer_returns_its_heart_and_only_ever_raises_its_result()
    {
        User.ChangeHeartsCount(-2);
        Globals.gHeartsRegenerateTime = Globals.gHeartSpawnTime;
        int starsBefore = User.GetStarsCount();
        // Plays the same 40 tiles each time and resets the count of hard chips, so only the pace
        // differs between the wins.
        int Win(float secondsPerPair)
        {
            Play(Apart([.. Enumerable.Repeat(A, 40)]));
            User.SetIntFlag(ProfileKeys.HardChipsCount, 3);
            Assert.True(Game.ClearBoard(secondsPerPair));
            Game.WaitForDialog<WinDialog>();
            return Board.m_starsCollected;
        }

        // Without a stored result the first win counts in full: it adds 1 star, the second only
        // the 2 above that, and the third none. That makes the 3 added stars checked after the
        // restart.
        User.ClearFlag(ProfileKeys.LevelResult(LevelNames.Island(5, 1)));
        Assert.Equal(1, Win(secondsPerPair: 20));
        Assert.Equal((4, 4), (User.GetHeartsCount(), User.GetIntFlagByName(ProfileKeys.HardChipsCount)));
        Assert.Equal(3, Win(secondsPerPair: 0.2f));
        Assert.Equal(2, Globals.gCollectedStars);
        Assert.Equal(1, Win(secondsPerPair: 20));

        Game.Restart(killed: true);
        Assert.Equal((3, starsBefore + 3), (User.GetLevelResult(5, 1), User.GetStarsCount()));
        Assert.Empty(BoardAsserts);
    }
}
