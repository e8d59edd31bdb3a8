/*
 * Runs the map scene. The template adds this component and the standard layers to the root; on
 * start the component registers as the application's current board and asks for a fade to alpha 0.
 * Timer and icon updates do nothing, and IsCanShowDialog always agrees.
 */
namespace Tarnwick.Game;

public partial class MapMenu : BaseBoard
{
    public bool m_needCheckDailyGiftDlg;
    public bool m_needCheckCompleteOrLoseTask;
    /// <summary>
    /// Null until assigned, despite the non-null type.
    /// </summary>
    public Button m_buttonShowAds = null!;
    public Image m_avatarImage = null!;

    public void UpdateTimerLabel() { }
    public void UpdateTreasureEventTimer() { }
    public void PlayTaskLoseAnim() { }
    public void HideHolydayButton() { }
    public bool CheckNeedAdventureLvls() => false;
    public void ShowAdvIcon() { }
    public void UpdateShowAdButtonVisible() { }
    public bool IsCanShowDialog() => true;
    public void HideOfferIcon() { }
    public void ShowUnlimHeartsIcon() { }
    public void InitFBIconVisible() { }
    public void SetChangeIslandBtnsVisible(bool isVisible) { }

    protected override void OnStart()
    {
        // BaseBoard starts as BASE_BOARD, so the map has to set its own kind.
        m_type = BoardType.MAP_BOARD;
        Globals.gGameApp.m_board = this;
        Globals.gGameApp.StartFadeToAlpha(0);
    }

    [Template(SceneNames.Map)]
    private static void Build(Node root) => root.Add<MapMenu>().BuildStandardLayers(root);
}
