/*
 * Describes, as one table, the obstacles that disappear when opened, and holds the small looping
 * motions they are made of. LockerTemplates.Build looks a word up in All, and BuildLeaver then
 * runs Idle on the body's joint, places the Pieces, colours the smoke with Dust and turns
 * Departure into the opening's movement. The table stores functions that touch nodes only when
 * invoked, so one entry can serve many nodes. A new entry needs a picture named after its key and
 * one named key_piece for each piece. The words portal, cocoons, guards and mushrom are handled
 * before the lookup, so entries for them would not be reached.
 */
namespace Tarnwick.Game;

/// <summary>How an obstacle gets out of the way.</summary>
public enum Departure { Poof, Hop, Fly, Melt, Roll, Twirl, Slide }

/// <summary>A picture that moves by itself around (x, y). One with no motion is a prop, which stays when the body leaves.</summary>
public sealed record ObstaclePiece(string Name, float X, float Y, Func<Node, Node>? Move, bool Behind = false);

/// <summary>An obstacle that leaves for good: how it waits, how it goes, and the colour of the dust that it raises.</summary>
public sealed record Obstacle(Func<Node, Node>? Idle, Departure Departure, int Dust, params ObstaclePiece[] Pieces)
{
    /// <summary>By the last word of the locker's name, which is also the name of the picture.</summary>
    public static readonly IReadOnlyDictionary<string, Obstacle> All = new Dictionary<string, Obstacle>
    {
        ["crab"] = new(Sidle, Departure.Hop, 0xffe2a8, Behind("claws", 0, -16, Threaten)),
        ["cart"] = new(null, Departure.Fly, 0xffd08a, Piece("wheel", 26, -24, node => node.Spin(5))),
        ["snowman"] = new(Breathe, Departure.Melt, 0xdff4ff, Behind("broom", 40, -4, Nod)),
        ["sphinx"] = new(Breathe, Departure.Poof, 0xffe2a8, Piece("riddle", 24, 14, Throb)),
        ["lion"] = new(Breathe, Departure.Hop, 0xffd3e4, Prop("plinth", behind: true)),
        ["lava"] = new(Breathe, Departure.Melt, 0xe6e0e8, Piece("glow", 0, 0, Glimmer)),
        ["jelly"] = new(Wobble, Departure.Melt, 0x8af0bc),
        ["cauldron"] = new(Fidget, Departure.Poof, 0xb4f56a, Behind("fire", 0, -48, Throb), Piece("bubbles", 0, 30, Rise)),
        ["meteor"] = new(null, Departure.Fly, 0xa8e4ff, Behind("flame", -6, -8, Throb), Prop("crater", behind: true), Prop("rim")),
        ["flytrap"] = new(Nod, Departure.Melt, 0xa5e35c, Piece("jaw", 18, 17, Snap)),
        ["crystals"] = new(null, Departure.Poof, 0xe0b8ff, Piece("glints", 0, 0, Glimmer)),
        ["pufferfish"] = new(Float, Departure.Twirl, 0xb8ecff, Behind("fins", 0, 0, Threaten)),
        ["bear"] = new(Sleep, Departure.Hop, 0xffd86a),
        ["minecart"] = new(Fidget, Departure.Slide, 0xf0c49a, Piece("glints", 0, 0, Glimmer), Prop("rails", behind: true)),
        ["jackbox"] = new(null, Departure.Hop, 0xffb8e0, Behind("jack", 0, -14, node => node.Sway(12, 1.3f))),
        ["cannon"] = new(null, Departure.Poof, 0xffb8e0, Piece("parrot", 7, 10, Nod)),
        ["anchor"] = new(Fidget, Departure.Melt, 0xe8a878),
        ["walrus"] = new(Breathe, Departure.Slide, 0xdff4ff, Behind("tail", 34, -42, Nod)),
        ["scarecrow"] = new(Nod, Departure.Twirl, 0xffdc7a, Piece("crow", 42, 12, Peck)),
        ["panda"] = new(Breathe, Departure.Roll, 0xb4e88a, Piece("bamboo", 23, -11, Nod)),
        ["robot"] = new(null, Departure.Hop, 0xd5dde6, Behind("key", 30, -8, Peck), Piece("head", -4, 8, Nod)),
        ["camel"] = new(Breathe, Departure.Hop, 0xffe2a8, Piece("head", -32, 20, Nod)),
        ["whirlwind"] = new(Sidle, Departure.Twirl, 0xffe2a8, Piece("top", 0, -16, Threaten)),
        ["hedge"] = new(Breathe, Departure.Melt, 0xffa8c0, Piece("roses", 0, 0, node => node.Sway(2))),
        ["egg"] = new(null, Departure.Poof, 0xa8f0e0, Behind("shell", 0, -36, Peck)),
        ["goose"] = new(Breathe, Departure.Hop, 0xffffff, Piece("head", -8, -10, Peck)),
        ["runestone"] = new(null, Departure.Melt, 0xa8f4ff, Piece("glow", 0, 0, Glimmer)),
        ["thundercloud"] = new(Float, Departure.Fly, 0xfff0a0, Behind("bolt", 0, 0, Glimmer)),
        ["luggage"] = new(null, Departure.Fly, 0xffffff, Piece("top", -4, 10, Nod)),
        ["tarpit"] = new(null, Departure.Melt, 0xdff4ff, Piece("bone", 4, -26, Nod), Piece("bubbles", 0, -28, Throb)),
        ["broom"] = new(null, Departure.Fly, 0xd8b8ff, Piece("stick", -16, 40, Threaten)),
        ["saucer"] = new(Fidget, Departure.Fly, 0xc4f58a, Piece("lights", 0, 0, Glimmer), Prop("mound")),
        ["snail"] = new(Breathe, Departure.Slide, 0xe4f0a0, Piece("shell", 16, -30, Nod)),
        ["doughnut"] = new(Wobble, Departure.Roll, 0xffc0dc, Prop("icing", behind: true)),
        ["column"] = new(null, Departure.Poof, 0xf7f2e2, Piece("ivy", -46, -40, Nod)),
        ["ram"] = new(Breathe, Departure.Hop, 0xffe27a, Piece("head", -14, 0, Peck)),
        ["beaver"] = new(Breathe, Departure.Slide, 0xf2cc8e, Behind("tail", 14, -4, Threaten), Prop("logs")),
        ["turtle"] = new(Breathe, Departure.Slide, 0xb8ecff, Behind("head", -26, -22, Nod)),
        ["inkblot"] = new(null, Departure.Melt, 0xa8a8f5, Piece("blot", 20, -40, Nod)),
        ["yeti"] = new(Fidget, Departure.Poof, 0xdff4ff),
        ["ghost"] = new(Float, Departure.Fly, 0xe6e0ff, Piece("chain", -30, -2, Nod)),
        ["web"] = new(null, Departure.Poof, 0xffffff, Piece("spider", 0, 0, Float)),
        ["drum"] = new(Wobble, Departure.Roll, 0xffe27a, Piece("left", -52, 44, Beat), Piece("right", 52, 44, Beat)),
        ["rhino"] = new(Sleep, Departure.Twirl, 0xffe2a8, Piece("bird", 26, 16, Peck)),
        ["tentacle"] = new(null, Departure.Melt, 0xb8ecff, Behind("arm", 8, -40, Nod)),
        ["geyser"] = new(null, Departure.Melt, 0xb8ecff, Behind("spout", 0, -24, Throb)),
        ["owl"] = new(null, Departure.Fly, 0xf7e2b8, Piece("head", 0, 14, node => node.Sway(9, 4)), Prop("barrier", behind: true)),
        ["gate"] = new(null, Departure.Poof, 0xffe27a, Piece("lock", 0, -4, Throb)),
    };

