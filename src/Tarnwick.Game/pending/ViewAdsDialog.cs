/*
 * Init discards both text ids and the dialog type.
 */
namespace Tarnwick.Game;

public partial class ViewAdsDialog : Dialog
{
    public void Init(int headerTextId, int infoTextId, ViewAdsDialogType dlgType) { }
}

public enum ViewAdsDialogType { ADS_DIALOG, LOGIN_DIALOG }
