/*
 * Init, closing and price updates change nothing and may be repeated.
 */
namespace Tarnwick.Game;

public partial class StoreDialog : Dialog
{
    public void Init() { }
    public void CloseDlg() { }
    public void UpdateItemsPrice() { }
}
