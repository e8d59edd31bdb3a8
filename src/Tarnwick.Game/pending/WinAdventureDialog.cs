/*
 * Remembers a star count that callers set; InitDialog leaves it alone.
 */
namespace Tarnwick.Game;

public partial class WinAdventureDialog : Dialog
{
    public int StarsCollected { get; set; }

    public void InitDialog(bool starMultCollected, bool starPairCollected) { }
}
