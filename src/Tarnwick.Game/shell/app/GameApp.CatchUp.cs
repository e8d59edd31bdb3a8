/*
 * Applies the player's absence to the heart, chest, adventure and treasure clocks.
 * CatchUpSinceLastSave passes one absence through several of them in turn, while the chest and the
 * unlimited hearts have entry points of their own. The clocks live in Globals, the heart count in
 * the user.
 */
namespace Tarnwick.Game;

// At start-up: the seconds since the last save, taken off the clocks. Without a stored profile they are negative.
public partial class GameApp
{
    public void InitHeartsTime(float delta)
    {
        // Subtracting a negative absence would lengthen the wait for the next heart.
        if (delta <= 0)
            return;

        // Rounds down: if a heart took 600 seconds, an absence of 1500 would earn 2 and take the
        // other 300 off the clock.
        var earned = (int)(delta / Globals.gHeartSpawnTime);
        if (earned == 0)
        {
            Globals.gHeartsRegenerateTime -= delta;
        }
        else if ((long)m_user.m_hearts + earned < Globals.gMaxHeartsCount)
        {
            // The test above adds as long, so a huge count cannot wrap to a negative and pass as
            // below the limit.
            m_user.m_hearts = User.AddCount(m_user.m_hearts, earned);
            Globals.gHeartsRegenerateTime -= delta - earned * Globals.gHeartSpawnTime;
        }
        else
        {
            // Hearts are full, so the clock stays as it is; Math.Max keeps a count that was
            // already above the limit.
            m_user.m_hearts = Math.Max(m_user.m_hearts, Globals.gMaxHeartsCount);
        }
    }

    public void InitChestTime()
    {
        var absence = Globals.gDeltaTimeFromLastSave;
        // With no stored profile the chest waits its full time; otherwise the clock stops at zero.
        Globals.gChestTime = absence < 0 ? Globals.gChestSpawnTime : Math.Max(Globals.gChestTime - absence, 0);
    }

    /// <summary>
    /// A negative delta counts as zero, so it cannot add unlimited time.
    /// </summary>
    public void InitUnlimitedHeartsTime(float delta) =>
        Globals.gUnlimitedHeartsTime = Math.Max(Globals.gUnlimitedHeartsTime - Math.Max(delta, 0), 0);

    private void CatchUpSinceLastSave(float absence)
    {
        UpdateAdvTimeOut(absence);

        // A hunt that has not begun must not run out.
        if (HasWon(3, 10))
            UpdateTreasureEventTime(absence);
        UpdateTimeToNewTreasure(absence);
        InitHeartsTime(absence);
        // An adventure with no stored info or no time left is not touched.
        if (m_user.GetFlagByName(ProfileKeys.AdventureInfo) != "" && Globals.gAdvTime > 0)
        {
            Globals.gNeedUpdateAdvTime = true;
            UpdateAdventureTime(absence);
        }
    }
}
