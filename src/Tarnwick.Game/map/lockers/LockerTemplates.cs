namespace Tarnwick.Game;

/// <summary>The obstacles on the islands' paths. All of an obstacle's pictures share one canvas, which is centred on its root.</summary>
public static partial class LockerTemplates
{
    public const string Folder = "images/lockers/";

    private const float Ground = -46;
    private const float OpeningTime = 2.2f;

    /// <summary>The potion takes this long to work, while the obstacle trembles.</summary>
    private const float TakesEffect = 0.55f;

    [Template("prefabs/lockers/*")]
    internal static bool Build(Node root, string name)
    {
        var word = name[(name.LastIndexOf('_') + 1)..];
        var animator = root.Add<Animator>();

        // The halo lifts the obstacle off a busy island, and tells it from scenery that takes no taps.
        var ground = root.Group("ground");
        ground.Picture("halo", Folder + "halo").Pulse(0.08f, 2.4f);
        ground.Picture("shadow", Folder + "shadow", 0, Ground + 2);
        switch (word)
        {
            case "portal": BuildPortal(root, animator); break;
            case "cocoons": BuildCocoons(root, animator); break;
            case "guards": BuildGuards(root, animator); break;
            case "mushrom": BuildToadstool(root, animator); break;
            case var _ when Obstacle.All.TryGetValue(word, out var obstacle): BuildLeaver(root, animator, word, obstacle); break;
            default: return false;
        }

        // The root has no size, so a locker's avatar shift counts from its centre however the avatar got there.
        root.Tag = IslandObject.LockerTag;
        root.Add(new HitArea { Size = new(116) });
        root.Add<LevelLocker>();
        return true;
    }

    private static void BuildLeaver(Node root, Animator animator, string word, Obstacle obstacle)
    {
        // Three joints, so that the idle motion and a roll about the middle can go on while the whole is moved from its feet.
        var idle = root.Group("figure", 0, Ground).Group("middle", 0, -Ground).Group("idle", 0, Ground);
        var canvas = idle.Group("canvas", 0, -Ground);
        var props = root.Group("props");
        AddPieces(behind: true);
        canvas.Picture("body", Folder + word);
        AddPieces(behind: false);
        obstacle.Idle?.Invoke(idle);

        var opening = AddOpening(root, animator, obstacle.Dust).Shake("figure", degrees: 7).Fade("props", (1, 1), (1.8f, 0));
        Depart(opening, obstacle.Departure);

        void AddPieces(bool behind)
        {
            foreach (var piece in obstacle.Pieces.Where(piece => piece.Behind == behind))
            {
                var parent = piece.Move != null ? canvas : behind ? root.Require("ground") : props;
                var joint = parent.Jointed(piece.Name, $"{word}_{piece.Name}", piece.X, piece.Y);
                piece.Move?.Invoke(joint);
            }
        }
    }

    private static void Depart(Clip clip, Departure departure)
    {
        const float start = TakesEffect;
        var end = departure == Departure.Poof ? start + 0.3f : OpeningTime - 0.3f;
        clip.Fade("figure", (end - 0.35f, 1), (end, 0));
        switch (departure)
        {
            case Departure.Poof:
                clip.Scale("middle", (0, 1), (start, 1.2f), (end, 0, Ease.InQuad));
                break;
            case Departure.Hop:
                clip.MoveX("figure", (start, 0), (end, -150, Ease.Linear)).MoveY(
                    "figure", (start, 0), (0.8f, 44, Ease.OutQuad), (1.05f, 0, Ease.InQuad), (1.27f, 34, Ease.OutQuad),
                    (1.5f, 0, Ease.InQuad), (end, 50, Ease.OutQuad));
                break;
            case Departure.Fly:
                clip.MoveY("figure", (start, 0), (0.9f, 24), (end, 300, Ease.InCubic)).MoveX("figure", (0.9f, 0), (end, 70, Ease.InCubic))
                    .Rotate("middle", (start, 0), (1, 10), (end, -20));
                break;
            case Departure.Melt:
                clip.ScaleY("figure", (start - 0.2f, 1), (start, 1.15f), (end, 0.04f)).ScaleX("figure", (start, 1), (end, 1.3f));
                break;
            case Departure.Roll:
                clip.MoveX("figure", (start, 0), (end, 170, Ease.InQuad)).Rotate("middle", (start, 0), (end, -400, Ease.InQuad));
                break;
            case Departure.Twirl:
                clip.MoveY("figure", (start, 0), (end, 120, Ease.InQuad)).Scale("figure", (start, 1), (end, 0.2f, Ease.InQuad))
                    .ScaleX("middle", (start, 1), (0.9f, -1), (1.2f, 1), (1.45f, -1), (1.65f, 1), (end, -1));
                break;
            case Departure.Slide:
                clip.MoveX("figure", (start, 0), (end, -190, Ease.InBack)).ScaleX("figure", (start, 1), (1.2f, 0.88f), (end, 1.2f));
                break;
        }
    }

    /// <summary>The two states that "Blend" chooses between. The opening is returned for the caller to fill with motion.</summary>
    private static Clip AddOpening(Node root, Animator animator, int dust)
    {
        animator.AddClip("closed", 0);
        animator.OnFloat("Blend", 0, "closed").OnFloat("Blend", 1, "opening");
        return WithMagic(animator.AddClip("opening", OpeningTime), root, dust).Fade("ground", (1, 1), (1.8f, 0));
    }

    /// <summary>The splash of the potion, then dust and sparks as it takes effect.</summary>
    private static Clip WithMagic(Clip clip, Node root, int dust) => clip
        .At(0, _ => root.Shockwave(radius: 100).Once())
        .At(TakesEffect, _ =>
        {
            var smoke = root.Smoke(0, -14, radius: 66);
            smoke.Colors = [Color.White, Color.Hex(dust), Color.Hex(dust)];
            smoke.Once();
            root.SparkleBurst(radius: 100).Once();
        });

    /// <summary>A picture in its place on the canvas, inside a group that turns and scales it around (x, y).</summary>
    private static Node Jointed(this Node parent, string name, string picture, float x, float y)
    {
        var joint = parent.Group(name, x, y);
        joint.Picture("picture", Folder + picture, -x, -y);
        return joint;
    }
}
