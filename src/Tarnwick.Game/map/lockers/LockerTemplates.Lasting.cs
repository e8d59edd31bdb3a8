/*
 * Builds the portal, cocoons, guards and toadstool, which change to another look instead of
 * vanishing. Build picks one of these methods by the last word of the locker's name, after adding
 * the animator and the ground group. Three of them take their opening clip from AddOpening, which
 * also sets up the Blend states and fades the ground, and exchange pictures through Swap; the
 * portal makes its own clips.
 */
namespace Tarnwick.Game;

// The four obstacles that are still to be seen once they are open.
public static partial class LockerTemplates
{
    /// <summary>
    /// Comes to 0.65, a tenth of a second after the dust bursts, so the smoke is already up when
    /// the pictures change.
    /// </summary>
    private const float Changed = TakesEffect + 0.1f;

    /// <summary>"Enable" enables the lock, so it is the dormant portal; "Disable" is the one that is awake.</summary>
    private static void BuildPortal(Node root, Animator animator)
    {
        root.Picture("back", Folder + "portal_back");
        var swirl = root.Group("swirl", 0, -2);
        // The picture spins inside a group squeezed to 0.85 of its width, so the oval stays
        // upright instead of turning with it.
        swirl.Group("oval").Picture("picture", Folder + "portal_swirl").Spin(4).Parent!.Scale = new(0.85f, 1);
        root.Jointed("arch", "portal", 0, Ground);
        root.Group("runes").Picture("picture", Folder + "portal_runes")
            .Repeat(2.4f, clip => clip.Fade("", (0, 1), (1.2f, 0.5f), (2.4f, 1)));

        animator.AddClip("Enable", 3).Loop().Fade("swirl", (0, 0)).Fade("runes", (0, 0), (1.5f, 0.45f), (3, 0));
        animator.AddClip("Disable", 0).Fade("swirl", (0, 1)).Fade("runes", (0, 1));
        // Ends on the values that Disable holds, swirl and runes at 1. It uses WithMagic without
        // AddOpening, so the halo and shadow do not fade.
        WithMagic(animator.AddClip("Unlock", OpeningTime), root, 0xa8f4ff).Shake("arch", degrees: 3)
            .Fade("runes", (0, 0), (TakesEffect, 1)).Fade("swirl", (TakesEffect, 0), (Changed, 1)).PopIn("swirl", TakesEffect, 0.7f);
        animator.Play("Enable");
    }

    private static void BuildCocoons(Node root, Animator animator)
    {
        root.Group("full").Jointed("threads", "cocoons_full", 8, 40).Sway(3, 2.6f);
        root.Picture("empty", Folder + "cocoons_empty").Inactive();
        root.Picture("tree", Folder + "cocoons");
        // The opening lifts the group by 6 while the picture inside it keeps its own bob and sway.
        root.Group("butterflies").Inactive().Picture("picture", Folder + "cocoons_butterflies").Bob(7, 1.3f).Sway(5, 1.9f);

        Swap(AddOpening(root, animator, 0xffc0dc), "full", "empty").Shake("full", degrees: 6)
            .Show("butterflies", (0, 0), (Changed, 1)).PopIn("butterflies", Changed, 0.6f).MoveY("butterflies", (Changed, 0), (2, 6));
    }

    private static void BuildGuards(Node root, Animator animator)
    {
        var opening = AddOpening(root, animator, 0xd8c8ff);
        foreach (var (name, side) in new[] { ("left", -1), ("right", 1) })
        {
            var guard = root.Group(name, side * 34, Ground);
            // One set of pictures serves both sides: the left guard keeps scale 1 and the right is
            // mirrored. The halberd at 14 thus stands at -34 + 14 = -20 on the left and 34 - 14 =
            // 20 on the right.
            guard.Scale = new(-side, 1);
            Obstacle.Breathe(guard.Group("awake")).Picture("picture", Folder + "guard", 0, -Ground);
            var asleep = guard.Group("asleep").Inactive();
            Obstacle.Nod(asleep.Group("nod")).Picture("picture", Folder + "guard_asleep", 0, -Ground);
            guard.Group("halberd", 14, 28).Turned(-32).Picture("picture", Folder + "guard_halberd", 0, 18);
            if (side < 0)
                Obstacle.Snore(asleep, 0, 90);

            // They shuffle back from the path, and look smaller for the distance.
            Swap(opening, $"{name}/awake", $"{name}/asleep").Rotate($"{name}/halberd", (Changed, 0), (1.4f, 26, Ease.OutBack))
                .MoveY(name, (Changed, 0), (1.8f, 38)).MoveX(name, (Changed, 0), (1.8f, side * -10))
                .Scale(name, (Changed, 1), (1.8f, 0.68f));
        }
    }

    private static void BuildToadstool(Node root, Animator animator)
    {
        var figure = root.Group("figure", 0, Ground);
        // Undoes the figure's drop to the feet, -46 + 46 = 0, so pictures keep their canvas places
        // while breathing and shrinking work from the feet.
        var grumpy = Obstacle.Breathe(figure.Group("grumpy")).Group("canvas", 0, -Ground);
        grumpy.Picture("stalk", Folder + "mushrom");
        Obstacle.Nod(grumpy.Jointed("cap", "mushrom_cap", 0, 0));
        Obstacle.Nod(figure.Group("glad").Inactive()).Picture("picture", Folder + "mushrom_small", 0, -Ground);

        // The figure shrinks to 0.48 by 1.2, then hops up to 62 at 1.6 and comes down to 40 at
        // 1.85, where it stays.
        Swap(AddOpening(root, animator, 0xffc8b8), "grumpy", "glad").Shake("figure", degrees: 7)
            .Scale("figure", (TakesEffect, 1), (1.2f, 0.48f, Ease.OutBack))
            .MoveY("figure", (1.3f, 0), (1.6f, 62, Ease.OutQuad), (1.85f, 40, Ease.InQuad));
    }

    /// <summary>Changes one picture for another under cover of the dust.</summary>
    private static Clip Swap(Clip clip, string before, string after) =>
        clip.Show(before, (0, 1), (Changed, 0)).Show(after, (0, 0), (Changed, 1));
}
