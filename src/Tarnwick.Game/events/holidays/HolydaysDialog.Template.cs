/*
 * Builds the node trees of the holiday dialog: a bare root with the component, one card for
 * Halloween, one for New Year, and the falling star. Both cards follow the same order of scene,
 * locker, level icons and FinishCard, which adds the shared footer, header and close button. Nodes
 * added later lie over earlier ones, so moving a call also changes what covers what.
 */
namespace Tarnwick.Game;

public partial class HolydaysDialog
{
    private static readonly Color Candlelight = Color.Hex(0xff8a2a, 0.5f);
    /// <summary>
    /// Five colours for nine places, taken in turn by the remainder: the sixth bulb is red again
    /// and the ninth is pink.
    /// </summary>
    private static readonly Color[] Bulbs = [Palette.Red, Palette.Gold, Palette.Blue, Palette.Pink, Palette.Green];

    private static readonly Vector2[] BulbPlaces =
    [
        new(-26, 420), new(24, 408), new(-58, 362), new(-4, 344), new(54, 348), new(-96, 292), new(-40, 268), new(30, 266), new(94, 282),
    ];

    /// <summary>
    /// The scale also sets the size of the two lights, so 1.25 gives 325 behind the lantern and
    /// 137.5 in front.
    /// </summary>
    private static readonly (float X, float Y, float Scale)[] Lanterns =
        [(-385, -430, 1.1f), (385, -440, 1.25f), (-100, -272, 0.7f), (-390, 95, 0.8f), (165, 150, 0.7f)];

    [Template(DialogNames.Folder + DialogNames.Holidays)]
    internal static void Build(Node root) => root.Add<HolydaysDialog>();

    /// <summary>
    /// The bob and sway move the star itself, while its holder does the travelling, so the two
    /// motions do not fight over one position. The picture is set by DropItem.Init.
    /// </summary>
    [Template(DropTemplate)]
    internal static void BuildDrop(Node root)
    {
        root.Add<Image>();
        root.Add<DropItem>();
        root.Trail();
        root.Bob(22, 1.1f).Sway(9, 1.5f);
    }

    [Template(LayoutFolder + Halloween)]
    internal static void BuildHalloween(Node root)
    {
        root.Card(1000, 1300);
        var scene = root.Scene("haunted_hill");
        scene.Twinkles(0, 450, 880, 200);
        scene.Prop("bat", 270, 440).Moving(MotionKind.Orbit, 6, 130, 30);
        scene.Prop("bat", -240, 470, 0.7f).Moving(MotionKind.Orbit, 8, -150, 26);
        scene.Prop("ghost", -300, 250).Moving(MotionKind.Bob, 3, 16).Moving(MotionKind.Sway, 4, 6);
        scene.Prop("ghost", 30, -262, 0.5f).Moving(MotionKind.Orbit, 9, 60, 10);
        // The wide light goes in before the lantern and the small one after it, so one shines from
        // behind and the other lies over the carving.
        foreach (var (x, y, scale) in Lanterns)
        {
            scene.Light(x, y - 8, 260 * scale, Candlelight, 1.1f);
            scene.Prop("jack_o_lantern", x, y, scale);
            scene.Light(x, y - 8, 110 * scale, Candlelight, 0.7f);
        }

        // The phases 0, 1/3 and 2/3 spread the three puffs evenly. The division has to be in
        // floats, since i / 3 would be 0 for all of them.
        for (int i = 0; i < 3; i++)
            scene.Prop("brew", 395, -150).Add(new AmbientMotion(MotionKind.Stream, 2.4f, new(-10, -80), i / 3f));
        scene.Light(0, 390, 420, Candlelight.WithAlpha(0.25f), 2.6f);
        scene.Fireflies(0, -150, 880, 660);

        var locker = root.Group("locker", 0, 185, 210, 240);
        locker.Glow(0, 0, 380, Candlelight.WithAlpha(0.5f));
        locker.Prop("pumpkin_lock", 0, 0).Shine();
        locker.Text("text_label", 26, -71, 118, 50, 38).Wrap = false;
        // Ten places, as on the New Year card, winding upwards: right, then left, then right
        // again. The New Year path starts at the right and winds the other way.
        root.LevelIcons(
            new(-230, -395), new(-20, -410), new(190, -375), new(255, -215), new(70, -150),
            new(-140, -150), new(-335, -175), new(-265, -5), new(-40, -8), new(250, 25));
        FinishCard(root, Tone.Violet);
    }

