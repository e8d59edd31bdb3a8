namespace Tarnwick.Game;

public partial class CatObject
{
    private const string RibbonTemplate = "prefabs/map/map_cat_back";

    [Template(RibbonTemplate)]
    internal static void BuildRibbon(Node root)
    {
        root.Sized(Screen.Width, 280).Anchor = new Vector2(0.5f, 0);

        // The buttons at the bottom of the map are still there, unseen, and a tap that hurries the cat must not press them.
        root.Add<HitArea>();
        root.Bubble("bubble", -146, 2, 752, 256, Side.Right, 50);
        root.Text("label_info", -146, 6, 680, 204, 44);
        root.GoOnSign(176, -98);
        root.Cat(396, -132, 0.7f).Alpha = 0;
    }
}
