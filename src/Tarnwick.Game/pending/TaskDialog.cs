/*
 * ReinitAfterAds changes nothing, however often it is called.
 */
namespace Tarnwick.Game;

public partial class TaskDialog : Dialog
{
    public void ReinitAfterAds() { }
}
