namespace Tarnwick.Game;

public partial class GameBoard : BaseBoard
{
    public void HideHintButtonRibbon() { }
    public void UpdateHintLabels() { }
}
