namespace Tarnwick.Game;

public partial class CatObject
{
    const string RibbonTemplate = "prefabs/map/map_cat_back";

    [Template(RibbonTemplate)]
    static void BuildRibbon(Node root)
    {
        root.Sized(Screen.Width, 340).Anchor = new Vector2(0.5f, 0);

        // The bubble covers the buttons at the bottom of the map, so a tap that hurries the cat must not press them.
        root.Add<HitArea>();
        root.Bubble("bubble", -152, 2, 730, 290, Side.Right, 50);
        root.Text("label_info", -152, 6, 650, 224, 44);
        root.Cat(384, -160, 0.76f).Alpha = 0;
    }
}
