/*
 * A request to attach the coin icon leaves the board unchanged.
 */
namespace Tarnwick.Game;

public partial class StartLevelViewAds : Dialog
{
    public void AttachCoinIconToBoard() { }
}
