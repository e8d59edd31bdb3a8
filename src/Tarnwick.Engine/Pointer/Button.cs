namespace Tarnwick.Engine;

/// <summary>The tints of a button's image in each of its states.</summary>
public readonly record struct ButtonColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static ButtonColors Default => new(Color.White, Color.White, Color.White.Scaled(0.85f), Color.White.Scaled(0.75f));
}

/// <summary>A hit area that reports clicks and tints the image of its node.</summary>
public sealed class Button : HitArea
{
    private bool hovered, pressed;

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>Off when something else shows the press.</summary>
    public bool Transition { get; set; } = true;

    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    public override bool TakesInput => Interactable && base.TakesInput;

    protected override void OnPointerEnter() => hovered = true;

    protected override void OnPointerExit() => hovered = false;

    protected override void OnPointerDown() => (pressed, Input.Selected) = (true, Node);

    protected override void OnPointerUp() => pressed = false;

    protected override void OnPointerClick() => Clicked?.Invoke();

    protected override void OnCloned() => (Clicked, hovered, pressed) = (null, false, false);

    protected override void LateUpdate()
    {
        if (Transition && Node.Get<Image>() is { } image)
            image.Tint = !TakesInput ? Colors.Disabled : !hovered ? Colors.Normal : pressed ? Colors.Pressed : Colors.Highlighted;
    }
}
