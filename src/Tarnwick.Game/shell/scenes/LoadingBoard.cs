namespace Tarnwick.Game;

/// <summary>The first scene's board: shows the fade picture until start-up is over, then loads the map.</summary>
public sealed partial class LoadingBoard : BaseBoard
{
    private Node _debugConsole = null!;
    private bool m_needLoadScene = true;

    protected override void OnStart()
    {
        m_type = BoardType.LOADING_BOARD;
        _debugConsole.Active = CheaterController.CheatsEnabled;
        SetFadeAlpha(1);
        Globals.gGameApp.m_board = this;
    }

    protected override void Update()
    {
        if (Globals.gGameApp is not { Inited: true, Fade.Alpha: 1 })
            return;

        if (m_needLoadScene)
            Stage.LoadScene(SceneNames.Map);
        else
            CommonFunctions.ForceSetOrientation();
        m_needLoadScene = false;
    }
}
