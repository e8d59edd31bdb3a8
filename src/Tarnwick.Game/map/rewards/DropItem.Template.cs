/*
 * Builds the star, key and balloon drops through one shared method, which adds a trail and a glow
 * before the swaying icon. MapMenu.AddDrop copies the size set on the root to the node that
 * carries the picture.
 */
namespace Tarnwick.Game;

public partial class DropItem
{
    [Template("prefabs/drop_star")]
    internal static void BuildStar(Node root) => Build(root, Icons.Star, 170);

    [Template("prefabs/drop_star_twilight")]
    internal static void BuildKey(Node root) => Build(root, Icons.Key, 170);

    [Template("prefabs/drop_balloon")]
    internal static void BuildBalloon(Node root) => Build(root, Icons.Balloon, 180);

    private static void Build(Node root, string icon, float size)
    {
        root.Size = new Vector2(size);
        root.Trail().Rate = 30;
        root.Glow(0, 0, size * 1.6f);
        root.Icon("picture", icon, 0, 0, size).Sway(8, 1.4f);
    }
}
