namespace Tarnwick.Game;

/// <summary>
/// Counts a clock down in frame-sized steps. A float that holds days of seconds is too coarse to notice one frame,
/// so what rounding swallows is carried over to the next step.
/// </summary>
internal struct FrameCountdown
{
    private double m_owed;

    /// <summary>The clock less the given seconds, never below zero.</summary>
    public float Subtract(float clock, float seconds)
    {
        var exact = Math.Max(clock - m_owed - seconds, 0);
        var rounded = (float)exact;
        m_owed = rounded - exact;
        return rounded;
    }
}
