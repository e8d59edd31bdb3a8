namespace Tarnwick.Game;

/// <summary>
/// The guide cat as a cut-out puppet. The animator beside this component gives it poses; this keeps it breathing, blinking
/// and twitching under all of them. Neither touches the root, which is free for the owner's tweens.
/// </summary>
public sealed partial class CatPuppet : Component
{
    public const string TemplatePath = "prefabs/keepers/Skeleton_KepperCat";

    private const float BreathPeriod = 3.2f, BlinkTime = 0.2f, TwitchTime = 0.35f, TwitchPeriod = 6.7f;
    private const float SyllableTime = 0.21f, DuckTime = 0.35f;

    private Node stand = null!, lips = null!, sadMouth = null!, talkingMouth = null!, restingMouth = null!;
    private Node chest = null!, neck = null!, tailTip = null!, scarfEnd = null!, twitchingEar = null!, eyeballs = null!, lids = null!;
    private float age, untilBlink = 1.3f, talkLeft, ducked;

    /// <summary>There is only one cat: this one ducks out of sight while a tutorial has it speak elsewhere.</summary>
    public bool MakesWayForTutorial { get; set; }

    /// <summary>What goes out of sight with the cat when it makes way, such as the group that holds its speech bubble.</summary>
    public Node? DucksWith { get; set; }

    /// <summary>Moves the mouth for a moment. Whoever types its words calls this every frame.</summary>
    public void Talk() => talkLeft = 0.1f;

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
        MoveMouth();
        if (MakesWayForTutorial)
            Duck(Globals.gGameApp?.GetDialog(DialogTypes.TUTORIAL_DIALOG) != null);
    }

    // Every fourth syllable is a pause, or it would chatter like a toy. A sad face stays as it is.
    private void MoveMouth()
    {
        talkLeft = Math.Max(0, talkLeft - Time.Delta);
        float syllables = age / SyllableTime;
        float open = syllables % 4 < 3 ? MathF.Sin(syllables % 1 * MathF.PI) : 0;
        lips.Active = talkLeft == 0 || sadMouth.Active;
        talkingMouth.Active = !lips.Active && open > 0.4f;
        restingMouth.Active = !lips.Active && !talkingMouth.Active;
        talkingMouth.Scale = new(1, 0.45f + 0.5f * open);
    }

    private void Duck(bool down)
    {
        ducked = CommonFunctions.MoveFloat(ducked, down ? 1 : 0, Time.Delta / DuckTime);
        stand.Y = OutOfSight * Ease.InBack.Apply(ducked);
        DucksWith?.Alpha = 1 - ducked;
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
