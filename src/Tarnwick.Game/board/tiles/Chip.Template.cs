/*
 * Builds a tile's node tree in code, the ivory and the golden kind through the same steps. The
 * root carries the Chip, its hit area and the animator, while the pictures hang under "chip_root",
 * so that clips can move, scale and turn them without touching the root. Build hands the chip the
 * images it needs later; the others are reached by node name, so a renamed node must be renamed in
 * the clips too.
 */
namespace Tarnwick.Game;

public partial class Chip
{
    private const string HintBlink = "blink";
    private const string TwilightBlink = "blink_twilight";
    private const string RaiseClip = "raise", LowerClip = "lower", TakeClip = "take", BurstClip = "burst", GlintClip = "glint";

    // The face lies up and to the left of the tile's origin, because the body shows on the other two sides.
    private static readonly Vector2 m_colliderCenterPosShift = new(-9, 16);

    [Template("prefabs/chip")]
    [Template("prefabs/chip_high_res")]
    internal static void BuildIvory(Node root) => Build(root, "tile");

    [Template("prefabs/chip_star")]
    [Template("prefabs/chip_star_high_res")]
    internal static void BuildGolden(Node root) => Build(root, "tile_golden");

    /// <summary>
    /// The body's name is also the stem of its dim and hint pictures: "tile_golden" needs
    /// "tile_golden_dim" and "tile_golden_hint" beside it. The shine and selection pictures are the
    /// same for both kinds.
    /// </summary>
    private static void Build(Node root, string bodyPicture)
    {
        var chip = root.Add<Chip>();
        root.Size = new Vector2(114, 144);
        // Starts disabled to agree with Available, which is false at first and switches the hit
        // area along with itself.
        chip.m_collider = root.Add(new HitArea { Size = chip.ColliderSize, Offset = m_colliderCenterPosShift, Enabled = false });

        var body = new Node("chip_root", root);
        AddPicture(body, "flight_shadow", "card_shade", new Vector2(12, -22)).Node.Alpha = 0;
        AddPicture(body, "chipBody", bodyPicture, new Vector2(3, 3));
        chip.m_chipImage = AddPicture(body, "chipImage", null, m_colliderCenterPosShift);
        chip.m_imageForSmoth = AddPicture(body, "chipImageForSmooth", null, m_colliderCenterPosShift);
        // CreateShadow measures the shadow's shift from this node's size, so another size here
        // also moves the shadow.
        chip.m_unavailableBackImage = AddPicture(body, "chipImageUnavailable", bodyPicture + "_dim", new Vector2(-1, 7));
        chip.m_overedBack = AddLight(body, "chipOvered", "tile_shine");
        chip.m_hintBack = AddLight(body, "chipHint", "tile_hint");
        AddLight(body, "hint_glow", bodyPicture + "_hint").Node.Alpha = 0;
        AddPicture(body, "shine", "tile_shine", m_colliderCenterPosShift).Node.Alpha = 0;
        AddPicture(body, "flight_glow", "tile_selected", m_colliderCenterPosShift).Node.Alpha = 0;
        chip.m_selectedBack = AddLight(body, "chipSelected", "tile_selected");
        chip.m_chipSelectionSequnceImage = AddLight(body, "chipSelectionSequence", null);
        chip.m_chipHintSequnceImage = AddLight(body, "chipHintSequence", null);

        chip.m_animator = root.Add(new Animator { ReturnsToRest = true });
        // Keys are pairs of time and value. Each track begins and ends at the resting value (glow
        // 0, scale 1, angle 0), so the tile does not jump when the clip starts or ends.
        chip.m_animator.AddClip(HintBlink, 3.2f)
            .Fade("hint_glow", (0, 0), (0.2f, 1), (0.7f, 0.5f), (1.1f, 1), (1.6f, 0.5f), (2, 1), (2.6f, 1), (3.2f, 0))
            .Scale("chip_root", (0, 1), (0.2f, 1.08f), (0.6f, 1), (0.9f, 1), (1.1f, 1.08f), (1.5f, 1))
            .Rotate("chip_root", (0, 0), (0.12f, 4), (0.3f, -4), (0.46f, 2), (0.6f, 0));
        chip.m_animator.AddClip(TwilightBlink, 1.8f).Fade("shine", (0, 0), (0.4f, 0.9f), (0.8f, 0.25f), (1.2f, 0.9f), (1.8f, 0));
        AddHandling(chip.m_animator);
    }

    // A picked tile stands proud at once, and a taken one rises over the board, so that the eye can tell it from those that stay.
    private static void AddHandling(Animator animator)
    {
        // Lowering starts at 9, the height where raising ends. Both have a track of their own and
        // change only the height, which no other clip here touches.
        animator.AddClip(RaiseClip, 0.14f).OnTrack(1).MoveY("chip_root", (0, 0), (0.14f, 9, Ease.OutBack));
        animator.AddClip(LowerClip, 0.12f).OnTrack(1).MoveY("chip_root", (0, 9), (0.12f, 0));
        animator.AddClip(TakeClip, 0.16f).Scale("chip_root", (0, 1), (0.16f, 1.14f, Ease.OutBack))
            .Fade("flight_shadow", (0, 0), (0.16f, 1)).Fade("flight_glow", (0, 0.5f), (0.08f, 1));
        // Starts at scale 1.14, where the take clip ends, so that a burst played after it carries
        // on without a jump.
        animator.AddClip(BurstClip, 0.3f).Scale("chip_root", (0, 1.14f), (0.06f, 1.3f, Ease.OutQuad), (0.24f, 0, Ease.InQuad))
            .Fade("shine", (0, 1));
        animator.AddClip(GlintClip, 0.9f).Fade("shine", (0, 1), (0.9f, 0))
            .Scale("chip_root", (0, 1), (0.12f, 1.12f, Ease.OutQuad), (0.45f, 1, Ease.OutBack));
    }

    private static Image AddPicture(Node parent, string name, string? picture, Vector2 position)
    {
        var image = new Node(name, parent) { Position = position }.Add<Image>();
        // Without a picture name the image stays empty, as the face does until it is given a
        // sprite.
        image.SetSprite(picture == null ? null : Resources.LoadSprite("images/chips/" + picture));
        return image;
    }

    // Lights reach past the face, so they are drawn after all tiles; otherwise the neighbours would cut them off.
    private static Image AddLight(Node parent, string name, string? picture)
    {
        var image = AddPicture(parent, name, picture, m_colliderCenterPosShift);
        image.Node.SetSorting(SortingLayers.Default, 1);
        return image;
    }
}
