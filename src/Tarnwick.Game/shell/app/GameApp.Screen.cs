namespace Tarnwick.Game;

// The screen's geometry, and the window's full-screen state.
public partial class GameApp
{
    private const int MaxHudShift = 50;

    private bool m_safeAreaInited;

    // Starts below zero: a window needs a moment to follow the first request.
    private float m_timeFromPrevUpdateFullScreenFlag = -3;

    public bool IsWideScreen() => Screen.Size.X / Screen.Size.Y >= 1.35f;

    /// <summary>True for every screen that is not close to 4:3.</summary>
    public bool IsNeedPortraitModeAndroid() =>
        Math.Max(Screen.Size.X, Screen.Size.Y) / Math.Min(Screen.Size.X, Screen.Size.Y) is < 1.2333333f or > 1.4333334f;

    public void SetFullScreen(bool isFullScreen) => Stage.Host.SetFullScreen(isFullScreen, m_user.HasFullScreenChoice());

    private static void InitScreenSize()
    {
        Globals.gPortraitMode = true;
        Globals.gPortraitModePostfix = "_portrait";
        Globals.gChipPrefabName = "prefabs/chip_high_res";
        Globals.gStarChipPrefabName = "prefabs/chip_star_high_res";
        Globals.gNeedChipHighResImg = true;
        Globals.gIslandDefaultScale = Globals.gDefaultGameHeight / 1024f;
        Globals.gCameraSize = Screen.Height / 2;
        SetCurrentGameSize();
    }

    private static void SetCurrentGameSize() => (Globals.gGameWidth, Globals.gGameHeight) = (Screen.Width, Screen.Height);

    // Level files are drawn in a space of 1000 by 750.
    private static void CalcPosFromXmlCoeff() =>
        (Globals.gPosFromXmlCoeffX, Globals.gPosFromXmlCoeffY) = (Globals.gGameWidth / 1000f, Globals.gGameHeight / 750f);

    private void TryInitSafeArea()
    {
        // The host fits the whole screen into the window, so all of it is safe.
        var safeArea = Screen.Bounds;
        if (m_safeAreaInited || safeArea.Width != Globals.gGameWidth)
            return;

        m_safeAreaInited = true;
        Globals.gSafeAreaHudShift = Math.Min((int)Math.Abs((safeArea.Height - Globals.gGameHeight) * 0.5f), MaxHudShift);
        Log.Write("Safe area = " + Globals.gSafeAreaHudShift);
        m_board?.ApplaySafeAreaHudShift();
    }

    /// <summary>The player can also change the window by the system's own means; the stored setting follows.</summary>
    private void UpdateFullScreenFlag()
    {
        m_timeFromPrevUpdateFullScreenFlag += Time.Delta;
        var fullScreen = Stage.Host.FullScreen;
        if (m_timeFromPrevUpdateFullScreenFlag < 0.5f || fullScreen == m_user.IsFullScreen())
            return;

        m_user.SetFlagByName(ProfileKeys.FullScreen, fullScreen.ToString());
        if (GetDialog<OptionsDialog>() is { } options)
            options.UpdateFullScreenChecker();
        else
            SetFullScreen(fullScreen);
    }
}
