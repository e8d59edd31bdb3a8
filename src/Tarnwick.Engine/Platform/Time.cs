namespace Tarnwick.Engine;

/// <summary>The frame clock and the host's calendar.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>A stall counts as one slow frame; the game accounts for real absences by the calendar.</summary>
    public const float MaxDelta = 0.1f;

    private static DateTime latest;

    /// <summary>Seconds of game time in this frame.</summary>
    public static float Delta { get; private set; }

    /// <summary>Seconds in this frame whatever the time scale.</summary>
    public static float UnscaledDelta { get; private set; }

    public static float Scale { get; set; } = 1;

    /// <summary>Unscaled seconds of all frames so far.</summary>
    public static double Elapsed { get; private set; }

    public static long Frame { get; private set; }

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The host's clock, held back from ever running backwards within a run.</summary>
    public static DateTime SteadyUtcNow => latest = UtcNow > latest ? UtcNow : latest;

    /// <summary><see cref="SteadyUtcNow"/> in milliseconds since the year 1.</summary>
    public static long SteadyMilliseconds => SteadyUtcNow.Ticks / TimeSpan.TicksPerMillisecond;

    public static DateTime UtcNow => Stage.Host.UtcNow;

    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Stage.Host.TimeZone);

    internal static void Advance(float seconds)
    {
        UnscaledDelta = Math.Clamp(seconds, 0, MaxDelta);
        Delta = UnscaledDelta * Scale;
        Elapsed += UnscaledDelta;
        Frame++;
    }

    internal static void Reset() => (latest, Delta, UnscaledDelta, Scale, Elapsed, Frame) = (default, 0, 0, 1, 0, 0);
}
