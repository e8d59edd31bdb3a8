/*
 * Init discards its flag, so both values behave alike.
 */
namespace Tarnwick.Game;

public partial class IslandCompleteDialog : Dialog
{
    public void Init(bool fromHolyday) { }
}
