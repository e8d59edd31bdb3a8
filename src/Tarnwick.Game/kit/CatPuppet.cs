namespace Tarnwick.Game;

/// <summary>
/// The guide cat as a cut-out puppet. The animator beside this component gives it poses; this keeps it breathing, blinking
/// and twitching under all of them. Neither touches the root, which is free for the owner's tweens.
/// </summary>
public sealed partial class CatPuppet : Component
{
    public const string TemplatePath = "prefabs/keepers/Skeleton_KepperCat";

    private const float BreathPeriod = 3.2f, BlinkTime = 0.2f, TwitchTime = 0.35f, TwitchPeriod = 6.7f;

    private Node chest = null!, neck = null!, tailTip = null!, scarfEnd = null!, twitchingEar = null!, eyeballs = null!, lids = null!;
    private float age, untilBlink = 1.3f;

    protected override void Update()
    {
        age += Time.Delta;
        float breath = MathF.Sin(age * MathF.Tau / BreathPeriod);
        chest.Scale = new(1 + 0.012f * breath, 1 + 0.018f * breath);
        neck.Y = NeckHeight + 4 * breath;
        tailTip.Rotation = 7 * MathF.Sin(age * 2.3f);
        scarfEnd.Rotation = 4 * MathF.Sin(age * 1.7f);

        float twitch = (age % TwitchPeriod - TwitchPeriod + TwitchTime) / TwitchTime;
        twitchingEar.Rotation = twitch > 0 ? -12 * MathF.Abs(MathF.Sin(twitch * MathF.Tau)) : 0;
        Blink();
    }

    private void Blink()
    {
        untilBlink -= Time.Delta;
        if (untilBlink < -BlinkTime)
            untilBlink = Chance.Range(1.8f, 4.5f);

        float open = untilBlink >= 0 ? 1 : Math.Abs(1 + 2 * untilBlink / BlinkTime);
        eyeballs.Scale = new(1, open);
        eyeballs.Active = open > 0.45f;
        lids.Active = !eyeballs.Active;
    }
}
