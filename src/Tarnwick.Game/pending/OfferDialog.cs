/*
 * Init discards the offer type; closing and price updates do nothing.
 */
namespace Tarnwick.Game;

public partial class OfferDialog : Dialog
{
    public void Init(OfferType type) { }
    public void CloseDlg() { }
    public void UpdatePriceStr() { }
}
