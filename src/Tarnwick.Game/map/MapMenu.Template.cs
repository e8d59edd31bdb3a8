/*
 * Puts the map scene together in code and fills the fields that the rest of the class works with.
 * Build creates the component first and then adds the layers from back to front, so the order of
 * its calls is also the drawing order, apart from layers given a sorting of their own. The helpers
 * each build one region and take a side of -1 or 1 where the two halves mirror each other. The
 * idle movements start here, while the cloud banks just receive their clip.
 */
namespace Tarnwick.Game;

// The scene, from the sky at the back to the clouds in front.
public partial class MapMenu
{
    [Template(SceneNames.Map)]
    internal static void Build(Node root)
    {
        var map = root.Add<MapMenu>();
        map.BuildSky(root);
        map.m_islandsLayer = root.Group("islands_layer");

        var hud = map.m_hudLayerObj = root.Group("hud_layer", 0, 0, Screen.Width, Screen.Height);
        map.BuildArrows(hud);
        map.BuildEventButtons(hud);
        map.BuildShelf(hud);
        map.BuildTopRibbon(hud);
        map.BuildCheats(hud);

        map.m_interfaceLayerObj = root.Group("interface_layer", 0, 0, Screen.Width, Screen.Height);
        map.m_interfaceLayerObj.SetSorting(SortingLayers.Interface, 100);
        map.m_cloudsBottom = CloudBank(root, "clouds_bottom", -1);
        map.m_cloudsTop = CloudBank(root, "clouds_top", 1);

        map.BuildStandardLayers(root);
        // Has to follow the standard layers, which provide m_dialogLayer. CreateCat later requires
        // this group by name, so the two names must match.
        map.m_dialogLayer.Group("keeper_cat");
    }

    private void BuildSky(Node root)
    {
        m_backObj = root.Picture("back", "images/map/back").Sized(Screen.Width, Screen.Height);
        var clouds = root.Group("drifting_clouds");
        m_colorEffectTwilight = clouds.Add<ColorGrade>();
        m_bloomEffectTwilight = clouds.Add<Bloom>();

        // The lower a cloud, the nearer it is: larger, denser and faster.
        (float Y, float Scale, float Alpha, float Start)[] lanes =
        [
            (590, 0.7f, 0.55f, 0.75f), (430, 0.9f, 0.65f, 0.22f), (120, 0.8f, 0.5f, 0.9f),
            (-380, 1.15f, 0.8f, 0.25f), (-560, 1.4f, 0.9f, 0.72f),
        ];
        for (int i = 0; i < lanes.Length; i++)
        {
            var lane = lanes[i];
            // Three pictures serve five lanes: the remainder gives 1, 2, 3, 1, 2.
            var cloud = clouds.Picture("cloud", $"images/map/cloud_{i % 3 + 1}", 0, lane.Y).Scaled(lane.Scale);
            // The path runs from just outside one edge to just outside the other, so the jump back
            // at the loop is not seen. On a screen 1080 wide, a cloud 400 wide at scale 0.7 covers
            // 280 and goes from -680 to 680. Dividing the time by the scale makes large clouds
            // faster: about 93 seconds at 1.4 against 186 at 0.7.
            float reach = (Screen.Width + cloud.Width * lane.Scale) / 2, time = 130 / lane.Scale;
            cloud.Alpha = lane.Alpha;
            var drift = cloud.Add<Animator>();
            drift.AddClip("drift", time).Loop().MoveX("", (0, -reach), (time, reach, Ease.Linear));
            // Each lane begins at its own point of the path, otherwise all the clouds would enter
            // together at the left.
            drift.Play("drift", lane.Start);
        }

        if (Globals.IsTwilight)
            root.Fireflies(0, -200, Screen.Width, 1300);
    }

    private static Node CloudBank(Node root, string name, int side)
    {
        var bank = root.Picture(name, "images/map/" + name);
        // Sets the outer edge flush with the screen's. With a screen 1920 high and a bank of 800,
        // the centre lies at 560 and the edge at 560 + 400 = 960, half the screen.
        bank.Y = side * (Screen.Height - bank.Height) / 2;
        bank.SetSorting(SortingLayers.Interface, 5000);
        // The bank rests for 0.6 seconds and then leaves by its own height plus 120. The margin
        // makes up for the swelling: at scale 1.15 a bank of 800 reaches 60 further inwards, which
        // would otherwise stay in view.
        bank.Add<Animator>().AddClip(CloudsHide, 2.2f)
            .MoveY("", (0.6f, 0), (2.2f, side * (bank.Height + 120), Ease.InOutSine))
            .Scale("", (0, 1), (2.2f, 1.15f));
        return bank;
    }

    private void BuildArrows(Node hud)
    {
        m_buttonBack = Arrow("button_back", -1);
        m_buttonForward = Arrow("button_forward", 1);

        // The side mirrors everything: position, the direction in which the one picture points,
        // and the nudge. The nudge moves the picture inside the button, so the area that takes the
        // tap stays still.
        Node Arrow(string name, int side)
        {
            var button = hud.Group(name, side * 455, -520, 150, 160).Clickable();
            var arrow = button.Art("arrow", "arrow");
            arrow.Scale = new Vector2(side, 1);
            var nudge = arrow.Add<Animator>();
            nudge.AddClip("nudge", 1.8f).Loop().MoveX("", (0, 0), (0.9f, side * 9), (1.8f, 0));
            nudge.Play("nudge");
            return button;
        }
    }

    private void BuildCheats(Node hud)
    {
        // Stands outside the container that it toggles; inside it, the button would vanish with
        // the others and could not bring them back.
        _cheatMenuButton = Cheat(hud, "button_cheats", 2500, Tone.Violet, 600, StartCheatMenu);
        _editorBtnsContainer = hud.Group("cheats");
        m_cheatWinButton = Cheat(_editorBtnsContainer, "button_win_island", 2503, Tone.Cream, 490, CheatWinIsland);
        Cheat(_editorBtnsContainer, "button_rank_up", 2502, Tone.Cream, 380, CheatLvlUp);
        Cheat(_editorBtnsContainer, "button_pass_all", 2501, Tone.Cream, 270, CheatPassAll);

        static Button Cheat(Node parent, string name, int textId, Tone tone, float y, Action press)
        {
            var button = parent.PillButton(name, tone, 0, y, 340, 104).WithCaption(textId).Require<Button>();
            Dialog.WireButton(button, press);
            return button;
        }
    }
}
