/*
 * Accepts two text ids and a day, and keeps none of them.
 */
namespace Tarnwick.Game;

public partial class DailyGiftDialog : Dialog
{
    public void Init(int headerTextId, int infoTextId, int currentDay) { }
}
