/*
 * Init drops the offer type, and OnClose triggers nothing.
 */
namespace Tarnwick.Game;

public partial class SpecialOfferDialog : Dialog
{
    public void Init(OfferType type) { }
    public void OnClose() { }
}
