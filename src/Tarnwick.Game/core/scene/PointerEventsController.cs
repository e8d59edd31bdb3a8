namespace Tarnwick.Game;

/// <summary>Hover feedback for a button: a tick and the hand cursor, and on the level board the wait for a booster's name ribbon.</summary>
public class PointerEventsController : Component
{
    private const float RibbonDelay = 3;

    protected override void OnPointerEnter()
    {
        if (Globals.gGameApp?.m_board is GameBoard)
        {
            Globals.gOveredObject = Node;
            Globals.gTimeToShowHintBtnRibbon = RibbonDelay;
        }

        if (Node.Name.Contains("button"))
            SoundsManager.Play(Sounds.ButtonEnter);

        CommonFunctions.SetHandCursor();
    }

    protected override void OnPointerExit()
    {
        if (Globals.gGameApp?.m_board is GameBoard level)
        {
            Globals.gNeedShowHintBtnRibbon = true;
            level.HideHintButtonRibbon();
            Globals.gOveredObject = null;
        }

        CommonFunctions.SetDefaultCursor();
    }
}
