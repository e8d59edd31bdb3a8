namespace Tarnwick.Game;

public partial class BaseBoard
{
    /// <summary>On the dialog sorting layer, dialogs have order 0; what flies over them takes this one.</summary>
    public const int AboveDialogsOrder = 1000;

    private const int ArrowOrder = 3000;
    private const string NoticeTemplate = "prefabs/not_enought_coins";

    public Node m_blackBarsLayer = null!;
    public Node m_dialogBlur = null!;
    public Node m_dialogFadeObj = null!;

    /// <summary>The parent of dialogs, notices and tutorial arrows.</summary>
    public Node m_dialogLayer = null!;

    private Node _leftBlackBar = null!;
    private Node _rightBlackBar = null!;
    private Node _leftDarkBlackBar = null!;
    private Node _rightDarkBlackBar = null!;

    /// <summary>Builds what lies over every scene's own layers: side bars, blurred picture, dark overlay and dialog layer.</summary>
    public void BuildStandardLayers(Node root)
    {
        m_blackBarsLayer = FullScreenLayer("black_bars_layer", root, -3);
        _leftBlackBar = SideBar("left_black_bar", -1, 1);
        _rightBlackBar = SideBar("right_black_bar", 1, 1);
        _leftDarkBlackBar = SideBar("left_dark_black_bar", -1, 0.5f);
        _rightDarkBlackBar = SideBar("right_dark_black_bar", 1, 0.5f);

        m_dialogBlur = FullScreenLayer("dialog_blur", root, -2);
        m_dialogBlur.Add<Image>();
        m_dialogBlur.Active = false;

        m_dialogFadeObj = FullScreenLayer("dialog_fade", root, -1);
        m_dialogFadeObj.Add(new Image { Sprite = Sprite.Solid, Color = Color.Hex(0x10263f, alpha: 0) });

        m_dialogLayer = FullScreenLayer("dialog_layer", root, 0);
    }

    [Template(NoticeTemplate)]
    internal static void BuildNotice(Node root)
    {
        // The code sets a small font size, so the notice is scaled up to be read at a glance.
        root.Size = new Vector2(440, 100);
        root.Scale = new Vector2(2.2f);
        root.SetSorting(SortingLayers.Dialog, AboveDialogsOrder);
        root.Add(new Label { OutlineWidth = 4, ShadowOffset = new Vector2(0, -3) });
    }

    private static Node FullScreenLayer(string name, Node root, int order)
    {
        var layer = new Node(name, root) { Size = Screen.Size };
        layer.SetSorting(SortingLayers.Dialog, order);
        return layer;
    }

    // Beyond the edge of the portrait screen, where a wider view would show what waits to slide in.
    private Node SideBar(string name, int side, float alpha)
    {
        var bar = new Node(name, m_blackBarsLayer) { X = side * Screen.Width, Size = Screen.Size };
        bar.Add(new Image { Sprite = Sprite.Solid, Color = Color.Black.WithAlpha(alpha) });
        return bar;
    }
}