    /// <summary>
    /// At 1.6 of its 3.2 second cycle the node is 1.025 high and 0.9875 wide. The guards and the
    /// toadstool use it as well.
    /// </summary>
    public static Node Breathe(Node node) => Squash(node, 0.025f, 3.2f);

    /// <summary>
    /// Callers add pictures to the node this returns, and it turns about that node's origin, so the
    /// origin must be placed at the pivot first.
    /// </summary>
    public static Node Nod(Node node) => node.Sway(4, 2.8f);

    /// <summary>Lets snores drift up from a sleeper's head at (x, y).</summary>
    public static Node Snore(Node node, float x, float y)
    {
        // The emitter's group is a child of the node, so it is hidden and moved along with it: the
        // guard's snores wait in the inactive asleep group until the swap.
        node.Group("snores", x, y).Add(new ParticleEmitter
        {
            Sprite = Resources.LoadSprite(LockerTemplates.Folder + "snore_puff"),
            Burst = 1, Rate = 0.6f, Life = 2.2f, Direction = (70, 100), Speed = 14, Size = 20, EndScale = 1.6f, FadeIn = 0.2f,
        });
        // Hands back the sleeper, not the snores group, so that Sleep can return the node it was
        // given.
        return node;
    }

    /// <summary>
    /// Has a motion, so BuildLeaver puts it on the canvas and it leaves with the body. The point is
    /// the pivot only: Jointed shifts the picture back by the same amount, so a wheel at (26, -24)
    /// turns there without changing its place.
    /// </summary>
    private static ObstaclePiece Piece(string name, float x, float y, Func<Node, Node> move) => new(name, x, y, move);