    [Template(LayoutFolder + NewYear)]
    internal static void BuildNewYear(Node root)
    {
        root.Card(1000, 1300);
        var scene = root.Scene("winter_square");
        scene.Twinkles(0, 450, 880, 200);
        scene.Light(0, 492, 260, Palette.Gold.WithAlpha(0.4f), 2.2f);
        // The light and its bulb take their colour from the same index, so they always match.
        foreach (var (index, at) in BulbPlaces.Index())
        {
            scene.Light(at.X, at.Y, 84, Bulbs[index % Bulbs.Length], 1.6f);
            scene.Prop("bulb", at.X, at.Y).Tinted(Bulbs[index % Bulbs.Length]);
        }

        foreach (var (x, y) in new[] { (-405, -268), (405, -12) })
            scene.Glow(x, y, 170, Palette.Gold.WithAlpha(0.6f)).Moving(MotionKind.Pulse, 2);
        for (int i = 0; i < 3; i++)
            scene.Prop("foam", -262, 372).Add(new AmbientMotion(MotionKind.Stream, 4, new(24, -90), i / 3f));

        // They appear in this order, as the stars come in.
        Decoration(root, "box_1", "present_red", -165, 195);
        Decoration(root, "box_2", "present_blue", 160, 190);
        Decoration(root, "snowman_1", "snowman", 375, -385);
        Decoration(root, "box_3", "present_green", -245, 160);
        Decoration(root, "box_4", "present_violet", 235, 165);
        Decoration(root, "snowman_2", "snowman_girl", -375, 130);
        // Both chests share one spot and size, so showing one in place of the other does not shift
        // the picture.
        root.Icon("chest_closed", TrailCard.Folder + "winter_chest", 0, 185, 180).Shine();
        root.Icon("chest_opened", TrailCard.Folder + "winter_chest_open", 0, 185, 180);

        // Bears the same name as the Halloween lock and also holds a text_label, but is a progress
        // bar with a star; BlinkIcon does not blink it on this card.
        var locker = root.Group("locker", 0, 88, 330, 110);
        locker.Bar("locker_progress", Tone.Green, 14, 0, 280, 60, sliding: true);
        locker.Icon("star", Icons.Star, -128, 4, 88);
        locker.WhiteText("text_label", 22, 2, 180, 52, 40, Tone.Green).Wrap = false;
        root.LevelIcons(
            new(200, -400), new(-10, -415), new(-220, -385), new(-285, -225), new(-90, -195),
            new(115, -215), new(315, -190), new(250, -25), new(30, -35), new(-215, -20));
        // Added after the icons and before FinishCard, so the snow falls in front of the icons but
        // behind the footer, header and close button.
        AddSnowfall(root);
        FinishCard(root, Tone.Red);
    }

    /// <summary>
    /// The named group holds both glow and picture, so the two can be shown or hidden as one; the
    /// glow comes first to lie behind.
    /// </summary>
    private static void Decoration(Node root, string name, string picture, float x, float y)
    {
        var decoration = root.Group(name, x, y);
        decoration.Glow(0, 0, 230, Palette.Gold.WithAlpha(0.7f)).Moving(MotionKind.Pulse, 2.4f);
        decoration.Prop(picture, 0, 0).Shine();
    }

    /// <summary>
    /// The directions centre on -90, straight down, with 20 degrees to either side.
    /// </summary>
    private static void AddSnowfall(Node root) => root.Group("snow", 0, 110).Add(new ParticleEmitter
    {
        Sprite = Resources.LoadSprite(Particles.Dot),
        Rate = 22,
        Area = new(860, 900),
        Life = (2, 3),
        Size = (10, 22),
        Speed = (30, 55),
        Direction = (-110, -70),
        FadeIn = 0.25f,
    });

    /// <summary>
    /// Comes last in both cards, so that the footer text, header and close button are not covered
    /// by the scene.
    /// </summary>
    private static void FinishCard(Node root, Tone tone)
    {
        root.LiftScene();
        root.Text("label_info", 0, TrailCard.FooterY, 820, 96, 38);
        root.Header(tone);
        root.CloseButton();
    }
}
