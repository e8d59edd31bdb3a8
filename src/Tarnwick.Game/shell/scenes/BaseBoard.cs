namespace Tarnwick.Game;

public enum BoardType
{
    GAME_BOARD,
    MAP_BOARD,
    LOADING_BOARD,
    BASE_BOARD,
}

/// <summary>What every scene's controller shares: its layers, the dialog factory, the dark overlay and the way out.</summary>
public partial class BaseBoard : Component
{
    public BoardType m_type = BoardType.BASE_BOARD;

    // Bound by the scene's template; a scene leaves out the layers that it has no use for.
    public Node m_hudLayerObj = null!;
    public Node m_interfaceLayerObj = null!;
    public Node m_chipsLayer = null!;
    public Node m_chipsForFlyLayer = null!;
    public Node m_islandsLayer = null!;
    public Node m_particleLayer = null!;
    public Label? m_debugLabel;

    // Free slots for a scene that has such objects; the base reads none of them.
    public Node? m_mainCamera;
    public Node? m_blurBackImage;
    public Node? m_blurObj;

    /// <summary>A scene change has been asked for; click handlers ignore input from then on.</summary>
    public bool m_sceneLoading;

    public BoardType Type => m_type;

    public virtual void UpdateHeartsCount() { }

    public virtual void ApplaySafeAreaHudShift() { }

    public virtual void UpdateChestImageAndTimeStr() { }

    public virtual void UpdateText() { }

    public virtual void ChipsFlyAwayForShuffle(float delay) { }

    public virtual void MakeBombHintAction(int bombRemovePairsCount, Node? magnet, float delay) { }

    public virtual IslandObject? GetCurrentIslandObjById(int idx) => null;

    public virtual bool IsChipNeedShadowInSector(Chip chip, int sector, out Chip? downChip)
    {
        downChip = null;
        return false;
    }

    public virtual void ChangeCurrentIsland(bool back) { }

    public virtual Vector2 GetTutorialArrowPosForPortrait(string marker) => Vector2.Zero;

    /// <summary>Fades out; the application object loads the scene once the screen is covered.</summary>
    public void StartLoadScene(string sceneName)
    {
        m_sceneLoading = true;
        m_hudLayerObj?.SetTakesInput(false);

        // Whatever a tap began now would be cut off half done.
        Node.BlocksPointer = false;
        Globals.gGameApp.m_loadingScene = sceneName;
        Globals.gGameApp.StartFadeToAlpha(1);

        // The fade takes a second in which nothing moves beneath it. The driver meets every kind of draw over its frames, the
        // level's large pictures are decoded aside and the code of its first frames is compiled, all of which its first
        // frames would otherwise wait for.
        if (sceneName == SceneNames.Game)
        {
            Stage.WarmUpDrawing();
            GameBoard.DecodeFirstPicturesAhead();
            Stage.CompileAhead(typeof(GameBoard), typeof(Chip));
        }
    }

    public void SetFadeAlpha(float alpha) => Globals.gGameApp.m_globalFade.Alpha = alpha;

    public void BlockMouseClick(bool needBlock)
    {
        m_islandsLayer?.SetTakesInput(!needBlock);
        m_interfaceLayerObj?.SetTakesInput(!needBlock);
        m_hudLayerObj?.SetTakesInput(!needBlock);
    }

    public Node? GetLayerByName(string name)
    {
        if (name == "interface")
            return m_interfaceLayerObj;
        CommonFunctions.Fail();
        return null;
    }

    /// <summary>Puts a tutorial's arrow above every dialog, where it stands.</summary>
    public void AttachArrow(Node arrowObj)
    {
        arrowObj.SetParent(m_dialogLayer, keepWorld: true);
        arrowObj.SetSorting(SortingLayers.Dialog, ArrowOrder);
    }

    public void SetBlackBarsSize() =>
        _leftBlackBar.Active = _rightBlackBar.Active = _leftDarkBlackBar.Active = _rightDarkBlackBar.Active = false;

    /// <summary>A hook for a level editor; the game has none.</summary>
    public void EditorLoadLevel() { }

    protected override void Update() => UpdateDarkAlpha();
}