    /// <summary>
    /// Also leaves with the body, but is added to the canvas before it, so the body covers it.
    /// </summary>
    private static ObstaclePiece Behind(string name, float x, float y, Func<Node, Node> move) => new(name, x, y, move, Behind: true);

    /// <summary>
    /// The null motion is what marks a prop. BuildLeaver puts it in the ground group when behind
    /// and in props otherwise; both stay put and fade out between 1 and 1.8 seconds. With nothing
    /// to turn, it needs no pivot, hence 0, 0.
    /// </summary>
    private static ObstaclePiece Prop(string name, bool behind = false) => new(name, 0, 0, null, behind);

    /// <summary>
    /// As an idle motion it gets a node at the feet, so a height of 88 is 88 - 46 = 42 on the
    /// canvas. The snores hang on the squashed node and rise and sink with the breath.
    /// </summary>
    private static Node Sleep(Node node) => Snore(Squash(node, 0.045f, 3.6f), -26, 88);

    /// <summary>
    /// Twice the stretch of Breathe in less than a third of the time.
    /// </summary>
    private static Node Wobble(Node node) => Squash(node, 0.05f, 0.9f);

    private static Node Float(Node node) => node.Bob(6);

    private static Node Throb(Node node) => node.Pulse(0.07f, 1.1f);

    private static Node Threaten(Node node) => node.Sway(7, 1.1f);

    private static Node Beat(Node node) => node.Sway(15, 0.45f);

    private static Node Peck(Node node) => node.Wiggle(2.6f);

    private static Node Fidget(Node node) => node.Repeat(3.4f, clip => clip.Shake("", 2.6f, degrees: 3));

    /// <summary>
    /// Starts and ends at -5, so the loop closes without a jump.
    /// </summary>
    private static Node Sidle(Node node) => node.Repeat(2.6f, clip => clip.MoveX("", (0, -5), (1.3f, 5), (2.6f, -5)));

    /// <summary>
    /// Dims to 0.4 at half time and returns to 1, so it does not go out completely.
    /// </summary>
    private static Node Glimmer(Node node) => node.Repeat(1.8f, clip => clip.Fade("", (0, 1), (0.9f, 0.4f), (1.8f, 1)));

    /// <summary>
    /// Turns slowly from 14 to -8 over 1.1 seconds, whips back to 18 in 0.15, then settles at 14,
    /// the angle that the next round starts from.
    /// </summary>
    private static Node Snap(Node node) =>
        node.Repeat(1.8f, clip => clip.Rotate("", (0, 14), (1.1f, -8), (1.25f, 18, Ease.InQuad), (1.8f, 14)));

    /// <summary>
    /// Each round jumps from 8 back to -8. The fade is at 0 at both ends, which hides the jump;
    /// full strength lasts from 0.3 to 1.1.
    /// </summary>
    private static Node Rise(Node node) =>
        node.Repeat(1.4f, clip => clip.MoveY("", (0, -8), (1.4f, 8, Ease.Linear)).Fade("", (0, 0), (0.3f, 1), (1.1f, 1), (1.4f, 0)));

    /// <summary>
    /// Width gives way by half of what height gains, and both are back at 1 when the period ends,
    /// so rounds join smoothly. Scaling works from the node's origin: with the origin at the feet,
    /// the body stretches upwards and stays on the ground.
    /// </summary>
    private static Node Squash(Node node, float amount, float period) => node.Repeat(period, clip => clip
        .ScaleY("", (0, 1), (period / 2, 1 + amount), (period, 1))
        .ScaleX("", (0, 1), (period / 2, 1 - amount / 2), (period, 1)));
}
