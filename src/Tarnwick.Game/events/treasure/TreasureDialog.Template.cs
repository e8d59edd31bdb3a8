/*
 * Builds the treasure dialog: a scrolling sky as tall as all the levels, the airship, a cloud bank
 * at the lower edge and a fixed header. Build sizes the content first, since the sky is painted to
 * that height, and HeightOf places the scenery on the same scale as the levels. BuildAirship also
 * defines the clips that the climbing code triggers by name, so those names must match on both
 * sides.
 */
namespace Tarnwick.Game;

// One tall sky, from morning blue through the sunset to the stars, under a wooden header.
public partial class TreasureDialog
{
    private const string Art = TreasureObject.Art;
    private const int TitleText = 2806;

    /// <summary>How far above the bottom of the screen the current level rests.</summary>
    private const float RestingHeight = 660;

    private Node m_cloudBank = null!;

    /// <summary>
    /// Level 1 rests at 660 and each further level adds one spacing; level 0 falls one spacing
    /// below, which the clouds use.
    /// </summary>
    private static float HeightOf(int level) => RestingHeight + (level - 1) * TreasureObject.Spacing;

    [Template(DialogNames.Folder + DialogNames.Treasure)]
    internal static void Build(Node root)
    {
        var dialog = root.Sized(Screen.Width, Screen.Height).Add<TreasureDialog>();
        dialog.m_treasurePrefab = Templates.Load(TreasureObject.LevelTemplate)!;
        dialog.m_treasureLastPrefab = Templates.Load(TreasureObject.LastPrizeTemplate)!;

        var view = root.Group("scroll", 0, 0, Screen.Width, Screen.Height);
        var content = view.Group("content", 0, -Screen.Height / 2f, Screen.Width, Screen.Height);
        // One screen plus a spacing for each level. With the pivot at the bottom, the content
        // grows upwards from the screen's lower edge.
        content.Height += Globals.TREASURE_LEVEL_COUNT * TreasureObject.Spacing;
        content.Pivot = new(0.5f, 0);
        BuildSky(content.Group("sky"), content.Height);
        dialog.m_treasureContainer = content;
        dialog.m_scrollRect = view.Add(new ScrollView { Content = content });

        dialog.m_airshipObj = BuildAirship(root.Group("airship")).Inactive();
        dialog.m_cloudBank = root.Picture("cloud_bank", Art + "cloud_bank", 0, -Screen.Height / 2f - 30);
        dialog.m_cloudBank.SetSorting(SortingLayers.Dialog, TopOrder - 1);
        // Invisible until UpdateCloudBank raises it as the dialog slides up.
        dialog.m_cloudBank.Alpha = 0;
        dialog.BuildHeader(root.Group("top", 0, Screen.Height / 2f - 210, Screen.Width, 420));
    }

    [Template(BalloonTemplate)]
    internal static void BuildBalloon(Node root)
    {
        root.Trail();
        root.Icon("picture", Icons.Balloon, 0, 0, 130).Sway(12, 0.6f);
    }

    /// <summary>
    /// The height is that of the whole content. The air is centred 200 lower and is 400 taller, so
    /// it spans from -400 up to exactly that height.
    /// </summary>
    private static void BuildSky(Node sky, float height)
    {
        // It reaches below the first level, where the first climb begins.
        sky.Picture("air", Art + "sky", 0, height / 2 - 200).Sized(Screen.Width, height + 400);
        sky.Picture("sun", Art + "sun", 0, HeightOf(25) + 200).Scaled(1.5f);
        // Stars fade in with height: 0.2 at level 34, full from level 42. Alternate pictures are
        // turned by 180 degrees, which hides the repetition.
        for (int level = 34; level <= 52; level += 2)
            sky.Picture("stars", Art + "stars", 0, HeightOf(level)).Turned(level % 4 * 90).Alpha = Math.Min((level - 32) / 10f, 1);
        sky.Picture("moon", Art + "moon", -370, HeightOf(Globals.TREASURE_LEVEL_COUNT + 1) + 250);

        for (int level = 0; level < 44; level++)
        {
            // Odd levels give side 1 and even ones -1, so clouds alternate between right and left.
            // Level 5 stands at 120 + 485 % 300 = 305 to the right.
            float y = HeightOf(level) + 210, side = level % 2 * 2 - 1;
            var cloud = sky.Picture("cloud", Art + "wisp", side * (120 + level * 97 % 300), y);
            // Thins out towards the stars, from 0.55 at the bottom to 0.12 at level 43, the last
            // one.
            cloud.Scaled(0.8f + level % 3 * 0.3f).Alpha = 0.55f - level / 100f;
            // Every third level up to 32 adds a balloon or birds on the side opposite its cloud.
            if (level % 3 == 2 && level < 33)
                sky.Picture("far", Art + (level % 2 == 0 ? "far_balloon" : "birds"), -side * 125, y - 60);
        }
        sky.Picture("hills", Art + "hills", 0, 60);
    }

