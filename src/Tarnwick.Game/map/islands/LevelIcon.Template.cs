/*
 * Builds the level icon and its star and key pictures, and switches the icon between its open and
 * won looks. Build fills the image, label and hit area fields on which the rest of the class
 * relies, and Create then names, places and numbers an instance. RefreshLook runs after a change
 * of availability or of stars, since it depends on both.
 */
namespace Tarnwick.Game;

public partial class LevelIcon
{
    public const string TemplatePath = "prefabs/map/" + TemplateName;

    private const string TemplateName = "level_icon";

    private Node m_halo = null!;

    /// <summary>A numbered icon, 64 units across before the scale.</summary>
    public static LevelIcon Create(Node parent, int level, Vector2 position, float scale = 1)
    {
        var icon = Templates.Require(TemplatePath, parent).Require<LevelIcon>();
        (icon.Node.Name, icon.Node.Position, icon.Node.Scale) = ($"level_{level}", position, new Vector2(scale));
        // Must come after the name, position and scale are set: it reads the number from the name
        // and keeps the other two for Show to return to.
        icon.InitLvlId();
        return icon;
    }

    [Template(TemplatePath)]
    internal static void Build(Node root)
    {
        // The avatar stands half this height, in screen pixels, above the icon.
        root.Size = new Vector2(64, 206);
        root.Tag = IslandObject.LevelIconTag;
        var icon = root.Add<LevelIcon>();
        // Reaches 6 units beyond the 64-unit icon on each side.
        icon.m_boxCollider = root.Add(new HitArea { Size = new Vector2(76) });
        icon.m_halo = root.Art("halo", "halo").Sized(112, 112).Pulse(0.16f, 1.5f);
        icon.m_levelAvailableImage = root.Art("available", "level_open").Require<Image>();
        icon.m_levelUnavailableImage = root.Art("unavailable", "level_closed").Require<Image>();
        icon.m_labelLevelIdAvailable = root.Line("label_available", 0, 1, 52, 31);
        icon.m_labelLevelIdUnavailable = root.Line("label_unavailable", 0, 1, 46, 27);
        icon.m_labelLevelIdUnavailable.OutlineColor = icon.m_labelLevelIdUnavailable.ShadowColor = Color.Hex(0x4f5a6e);
        // Left to the end, because the setter writes to both images and both labels, and
        // RefreshLook needs the halo.
        icon.Available = false;
    }

    [Template(StarTemplate)]
    internal static void BuildStar(Node root) => root.Add<Image>().SetSprite(HudArt.Sprite("level_star"));

    [Template(StarTemplate + "_twilight")]
    internal static void BuildKey(Node root) => root.Add<Image>().SetSprite(HudArt.Sprite("level_key"));

    /// <summary>The level to play next is green and glows; a won one is blue.</summary>
    private void RefreshLook()
    {
        // One star is enough to count as won, even while it is still growing in.
        bool won = m_stars.Count > 0;
        m_halo.Active = Available && !won;
        m_levelAvailableImage.Sprite = HudArt.Sprite(won ? "level_won" : "level_open");
        m_labelLevelIdAvailable.OutlineColor = m_labelLevelIdAvailable.ShadowColor = (won ? Tone.Blue : Tone.Green).Outline();
    }
}
