/*
 * Owns a chip list that callers may fill but not replace.
 */
namespace Tarnwick.Game;

public partial class GameBoard : BaseBoard
{
    public readonly List<Chip> m_allChips = [];

    public void HideHintButtonRibbon() { }
    public void UpdateHintLabels() { }
}
