using System.Diagnostics.CodeAnalysis;

namespace Tarnwick.Game;

// A dialog with another one above it sinks to half brightness and takes no clicks.
public partial class Dialog
{
    private const float DimmedBrightness = 0.5f;

    public bool m_needDarkColor = true;
    public float m_darkColor = 1;

    /// <summary>Kinds of dialog that do not dim this one.</summary>
    public List<DialogTypes>? m_skipTypesToApplayDarkColor;

    private float m_applaydDarkColor = 1;
    private bool m_dialogInteractibleDisabledOnDarkColor;
    private Dictionary<Label, Color>? m_textElementInitialColors;
    private Dictionary<Image, Color>? m_imagesElementInitialColors;
    private int m_dimmedNodeCount;

    public bool NeedDarkColor { set => m_needDarkColor = value; }

    public bool IsDialogShouldBeDarken()
    {
        if (App.GetDialogsCount(m_skipTypesToApplayDarkColor) == 1 || App.IsUpperDialog(this))
            return false;

        // These accompany a dialog without covering it.
        return App.GetDialogsCount() != 2
            || !(App.IsDialogOpen(DialogTypes.TUTORIAL_DIALOG)
                || App.IsDialogOpen(DialogTypes.START_LEVEL_VIEW_ADS)
                || App.IsDialogOpen(DialogTypes.ADD_TASK_TIME_DIALOG));
    }

    public void UpdateDarkColor()
    {
        if (!m_needDarkColor)
            return;

        var covered = IsDialogShouldBeDarken();
        if (covered != m_dialogInteractibleDisabledOnDarkColor)
        {
            // Being uncovered must not revive the buttons of a dialog that is on its way out.
            m_dialogInteractibleDisabledOnDarkColor = covered;
            BlockClick(covered || m_onClose || IsHidden);
        }

        m_darkColor = Math.Clamp(m_darkColor + (covered ? -Time.Delta : Time.Delta), DimmedBrightness, 1);
        if (m_darkColor == m_applaydDarkColor && (m_darkColor == 1 || CountNodes(Node) == m_dimmedNodeCount))
            return;

        InitAllTextColors();
        InitAllImagesColors();
        m_applaydDarkColor = m_darkColor;
        m_dimmedNodeCount = CountNodes(Node);
        CommonFunctions.ApplayColorToAllElements(Node, m_textElementInitialColors, m_imagesElementInitialColors, m_darkColor);
    }

    [MemberNotNull(nameof(m_textElementInitialColors))]
    public void InitAllTextColors()
    {
        List<Label> labels = [];
        CommonFunctions.BuildAllChildTextElementsList(Node, labels);
        RecordUndimmed(labels, m_textElementInitialColors ??= []);
    }

    [MemberNotNull(nameof(m_imagesElementInitialColors))]
    public void InitAllImagesColors()
    {
        List<Image> images = [];
        CommonFunctions.BuildAllChildImagesElementsList(Node, images);
        RecordUndimmed(images, m_imagesElementInitialColors ??= []);
    }

    // An element that is new, or that its owner has recoloured since the last dimming step, shows its true colour.
    private void RecordUndimmed<T>(List<T> elements, Dictionary<T, Color> colors) where T : Graphic
    {
        foreach (var element in elements)
        {
            var stillDimmed = colors.TryGetValue(element, out var recorded)
                && recorded.Scaled(m_applaydDarkColor).WithAlpha(element.Alpha) == element.Color;
            colors[element] = stillDimmed ? recorded.WithAlpha(element.Alpha) : element.Color;
        }
    }

    private static int CountNodes(Node node)
    {
        var count = 1;
        for (var i = 0; i < node.Children.Count; i++)
            count += CountNodes(node.Children[i]);
        return count;
    }
}
