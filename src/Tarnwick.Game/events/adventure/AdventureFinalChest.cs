namespace Tarnwick.Game;

/// <summary>The great chest at the end of the trail. It wants every level won and most of the stars.</summary>
public class AdventureFinalChest : AdventureChestBase
{
    public const string EnoughStars = "enough_stars";
    public const string Open = "complete";
    public const string OpenWhenReady = "enough_stars_complette";
    public const string ReadyClip = "big_chest_ready_stay";

    private const string IdleClip = "big_chest_locked";
    public const int NotEarnedText = 327;

    public static AdventureFinalChest Create(Node parent, float x, float y)
    {
        var chest = parent.Group("final_chest", x, y).Add<AdventureFinalChest>();
        chest.Build(TrailCard.Folder + "great_chest", TrailCard.Folder + "great_chest_open", 240);
        chest.Node.CoinShower(0, 30).Wait();
        chest.Node.Confetti(0, 60).Wait();

        // Only a locked chest wakes up: a star that lands late must not cut the opening short.
        var animator = chest.m_anim.On(EnoughStars, "big_chest_wake", from: IdleClip)
            .On(Open, "big_chest_open_late").On(OpenWhenReady, "big_chest_open_now");
        animator.AddClip(IdleClip, 3).Loop().Scale("body", (0, 1), (1.5f, 1.025f), (3, 1));
        animator.AddClip("big_chest_wake", 0.7f).Then(ReadyClip)
            .Fade("rays", (0, 0), (0.5f, 1)).Scale("body", (0, 1), (0.2f, 1.2f), (0.7f, 1))
            .At(0, _ => SoundsManager.Play(Sounds.Unlock));
        animator.AddClip(ReadyClip, 1.8f).Loop()
            .Fade("rays", (0, 1)).Shake("body", 1.1f, 5).Scale("body", (0, 1), (0.9f, 1.06f), (1.8f, 1));

        // The slower opening waits for the last stars to land.
        Burst(animator.AddClip("big_chest_open_late", 2.4f), 1.8f).Fade("rays", (0, 0), (1.8f, 1)).At(1.8f, _ => PlayCollectAction());
        Burst(animator.AddClip("big_chest_open_now", 1.3f), 0.7f).Fade("rays", (0, 1)).At(0.7f, _ => PlayCollectAction());
        animator.Play(IdleClip);
        return chest;
    }

    public static void PlayCollectAction() => App.GetDialog<AdventureDialog>()?.PlayCollectAction();

    public void PlayCompleteAnim(string trigger) => m_anim.SetTrigger(trigger);

    protected override int? WhyShut(AdventureDialog adventure) => adventure.IsComplete ? null : NotEarnedText;
}
