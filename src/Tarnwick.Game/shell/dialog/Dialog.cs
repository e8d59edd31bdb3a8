namespace Tarnwick.Game;

/// <summary>The base of every dialog. Its node's rectangle is the area outside which a tap closes it.</summary>
public partial class Dialog : Component
{
    /// <summary>The usual pause before a dialog starts to come or go.</summary>
    public const float DefaultDelay = 0.1f;

    public DialogTypes m_dialogType = DialogTypes.OPTIONS_DIALOG;
    public bool m_modal = true;
    public float m_dialogTime;

    /// <summary>Whether the board darkens behind this dialog, and up to which alpha.</summary>
    public bool m_needDarkAlpha = true;
    public float m_maxDarkColor = 0.85f;
    public Node? m_labelHeader;

    public DialogTypes Type => m_dialogType;

    public bool IsModal { get => m_modal; set => m_modal = value; }

    public bool IsNeedDarkColor { get => m_needDarkAlpha; set => m_needDarkAlpha = value; }

    public float MaxDarkColor { get => m_maxDarkColor; set => m_maxDarkColor = value; }

    protected static GameApp App => Globals.gGameApp;

    /// <summary>Gives a button its click handler, the hover sound and cursor, and a disabled look that does not grey it.</summary>
    public static void WireButton(Button button, Action onClick)
    {
        button.Clicked += onClick;
        button.Node.GetOrAdd<PointerEventsController>();
        CommonFunctions.SetDisableButtonColor(button);
    }

    public void BlockClick(bool needBlock) => Node.SetTakesInput(!needBlock);

    /// <summary>Writes the child "label_header" of the given node, or of the dialog. The template decides the font size.</summary>
    public void InitHeaderText(int textId, int fontSize = 0, Node? obj = null)
    {
        if ((obj ?? Node).Find("label_header") is not { } header)
        {
            CommonFunctions.Fail("нет текстового поля label_header");
            return;
        }

        m_labelHeader = header;
        header.Require<Label>().Text = App.GetGameText(textId);
    }

    /// <summary>Fixes the present order of a node's children; a child added later draws beneath them unless it is sorted too.</summary>
    public void SortingObjects(Node rootTrans, ref int startId, bool needSortChild)
    {
        for (var i = 0; i < rootTrans.Children.Count; i++)
        {
            var child = rootTrans.Children[i];
            if (child.Name == "blink_image")
                continue;

            startId += i;
            child.SetSorting(SortingLayers.Dialog, CommonFunctions.GetSortingOrderFromSibling(startId));
            if (needSortChild)
            {
                startId += 2;
                SortingObjects(child, ref startId, true);
            }
        }
    }

    protected override void Update()
    {
        m_dialogTime += Time.Delta;
        UpdateDarkColor();
        if (Input.PointerWentDown)
            CheckClickOutOffDialog();
    }
}
