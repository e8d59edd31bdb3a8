/*
 * Builds the cat as a tree of nodes from separate pictures, then adds its poses. The groups are
 * nested to keep different movers apart: clips turn outer groups such as "ear_right", Update moves
 * the neck and pieces such as the ear inside its group, and Duck lowers the stand around it all.
 * The fields filled on the way are the nodes that the component drives each frame. The clips find
 * nodes by name, so renaming a group here means changing the poses too.
 */
namespace Tarnwick.Game;

public sealed partial class CatPuppet
{
    private const float NeckHeight = 212, EyeSpread = 60;
    private const string Pieces = "images/cat/";

    /// <summary>Makes a node the cat. Its origin is between the hind feet.</summary>
    public static void Build(Node root, float scale)
    {
        var puppet = root.Add<CatPuppet>();
        puppet.stand = root.Group("stand").Scaled(scale);
        var figure = puppet.stand.Group("figure");
        puppet.tailTip = Piece(figure.Group("tail", -78, 40), "tail", joint: new(10, 200));
        puppet.tailTip.Scale = new(-1, 1);
        puppet.chest = Piece(figure, "body", joint: new(130, 240));
        Piece(figure, "scarf", 0, 200, joint: new(100, 40));
        puppet.scarfEnd = Piece(figure, "scarf_end", 2, 172, joint: new(50, 25));
        puppet.neck = figure.Group("neck", 0, NeckHeight);
        puppet.BuildHead(puppet.neck.Group("head").Group("skull", 0, 96));
        BuildArm(figure, "left", -1);
        BuildArm(figure, "right", 1);
        // Comes last because it starts the resting clip, which moves nodes made above.
        AddPoses(root.Add(new Animator { BlendTime = 0.18f, ReturnsToRest = true }));
    }

    [Template(TemplatePath)]
    internal static void BuildTemplate(Node root) => Build(root, 1);

    private static void BuildArm(Node figure, string name, int side)
    {
        var arm = figure.Group("arm_" + name, side * 63, 144).Turned(side * -11);
        // One set of pictures serves both arms; a scale of -1 mirrors the left one.
        arm.Scale = new(side, 1);
        foreach (string paw in Paws)
            Piece(arm, paw, joint: new(40, 30)).Active = paw == Paws[0];
    }

    private void BuildHead(Node skull)
    {
        twitchingEar = Piece(skull.Group("ear_right", 88, 76), "ear", joint: new(65, 115));
        Piece(skull.Group("ear_left", -88, 76), "ear", joint: new(65, 115)).Scale = new(-1, 1);
        Piece(skull, "head", joint: new(200, 150));

        var open = skull.Group("eyes_open", 0, 2);
        eyeballs = Pair(open.Group("eyeballs"), "eye");
        // Lies inside the eyeballs, so the irises flatten with them when Blink closes the eyes.
        var gaze = eyeballs.Group("gaze", 0, -2);

        // Not mirrored: both catch the light on the same side.
        Piece(gaze, "iris", 3 - EyeSpread);
        Piece(gaze, "iris", EyeSpread - 3);
        lids = Pair(open.Group("lids"), "eye_shut").Inactive();
        Pair(skull.Group("eyes_shut"), "eye_shut").Inactive();
        Pair(skull.Group("eyes_glad"), "eye_glad").Inactive();

        Piece(skull.Group("brow_right", 64, 56), "brow");
        Piece(skull.Group("brow_left", -64, 56), "brow").Scale = new(-1, 1);
        lips = skull.Group("lips", 0, -56);
        foreach (string mouth in Mouths)
            Piece(lips, mouth).Active = mouth == Mouths[0];
        sadMouth = lips.Require("mouth_sad");
        // Stands outside "lips" because MoveMouth switches that group off while the cat talks.
        // Names of their own keep this mouth and the resting one apart from those in Mouths, which
        // the clips look up.
        talkingMouth = Piece(skull.Group("talk", 0, -56), "mouth_open").Inactive();
        talkingMouth.Name = "mouth_talking";
        restingMouth = Piece(talkingMouth.Parent!, "mouth_smile").Inactive();
        restingMouth.Name = "mouth_pausing";
        Piece(skull.Group("drop", 84, -44).Inactive(), "tear");
    }

    private static Node Pair(Node group, string sprite)
    {
        Piece(group, sprite, EyeSpread);
        Piece(group, sprite, -EyeSpread).Scale = new(-1, 1);
        return group;
    }

    /// <summary>Has the cat's pieces decoded aside, at the window's size, for a screen that is about to show it.</summary>
    public static void DecodeAhead() => Resources.SpritesUnder(Pieces).ForEach(Stage.DecodeAhead);

    // The joint counts from the picture's top left corner; without one the piece turns about its middle.
    private static Node Piece(Node parent, string sprite, float x = 0, float y = 0, Vector2? joint = null)
    {
        var piece = parent.Picture(sprite, Pieces + sprite, x, y);
        // The pivot is a share of the size, counted from the bottom left: a joint at (100, 40) in
        // a picture of 200 by 100 gives (0.5, 0.6). A picture without a width keeps its pivot,
        // which avoids dividing by zero.
        if (joint is { } at && piece.Width > 0)
            piece.Pivot = new(at.X / piece.Width, 1 - at.Y / piece.Height);
        return piece;
    }
}
