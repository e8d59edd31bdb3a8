/*
 * Builds a hidden ribbon for each booster and fades it in once the pointer has rested on the
 * button long enough. UpdateHintButtonsOver drives this by counting down a delay kept in Globals,
 * together with the hovered object, the pending request and the name of the ribbon on show. Losing
 * the hovered object fades the ribbon out.
 */
namespace Tarnwick.Game;

// A pointer that rests on a booster button brings up a ribbon that says what the booster does.
public partial class GameBoard
{
    private const string RibbonPieces = "images/over_mouse_desc/ribbon_two_line_";
    private const float RibbonFadeTime = 0.3f;

    private readonly Dictionary<string, Node> m_hintButtonsRibbons = [];

    public Node CreateOverHintButtonRibbon(Node button, int textId)
    {
        var text = new Node("hint_text").Add(new Label { Font = Globals.gNamesFont, FontSize = 14, Color = Globals.gTextBrownColor });
        text.Text = App.GetGameText(textId);
        // A preferred width of 200 gives a text box of 140 and a ribbon of 180 before scaling.
        text.Node.Size = new Vector2(text.PreferredWidth / 2 + 40, 40);

        var ribbon = CommonFunctions.CreateRibbonImage(
            RibbonPieces + "left", RibbonPieces + "center", RibbonPieces + "right", text.Node.Width + 40, false, 1);
        ribbon.SetParent(m_interfaceLayerObj);
        text.Node.SetParent(ribbon);

        // The pieces are drawn for small print.
        (ribbon.Scale, ribbon.Width) = (new Vector2(2.6f), text.Node.Width + 40);
        (ribbon.BlocksPointer, ribbon.Alpha, ribbon.Active) = (false, 0, false);
        return ribbon;
    }

    public void HideHintButtonRibbon()
    {
        // The name is cleared after the lookup, so repeated calls with nothing hovered do not
        // restart the fade.
        if (m_hintButtonsRibbons.TryGetValue(Globals.gShownHintBtnRibbonName, out var ribbon))
            FadeOutRibbon(ribbon);
        Globals.gShownHintBtnRibbonName = "";
    }

    private static void FadeOutRibbon(Node ribbon)
    {
        ribbon.CancelTweens();
        ribbon.FadeTo(0, RibbonFadeTime).Then(() => ribbon.Active = false);
    }

    private void UpdateHintButtonsOver()
    {
        if (!Globals.gOveredObject.Exists())
        {
            HideHintButtonRibbon();
            return;
        }

        Globals.gTimeToShowHintBtnRibbon = Math.Max(0, Globals.gTimeToShowHintBtnRibbon - Time.Delta);
        if (Globals.gTimeToShowHintBtnRibbon > 0 || !Globals.gNeedShowHintBtnRibbon)
            return;
        // The request is used up even when the hovered object is no booster, so one request shows
        // at most one ribbon.
        Globals.gNeedShowHintBtnRibbon = false;
        if (Array.Find(m_boosters, static booster => booster.Button.Node == Globals.gOveredObject) is { } hovered)
            ShowHintButtonRibbon(hovered);
    }

    private void ShowHintButtonRibbon(Booster booster)
    {
        Globals.gShownHintBtnRibbonName = booster.Kind.Name;
        var (ribbon, button) = (m_hintButtonsRibbons[booster.Kind.Name], booster.Button.Node);
        // Keeps the ribbon within the screen, whose centre is at X 0: a ribbon 400 wide on a
        // screen of 1000 may move 300 either way. For a wider ribbon the zero keeps Clamp's limits
        // in order.
        var room = Math.Max(0, Screen.Width - ribbon.WorldRect.Width) / 2;
        ribbon.WorldPosition = new Vector2(Math.Clamp(button.WorldPosition.X, -room, room), button.WorldPosition.Y + button.Height * 0.9f);
        ribbon.Active = true;
        // Stops a fade-out still under way, whose end would switch the ribbon off again.
        ribbon.CancelTweens();
        ribbon.FadeTo(1, RibbonFadeTime);
    }
}
