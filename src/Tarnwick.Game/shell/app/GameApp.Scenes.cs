namespace Tarnwick.Game;

// The fade picture, and the scene change that waits for it.
public partial class GameApp
{
    public const string GlobalFadeName = "global_fade";

    private const float FadeTime = 1;

    // How far the clouds stand closed in as the fade starts.
    private const float FadeFirstScale = 1.3f;

    /// <summary>The full-screen picture between scenes; its alpha is exactly 0 while a scene is in full view.</summary>
    public Image m_globalFade = null!;

    /// <summary>The scene that waits for the fade to end, or "".</summary>
    public string m_loadingScene = "";
    public bool m_endFadeAction;

    private Tween? m_fadeTween;

    public Image Fade => m_globalFade;

    public string LoadingScene { get => m_loadingScene; set => m_loadingScene = value; }

    public void SetGlobalFadeSize(float width, float height) => m_globalFade.Node.Size = new Vector2(width, height);

    public void StartFadeToAlpha(float alpha)
    {
        SetGlobalFadeSize(Screen.Width, Screen.Height);
        m_endFadeAction = false;

        // The title is for start-up. Between scenes a plain sky dissolves without a muddle of two pictures.
        if (m_globalFade.Alpha == 0 && alpha > 0)
            m_globalFade.Sprite = FadePicture;

        // The end of an earlier fade would otherwise change the scene in plain view.
        m_fadeTween?.Cancel();
        m_fadeTween = m_globalFade.Node
            .TweenValue(m_globalFade.Alpha, alpha, FadeTime, ShowFade)
            .Then(EndFadeAction);
    }

    // The clouds close in as they thicken and draw apart as they thin.
    private void ShowFade(float alpha)
    {
        m_globalFade.Color = Color.White.WithAlpha(alpha);
        m_globalFade.Node.Scale = new Vector2(1 + (FadeFirstScale - 1) * (1 - alpha) * (1 - alpha));
    }

    private void EndFadeAction() => m_endFadeAction = true;

    private static Sprite? FadePicture =>
        Resources.LoadSprite(Globals.IsTwilight ? "images/loading/clouds_twilight" : "images/loading/clouds");

    /// <summary>
    /// Decodes aside the picture that the next fade starts from, at the size of its first frame, closed in the furthest: the
    /// frame of the tap that starts the fade would otherwise decode it.
    /// </summary>
    public static void DecodeFadeAhead() => Stage.DecodeAhead(FadePicture, Screen.Width * FadeFirstScale);

    private void InitGlobalFade()
    {
        m_globalFade = Node.Require<Image>(GlobalFadeName);
        SetGlobalFadeSize(Globals.gGameWidth, Globals.gGameHeight);
    }

    private void UpdateLoadSceneAction()
    {
        if (m_board is null || m_loadingScene == "")
            return;

        // Half way through the fade the tap's own frames are over, and the level's start is still half a second away.
        if (m_loadingScene == SceneNames.Game && !m_endFadeAction && m_globalFade.Alpha >= 0.5f)
            GameBoard.ReadLayoutAhead();
        if (!m_endFadeAction)
            return;

        if (IsFacebookLogin())
            m_user.SaveToServerMobileProgress();
        Stage.LoadScene(m_loadingScene);
        m_dialogs = [];
        m_loadingScene = "";
        Resources.ReleaseUnused();
    }
}
