/*
 * Builds the lock shown on a closed island and scripts its three clips: a looping idle bob, a
 * click shake that falls back to idle, and a two-second unlock. The clips find their nodes by
 * name, so renaming the padlock group or its shackle means changing the clips too.
 */
namespace Tarnwick.Game;

public partial class IslandObject
{
    /// <summary>The keyhole is at the origin, where the keys fly to.</summary>
    [Template("prefabs/map/island_lock")]
    internal static void BuildLock(Node root)
    {
        // A press is tested against this size in screen pixels, whatever the island's scale.
        root.Add(new HitArea { Size = new Vector2(310, 400) });
        root.Glow(0, 0, 380, Palette.Violet).Pulse(0.12f, 2.6f);
        var padlock = root.Group("island_lock_1");
        padlock.Art("shackle", "lock_shackle", 0, 62);
        padlock.Art("body", "lock_body", 0, -34);
        padlock.Icon("key", Icons.Key, -32, -58, 38);
        padlock.Line("label", 18, -58, 64, 36, Tone.Violet);
        // Held back here; the unlock clip starts it at 0.7 s, just after the shackle begins to
        // lift at 0.6 s.
        var sparks = root.SparkleBurst(radius: 170).Wait();

        var animator = root.Add<Animator>();
        animator.AddClip("idle", 3).Loop().MoveY("island_lock_1", (0, 0), (1.5f, 6), (3, 0));
        animator.AddClip("click", 0.5f).Shake("island_lock_1").Then("idle");
        animator.AddClip("unlock", 2)
            .Shake("island_lock_1", 0.1f)
            .MoveY("shackle", (0.6f, 0), (0.9f, 34, Ease.OutBack)).Rotate("shackle", (0.8f, 0), (1.1f, 16, Ease.OutBack))
            .At(0.65f, _ => SoundsManager.Play(Sounds.Unlock))
            .At(0.7f, _ => sparks.Play())
            .PopOut("island_lock_1", 1.5f, 0.45f).Fade("", (1.7f, 1), (2, 0));
        animator.Play("idle");
    }
}
