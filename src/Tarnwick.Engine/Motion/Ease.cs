/*
 * Turns linear progress into eased progress for tweens and clips, and finds points on cubic
 * curves. Apply settles the ends, Linear and Step itself, then derives the other variants from the
 * In shape of each family.
 */
namespace Tarnwick.Engine;

public enum Ease
{
    /// <summary>
    /// Apply calculates with these positions: Linear must stay 0, and the families must follow in
    /// whole triples.
    /// </summary>
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    InElastic, OutElastic, InOutElastic,
    InCirc, OutCirc, InOutCirc,

    /// <summary>Holds the old value until the very end.</summary>
    Step,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Exactly 0 at the start and exactly 1 at the end.</summary>
    public static float Apply(this Ease ease, float t)
    {
        // Keeps the ends exact where a formula is not: InElastic would give about -0.0005 at 0.
        if (t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);
        if (ease is Ease.Linear or Ease.Step)
            return ease == Ease.Linear ? t : 0;

        // Each family is listed in, out, in-out; the other two are the first one mirrored.
        int variant = ((int)ease - 1) % 3;
        // InOutSine is 12, so variant is 11 % 3 = 2 and family is 10, InSine.
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    /// <summary>A point of the cubic curve through four control points.</summary>
    public static Vector2 OnCurve(IReadOnlyList<Vector2> points, float t)
    {
        // The weights sum to 1; at t = 0.5 they are 1/8, 3/8, 3/8 and 1/8.
        float u = 1 - t;
        return u * u * u * points[0] + 3 * u * u * t * points[1] + 3 * u * t * t * points[2] + t * t * t * points[3];
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InBounce => 1 - Bounce(1 - t),
        Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * MathF.Tau / 3),
        _ => 1 - MathF.Sqrt(1 - t * t),
    };

    private static float Bounce(float t)
    {
        // Picks one of four parabolas that meet at height 1. For t = 0.5, 1.375 lies 0.125 from
        // centre 1.5, giving 0.015625 + 0.75 = 0.765625.
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        float fromCentre = t * 2.75f - centre;
        return fromCentre * fromCentre + floor;
    }
}
