namespace Tarnwick.Game;

/// <summary>Press feedback: a clicked button dips and grows back.</summary>
public class ButtonClickVisual : Component
{
    public float _clickDeltaScale = 0.1f;

    /// <summary>Seconds of each half of the dip.</summary>
    public float _clickScaleTime = 0.1f;

    private Tween? m_press;

    // Asking the tween, in place of keeping a flag, lets the button work again after someone has cancelled its tweens.
    private bool OnClick => m_press is { IsRunning: true };

    public void ClickVisual()
    {
        if (OnClick)
            return;

        var scale = Node.Scale;
        m_press = Node.ScaleTo(scale - new Vector2(_clickDeltaScale), _clickScaleTime)
            .Then(() => m_press = Node.ScaleTo(scale, _clickScaleTime));
    }

    protected override void OnCreate() => Node.Get<Button>()?.Transition = false;

    protected override void OnPointerClick() => ClickVisual();

    protected override void OnCloned() => m_press = null;
}