    private static Node BuildAirship(Node airship)
    {
        var body = airship.Group("body", 0, 48);
        var ship = body.Group("ship");
        // The smoke waits for the motor: "fly_motor" starts it and "stay_motor" stops it.
        var puffs = ship.Smoke(-150, -110, 50).Wait();
        (puffs.Burst, puffs.Rate, puffs.Direction, puffs.Gravity) = (0, 16, (215, 260), new(0, -260));
        ship.Picture("rigging", Art + "airship_rigging", 0, -46);
        ship.CatBehind(14, -112, 0.25f, name: "pilot").Parent!.SetAsLastSibling();
        ship.Picture("hull", Art + "airship_hull", 6, -126);
        ship.Picture("propeller", Art + "airship_propeller", -122, -118);
        var envelope = ship.Picture("envelope", Art + "airship_envelope", -8, 66);
        var pennant = envelope.Picture("pennant", Art + "airship_pennant", 30, 132);
        pennant.Pivot = new(1, 0.5f);
        // Placed first among the envelope's children.
        pennant.Sway(7, 0.9f).SetAsFirstSibling();
        body.SparkleBurst(0, 0, 280).Wait();

        // Three tracks run side by side: the ship's motion, the motor on track 1 and the gulp on
        // track 2. A balloon can thus be swallowed without stopping the propeller.
        var animator = airship.Add(new Animator { BlendTime = 0.25f }).On("show", "airship_show");
        animator.AddClip("airship_show", 0.6f).PopIn("body", 0, 0.6f).Then("stay");
        animator.AddClip("stay", 3).Loop().MoveY("ship", (0, 0), (1.5f, 16), (3, 0)).Rotate("ship", (0, -1.5f), (1.5f, 1.5f), (3, -1.5f));
        animator.AddClip("fly", 1).Loop().MoveY("ship", (0, 20), (0.5f, 28), (1, 20)).Rotate("ship", (0, 7), (0.5f, 10), (1, 7));
        AddMotor("stay_motor", 0.7f).At(0, _ => puffs.Stop());
        AddMotor("fly_motor", 0.16f).At(0, _ => puffs.Play());
        animator.AddClip("gulp", 0.3f).OnTrack(2).Scale("envelope", (0, 1), (0.12f, 1.16f), (0.3f, 1))
            .At(0, _ => body.Require<ParticleEmitter>("sparkles").Play());
        animator.Play("stay_motor");
        return airship;

        // Squeezing the propeller to 0.15 of its height and back looks like a turn, so a shorter
        // time spins it faster: 0.16 seconds in flight against 0.7 at rest.
        Clip AddMotor(string name, float turn) =>
            animator.AddClip(name, turn).OnTrack(1).Loop().ScaleY("propeller", (0, 1), (turn / 2, 0.15f), (turn, 1));
    }

    private void BuildHeader(Node top)
    {
        m_topContainerCanvas = top.Add<HitArea>().Node;
        top.Picture("board", Art + "header", 0, -20);
        top.Banner("title", Tone.Red, 0, 128, 800, 156).Says(TitleText);
        m_buttonClose = top.Picture("button_close", "images/kit/close", 462, 140).Clickable().Require<Button>();
        m_headerInfoLabel = top.Text("label_info", 0, -12, 880, 108, 40);

        // StartLevelUpAction launches its balloons from the left end of this bar and drains it as
        // they are spent.
        m_levelUpProgress = top.Bar("balloon_bar", Tone.Red, -222, -140, 420, 68);
        m_levelUpProgress.Node.Icon("balloon", Icons.Balloon, -216, 0, 108).Sway(6);
        m_levelUpProgressLabel = m_levelUpProgress.Node.WhiteText("text_label", 0, 2, 300, 60, 46);
        m_timerLabel = top.Counter("timer", Icons.Clock, 196, -140, 280, 72).Require<Label>("text_label");

        var peek = top.RoundButton("button_last_prize", Tone.Blue, Icons.ChestClosed, 446, -146, 132);
        peek.Require("icon").Scaled(1.15f).Wiggle(4);
        m_lastPrizeButton = peek.Require<Button>();
    }

    // The clouds hide the sky's lower edge while it slides, and must not hang over the map before it does.
    private void UpdateCloudBank() => m_cloudBank.Alpha = Math.Clamp((Globals.gGameHeight - Node.WorldPosition.Y) / 150, 0, 1);
}
