/*
 * Builds the node tree of the island celebration and hands its parts to the dialog's fields. Two
 * templates, one for an ordinary island and one for a holiday, share one Build and differ only in
 * the title. The rewards and the take button start at scale 0, and the stamp and the flash at
 * alpha 0, until the clip from BuildShow brings them in. That clip finds its targets by node name,
 * so a renamed node needs the same change there.
 */
namespace Tarnwick.Game;

public partial class IslandCompleteDialog
{
    private const string Art = "images/island_complete/";

    [Template(DialogNames.Folder + DialogNames.IslandComplete)]
    internal static void BuildForIsland(Node root) => Build(root, TextIds.IslandCompleteTitle);

    [Template(DialogNames.Folder + DialogNames.IslandComplete + "_portrait")]
    internal static void BuildForHoliday(Node root) => Build(root, TextIds.HolidayCompleteTitle);

    private static void Build(Node root, int titleId)
    {
        var dialog = root.Add<IslandCompleteDialog>();
        root.Rays(0, 200, 2600, Palette.Sunlight.WithAlpha(0.16f));
        root.Card(900, 1440);
        root.Header(DialogArt.ModeTone).Says(titleId);
        dialog.BuildPhoto(root);

        (dialog.m_coinIcon, dialog.m_coinsRewardLabel) = Reward(root, "coins", Icons.Coins, -192);
        (dialog.m_heartIcon, dialog.m_heartsRewardLabel) = Reward(root, "hearts", Icons.HeartUnlimited, 192);
        // The clip pops in the surrounding group "take", which leaves the scale of the button
        // itself alone.
        var take = root.Group("take", 0, -578).Scaled(0).PillButton("button_take", Tone.Green, 0, 0, 480);
        dialog.m_takeButton = take.WithCaption(TextIds.TakeIslandReward).Require<Button>();
        dialog.m_tapToContinueCG = root.WhiteText("tap_to_continue", 0, -810, 900, 80, 48).Says(TextIds.TapAnywhere).Node;

        dialog.m_fireWorks =
        [
            Firework(root, -340, 700, Palette.Gold), Firework(root, 360, 640, Palette.Pink), Firework(root, 400, 60, Palette.Blue),
            Firework(root, -400, 160, Palette.Green),
        ];
        dialog.m_anim = BuildShow(root);
    }

    /// <summary>
    /// The slot carries the name that the clip pops in, while the icon is returned because the
    /// reward later flies off from it.
    /// </summary>
    private static (Node Icon, Label Amount) Reward(Node root, string name, string icon, float x)
    {
        var slot = root.Slot(name, x, -398, 360, 160).Scaled(0);
        return (slot.Icon("icon", icon, -100, 0, 130), slot.Text("text_label", 62, 0, 196, 90, 56));
    }

    private static ParticleEmitter Firework(Node root, float x, float y, Color color)
    {
        var sparks = root.SparkleBurst(x, y, 260).Wait();
        (sparks.Burst, sparks.Life, sparks.Size, sparks.Gravity) = (60, (0.9f, 1.5f), (36, 72), new Vector2(0, -260));
        sparks.Colors = [color, color, Color.White];
        // The shockwave hangs under the emitter's node, the same node that UpdateFireworks passes
        // on to be played, so the ring belongs to the rocket.
        sparks.Node.Shockwave(0, 0, 200).Wait().Colors = [color];
        return sparks;
    }

    private static Animator BuildShow(Node root)
    {
        var confetti = root.Confetti(0, 100).Wait();
        var animator = root.Add<Animator>().On("action", ShowClip);
        // The clip's length also decides how long taps are ignored, because TakePhoto waits for it
        // before it clears m_onShowAnim. The last piece, "take", begins to pop in at 1.7 of 2.1
        // seconds, so a later entry needs a longer clip.
        animator.AddClip(ShowClip, 2.1f)
            .Fade("flash", (0, 1), (0.5f, 0))
            .Scale("photo", (0.15f, 1), (0.7f, 1.24f, Ease.OutBack))
            .MoveX("photo", (0.15f, 0), (0.7f, 20))
            .MoveY("photo", (0.15f, 0), (0.7f, 140))
            .Rotate("photo", (0.15f, 0), (0.7f, 2.5f, Ease.OutBack))
            .Fade("stamp", (0.8f, 0), (0.95f, 1))
            .Scale("stamp", (0.8f, 2.6f), (1.05f, 1, Ease.InCubic), (1.12f, 1.08f), (1.2f, 1))
            .PopIn("coins", 1.25f).PopIn("hearts", 1.45f).PopIn("take", 1.7f)
            .At(0, _ => SoundsManager.Play(Sounds.Whoosh))
            .At(1.05f, _ =>
            {
                // At 1.05 seconds the stamp has shrunk from 2.6 to 1 and hits the photograph, so
                // the sound and the confetti mark the impact; the swell to 1.08 that follows is
                // its rebound.
                SoundsManager.Play("reward");
                confetti.Play();
            });
        return animator;
    }

    // The window stands where the shrinking island comes to rest.
    private void BuildPhoto(Node root)
    {
        var photo = root.Group("photo", -20, 50);
        photo.Picture("frame", Art + "frame", 0, -38);
        m_photoBack = photo.Picture("photo_back", Art + (Globals.IsTwilight ? "sky_twilight" : "sky"));
        // TakePhoto makes the island a child of this node, and clipping cuts off what reaches past
        // the window.
        m_photoBack.ClipsChildren = true;
        photo.Group("flash", 0, 0, m_photoBack.Width, m_photoBack.Height).Add(new Image { Sprite = Sprite.Solid }).Node.Alpha = 0;
        photo.Picture("rim", Art + "rim");
        photo.Picture("tape", Art + "tape", -236, 262).Turned(35);
        m_captionLabel = photo.Text("caption", 0, -304, 440, 60, 40);

        var stamp = photo.Picture("stamp", Art + "stamp", 158, -176).Turned(14);
        stamp.Alpha = 0;
        m_stampLabel = stamp.WhiteText("text_label", 0, 1, 200, 46, 32, Tone.Red);
        m_stampLabel.Wrap = false;
    }
}
