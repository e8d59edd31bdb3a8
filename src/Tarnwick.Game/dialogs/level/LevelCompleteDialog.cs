namespace Tarnwick.Game;

/// <summary>The banner over the cleared board. A tap, or the board's timer, replaces it with the win dialog.</summary>
public sealed class LevelCompleteDialog : Dialog
{
    public Animator m_catAnim = null!;
    public Label m_label = null!;
    public Image m_rays = null!;
    public bool m_winDialogWasOpened;
    public bool m_catWasHided;

    private const float RaysSize = 1700;

    private Tween? m_catTween;
    private bool m_raysShown;

    public void Init()
    {
        m_catTween = m_catAnim.Node.After(m_showDelay, () => m_catAnim.Play("finger_up"));
        m_label.Text = App.GetGameText(TextIds.LevelComplete);
        Globals.gActiveTaskInfo?.CheckTaskProgress(TaskTypes.PASS_N_LEVELS, 1);
    }

    public void HideCat()
    {
        m_catTween?.Cancel();
        if (!m_catWasHided)
            m_catAnim.SetTrigger("hide_on_stay");
        m_catWasHided = true;
    }

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.LEVEL_COMPLETE_DIALOG;
        SoundsManager.Play("level_complete");
    }

    protected override void Update()
    {
        base.Update();

        // The rays grow with the banner past the screen's pixels, and the frame that they do so in would decode them again at
        // their own size. Their first frame takes the level decoded for them before the banner came; the larger one is decoded
        // aside from the next.
        if (Node.Scale.X > 0 && !m_isFullShown)
        {
            if (m_raysShown)
                Stage.DecodeAhead(m_rays.Sprite, RaysSize);
            m_raysShown = true;
        }
        if (!Input.PointerWentDown || m_winDialogWasOpened || App.GetDialog<VictoryDialog>() is not null)
            return;

        m_winDialogWasOpened = true;
        if (App.Level is not { m_sceneLoading: false } level)
            return;

        // An entrance that is still to come would bring the banner up over the win dialog.
        Node.CancelTweens();
        AlphaAndScaleShow = false;
        HideCat();
        Close();
        if (Globals.gAdventureLevel)
            level.StartAdventureWinDialog(false);
        else
            level.StartWinDialog(false);
    }

    /// <summary>
    /// Has the banner's pictures decoded aside as the board comes near its end, so that the frame that shows it does not wait
    /// for them. They are decoded at the window's size, as the banner's first frame, small as it comes in, asks for them; the
    /// rays, which grow larger than the screen's pixels, are decoded aside again at their own size as the banner grows. Rays
    /// held already, as the level's card leaves them, are decoded at that size at once: the banner's first frames make their
    /// smaller sizes from the ones held, and its growing would otherwise wait on a decoding begun two frames before.
    /// </summary>
    public static void DecodePicturesAhead()
    {
        CatPuppet.DecodeAhead();
        Kit.DecodeAhead("glow");
        Kit.DecodeAhead("rays");
        Kit.DecodeAhead("rays", RaysSize);
        Kit.DecodeAhead("ribbon", DialogArt.ModeTone);
    }

    [Template(DialogNames.Folder + DialogNames.LevelComplete)]
    internal static void Build(Node root)
    {
        const float ribbonY = -90;

        var dialog = root.Sized(1040, 700).Add<LevelCompleteDialog>();
        dialog.m_catAnim = root.CatBehind(0, ribbonY + 70, 1.1f).Require<Animator>();
        root.Glow(0, 160, 1000, Palette.Sunlight.WithAlpha(0.5f)).SetAsFirstSibling();
        var rays = root.Rays(0, 100, RaysSize);
        rays.SetAsFirstSibling();
        dialog.m_rays = rays.Require<Image>();
        dialog.m_label = root.Banner("banner", DialogArt.ModeTone, 0, ribbonY, 1040, 220);
        root.Twinkles(0, 120, 960, 640);
        root.SparkleBurst(-330, 160, 260).Wait();
        root.SparkleBurst(330, 160, 260).Wait();

        var animator = root.Add<Animator>();
        animator.AddClip("show", 0.7f).ScaleX("banner", (0, 0.3f), (0.6f, 1, Ease.OutBack))
            .At(0.35f, CommonFunctions.PlayAllParticleSystems);
        animator.Play("show");
    }
}
