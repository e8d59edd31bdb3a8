/*
 * Builds the node tree of the level card and later adapts it to the mode it is opened in. Build
 * runs before the level is known: it adds the dialog to the root, assembles picture, stars,
 * arrows, decoration and items row, and stores the nodes in the fields that the other methods use.
 * Init calls Rebuild last to show or hide parts by mode, and each refill of the items row calls
 * FitItemsRow. Clips and star lookups find their nodes by name, so a renamed node must be renamed
 * there too.
 */
namespace Tarnwick.Game;

public sealed partial class LevelStartDialog
{
    private const float PictureY = 112, ItemsY = -310;
    private const float ItemSpacing = 150, ItemsWidth = 720;
    private const int MostItems = 10;

    /// <summary>The box that the picture of the level is fitted into.</summary>
    internal static readonly Vector2 PictureSize = new(560, 384);

    /// <summary>
    /// Names of the filled pictures from left to right. InitStarsObj looks them up by the same
    /// index inside the placeholders and needs three of them.
    /// </summary>
    private static readonly string[] s_starNames = ["star_mult", "star_time", "star_full"];

    public Node m_levelIconBack = null!;
    public Node m_twilightBack = null!;
    public Node m_twilightDecor = null!;
    public Node m_adventureDecor = null!;
    public Node m_itemsBack = null!;
    public Label m_twilighHeader = null!;
    public Label m_youMayCollectHeader = null!;

    private Label m_labelNumber = null!;

    [Template(DialogNames.Folder + DialogNames.LevelStart)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<LevelStartDialog>();
        root.Card(900, 1240);
        root.Header(DialogArt.ModeTone);
        dialog.m_buttonClose = root.CloseButton();
        dialog.BuildPicture(root);
        // Stars and keys are built on the same spots, and InitStarsObj then switches off the set
        // that the mode does not use.
        dialog.m_starEmpty = BuildPlaces(root, "star", Icons.StarEmpty, Icons.Star);
        dialog.m_keyEmpty = BuildPlaces(root, "key", Icons.KeyEmpty, Icons.Key);
        dialog.m_buttonPrev = BuildArrow(root, "button_prev", Icons.ArrowLeft, -1);
        dialog.m_buttonNext = BuildArrow(root, "button_next", Icons.ArrowRight, 1);
        dialog.BuildDecor(root);
        dialog.m_buttonPlay = root.PillButton("button_play", Tone.Green, 0, -486, 460, 144).WithCaption(TextIds.Play).WithHeart();
        dialog.BuildItemsRow(root);
    }

    private static List<Node> BuildPlaces(Node root, string name, string empty, string full) => [.. s_starNames.Select((starName, index) =>
    {
        // Index 0, 1, 2 becomes side -1, 0, 1. The left place lies at x -158, y 414 with size 132
        // and a turn of 12; the middle one at x 0, y 432 with size 160, upright.
        var side = index - 1;
        var size = side == 0 ? 160 : 132;
        var place = root.Icon($"{name}_empty_{index + 1}", empty, side * 158, side == 0 ? 432 : 414, size).Turned(side * -12);
        place.Icon(starName, full, 0, 0, size * 1.04f).Shine();
        return place;
    })];

    private static Button BuildArrow(Node root, string name, string icon, int side)
    {
        // The side, -1 or 1, sets both the arrow's place, x -372 or 372, and the way its icon
        // jumps by 14 units when pressed. PressArrow sets a trigger with the clip's name.
        var arrow = root.RoundButton(name, Tone.Blue, icon, side * 372, PictureY, 136);
        arrow.Add<Animator>().AddClip("Pressed", 0.3f).MoveX("icon", (0, 0), (0.1f, side * 14), (0.3f, 0));
        return arrow.Require<Button>();
    }

    private void BuildPicture(Node root)
    {
        m_levelIconBack = root.Picture("level_icon_back", DialogArt.Folder + "view_day", 0, PictureY);
        m_twilightBack = m_levelIconBack.Picture("twilight_back", DialogArt.Folder + "view_night");
        m_levelIconImage = m_levelIconBack.Icon("level_icon", "", 0, 12, 0).Sized(PictureSize.X, PictureSize.Y).Require<Image>();
        var plate = m_levelIconBack.Picture("plate", DialogArt.Folder + "plate", 0, -222);
        m_labelNumber = plate.WhiteText("label_number", 0, 4, 160, 52, 42);

        // The level's picture slides in from the side of the pressed arrow: from_right starts it
        // 60 units to the right and brings it to the middle, faded in by 0.15 s.
        var animator = m_levelIconBack.Add<Animator>();
        foreach (var (clip, side) in new[] { ("from_left", -1), ("from_right", 1) })
            animator.AddClip(clip, 0.3f).MoveX("level_icon", (0, side * 60), (0.3f, 0, Ease.OutBack))
                .Fade("level_icon", (0, 0), (0.15f, 1));
    }

    private void BuildDecor(Node root)
    {
        m_twilightDecor = root.Group("twilight_decor");
        m_twilighHeader = m_twilightDecor.Text("twilight_header", 0, 288, 740, 84, 42).Says(203);
        m_twilightDecor.Picture("lanterns", DialogArt.Folder + "lanterns", 0, -322);
        m_twilightDecor.Fireflies(0, PictureY - 100, 560, 360);

        m_adventureDecor = root.Picture("adventure_decor", DialogArt.Folder + "trail", 0, ItemsY + 25);
        m_adventureDecor.Icon("compass", Icons.Compass, -280, 0, 150).Sway();
        m_adventureDecor.Icon("chest", Icons.ChestClosed, 280, 6, 160).Shine();
    }

    private void BuildItemsRow(Node root)
    {
        m_itemsBack = root.Slot("items_back", 0, ItemsY, ItemsWidth + 30, 176);
        m_youMayCollectHeader = m_itemsBack.Text("label_may_collect", 0, 118, ItemsWidth, 54, 40).Says(230);
        var markers = m_itemsBack.Group("markers");
        // The markers stand 150 units apart, starting at 0. GetIconPos hands out their positions
        // unchanged, since FitItemsRow scales and centres the container instead.
        for (var i = 0; i < MostItems; i++)
            m_collectableIconsPos.Add(markers.Group($"marker_{i + 1}", i * ItemSpacing));
        m_collectableItemsContainer = m_itemsBack.Group("items");
    }

    private void FitItemsRow(int count)
    {
        // Shrinks a row wider than 720 units and enlarges a short one by 1.15 at most. Five items
        // need 750, so the scale is 0.96 and X is -4 * 150 * 0.96 / 2 = -288, which centres the
        // third icon. Two items would allow 2.4 and are held at 1.15.
        var scale = Math.Min(1.15f, ItemsWidth / (count * ItemSpacing));
        m_collectableItemsContainer.Scaled(scale).X = -(count - 1) * ItemSpacing * scale / 2;
    }

    private void Rebuild()
    {
        m_twilightBack.Active = Globals.IsTwilight;
        m_adventureDecor.Active = m_fromHolydayDialog;
        m_twilightDecor.Active = Globals.IsTwilight && !m_fromHolydayDialog;
        m_itemsBack.Active = ShowsItems;
        if (!m_twilightDecor.Active)
            return;

        // The twilight header needs room above the picture. The shift is relative, so a second
        // call would lower these nodes by another 100 units.
        foreach (var node in new[] { m_buttonNext.Node, m_buttonPrev.Node, m_levelIconBack })
            node.Y -= 100;
    }
}
