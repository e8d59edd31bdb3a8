/*
 * Builds small pieces, each registered under a template path: the avatar's frame, the flying key,
 * and the bursts for gifts and opened lockers. Each builder receives an empty root and hangs its
 * parts on it. Names given to nodes and clips are part of the contract, because animations address
 * them as text.
 */
namespace Tarnwick.Game;

// The small things that the map makes while it runs.
public partial class MapMenu
{
    [Template("prefabs/map/frame_avatar")]
    internal static void BuildAvatarFrame(Node root)
    {
        var pin = root.Group("pin", 0, 6).Scaled(0.88f);
        var picture = pin.Picture("avatar_image", "images/avatar").Sized(52, 52);
        // Half of the 52 side, which turns the square picture into a circle.
        picture.Require<Image>().CornerRadius = 26;
        pin.Art("frame", "avatar_frame", 0, -8);

        // The hop plays on the pin inside the root, so it does not disturb a movement of the root
        // itself.
        root.Add<Animator>().AddClip("PlayAgain", 0.9f)
            .MoveY("pin", (0, 0), (0.12f, -3), (0.36f, 18, Ease.OutQuad), (0.9f, 0, Ease.OutBounce))
            .ScaleY("pin", (0, 1), (0.12f, 0.9f), (0.3f, 1.07f), (0.5f, 1))
            .ScaleX("pin", (0, 1), (0.12f, 1.08f), (0.3f, 0.95f), (0.5f, 1));
    }

    [Template("prefabs/map/island_lock_key")]
    internal static void BuildFlyingKey(Node root)
    {
        root.Icon("key", Icons.Key, 0, 0, 104);
        root.Trail();
        // Built waiting and inactive, so it stays out of sight during the flight and has to be
        // activated before it can play.
        root.SparkleBurst(radius: 200).Wait().Node.Inactive().Name = "stars_explosion_particles";
    }

    [Template("prefabs/particles/daily_gift_pt")]
    internal static void BuildGiftBurst(Node root)
    {
        root.SetSorting(SortingLayers.Dialog, AboveDialogsOrder);
        root.Shockwave(radius: 420);
        root.SparkleBurst(radius: 380);
        root.Confetti();
    }

    [Template("prefabs/particles/level_locker_unlock")]
    internal static void BuildLockerBurst(Node root)
    {
        root.Smoke(radius: 70);
        root.Shockwave(radius: 150);
        root.SparkleBurst(radius: 130);
    }
}
