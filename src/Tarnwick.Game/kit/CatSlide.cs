namespace Tarnwick.Game;

/// <summary>How a cat springs up from behind a card and ducks down again. Sound and pose are the caller's.</summary>
public static class CatSlide
{
    public const float Drop = 500;
    public const float Duration = 0.35f;

    private const float Stretch = 1.15f;

    /// <summary>Where a cat that is shown at the given place waits.</summary>
    public static Vector2 Below(Vector2 shown) => shown with { Y = shown.Y - Drop };

    /// <summary>Returns the move, for whatever is to follow the arrival.</summary>
    public static Tween In(Node cat, Vector2 shown)
    {
        cat.CancelTweens();
        (cat.Position, cat.Scale, cat.Alpha) = (Below(shown), new(1, Stretch), 1);
        cat.ScaleYTo(1, Duration / 2).Delay(Duration / 2);
        return cat.MoveYTo(shown.Y, Duration).Eased(Ease.OutBack);
    }

    /// <summary>Brings the cat in with its speech bubble, which fades in as the cat rises, so that neither is seen alone.</summary>
    public static Tween In(Node cat, Vector2 shown, Node bubble)
    {
        bubble.FadeTo(1, Duration);
        return In(cat, shown);
    }

    /// <summary>Takes the cat away with its speech bubble, which has faded by the time the cat is out of sight.</summary>
    public static Tween Out(Node cat, Vector2 hidden, Node bubble)
    {
        bubble.CancelTweens();
        bubble.FadeTo(0, Duration);
        return Out(cat, hidden);
    }

    public static Tween Out(Node cat, Vector2 hidden)
    {
        cat.CancelTweens();
        cat.ScaleYTo(Stretch, Duration / 2);
        return cat.MoveYTo(hidden.Y, Duration).Eased(Ease.InBack);
    }
}
