/*
 * Controls how one tile looks and whether the pointer hits it. SetImageName gives the tile its
 * face and the ids that follow from it, with a cross-fade if asked. Overlay images for dimming,
 * selection and the old face lie over the picture: InitBackObj hides them, and FadeIn and FadeOut
 * switch their nodes on and off around each fade. Raising, taking, bursting and hinting are left
 * to the animator, while the squash is done with tweens and the selection frames are stepped by
 * UpdateSelectionSequence, which has to be called each frame.
 */
namespace Tarnwick.Game;

// The face, the overlays, the blinks and the hit test.
public partial class Chip
{
    /// <summary>
    /// Frames per second of the selection sequence.
    /// </summary>
    private const float SequenceFrameRate = 60;
    private const float CrossFadeTime = 0.5f;

    public Image m_chipImage = null!;

    // The reach of the picture and the state of the hint frames. The board measures with the shared margins, and the animator hints.
    public float m_bounceShiftXRight = 85, m_bounceShiftXLeft = 56, m_bounceShiftYUp = 64, m_bounceShiftYDown = 78;
    public bool m_needPlayHintSequence;
    public float m_hintSequenceTime;

    private HitArea m_collider = null!;
    private Animator m_animator = null!;
    private Image m_unavailableBackImage = null!;
    private Image m_selectedBack = null!;
    private Image m_overedBack = null!;
    private Image m_hintBack = null!;
    private Image m_imageForSmoth = null!;
    private Image m_chipSelectionSequnceImage = null!;
    private Image m_chipHintSequnceImage = null!;
    /// <summary>
    /// The resting scale, to which the wobble of a selected tile returns.
    /// </summary>
    private Vector2 m_chipScale = Vector2.One;
    private bool m_needPlaySelectionSequnce;
    private float m_selectionSequenceTime;
    private bool m_overed;
    /// <summary>
    /// The state last asked for, not the overlay's actual alpha, which may still be fading.
    /// </summary>
    private bool m_dimmed;

    public Vector2 ColliderSize { get; set; } = new(97, 125);

    /// <summary>The face as the pointer meets it, in world coordinates.</summary>
    public Rect FaceRect => m_collider.WorldRect;

    public bool Overed
    {
        get => m_overed;
        set
        {
            // Only a real change goes on, so setting the same value each frame does not set the
            // cursor or call the board again.
            if (m_overed == value)
                return;
            m_overed = value;
            if (value)
            {
                CommonFunctions.SetHandCursor();
                Board?.ShowSelectedChipObj(Name);
            }
            else
            {
                CommonFunctions.SetDefaultCursor();
            }
        }
    }

    /// <summary>
    /// Has to run before the first smooth change of face: StartCrossFade takes a fully opaque
    /// m_imageForSmoth for a fade that has just begun, and would skip its own.
    /// </summary>
    public void InitBackObj()
    {
        Image[] overlays =
        [
            m_unavailableBackImage, m_selectedBack, m_overedBack, m_hintBack, m_imageForSmoth,
            m_chipSelectionSequnceImage, m_chipHintSequnceImage,
        ];
        foreach (var overlay in overlays)
            (overlay.Color, overlay.Node.Active) = (Color.Clear, false);
        if (Globals.gNeedCreateChipShadow)
            CreateShadowObject();
    }

    public void SetImageName(string name, bool needSmooth = false)
    {
        Name = name;
        IsSpecialChip = CommonFunctions.IsSpecialName(name);
        // Face "a" of set 2 gives "set_2_a", or "set_2_a_hr" when high-resolution images are
        // wanted.
        var sprite = CommonFunctions.GetSpriteByName($"set_{Globals.gCurrentSetId}_{name}{(Globals.gNeedChipHighResImg ? "_hr" : "")}");
        if (needSmooth)
            StartCrossFade();
        // The new sprite is set only after StartCrossFade, which copies the old one from this
        // image.
        m_chipImage.SetSprite(sprite);
        // IdForPair is not touched here; a caller that changes partners has to set it.
        IdForComapre = CommonFunctions.GetChipCompareIdByName(name);
    }

    public void ShowUnavailableImage()
    {
        // Repeated calls do not restart the fade.
        if (!m_dimmed)
            FadeIn(m_unavailableBackImage, 0.5f);
        m_dimmed = true;
    }

    public void HideUnavailableImage()
    {
        if (m_dimmed)
            FadeOut(m_unavailableBackImage, 0.3f);
        m_dimmed = false;
    }

    public void SetSelected(bool selected)
    {
        m_animator.Play(selected ? RaiseClip : LowerClip);
        if (!selected)
        {
            FadeOut(m_selectedBack, 0.3f);
            return;
        }

        (m_chipSelectionSequnceImage.Color, m_chipSelectionSequnceImage.Node.Active) = (Color.White, true);
        // From here UpdateSelectionSequence advances the frames, and it clears this flag after the
        // last one.
        m_needPlaySelectionSequnce = true;
        BlinkChipObj(m_chipScale);
        FadeIn(m_selectedBack, 0.3f);
    }

    /// <summary>Squashes and stretches the tile and its shadow.</summary>
    public void BlinkChipObj(Vector2 chipScale)
    {
        // Tweens still running on the node would pull its scale against the new wobble. This stops
        // its other tweens too.
        Node.CancelTweens();
        Wobble(Node, chipScale);
        // The shadow is a node of its own, so it needs the same wobble, around the shared tile
        // scale.
        if (Shadow.Exists())
            Wobble(Shadow, Globals.gChipScale);
    }

    public void BlinkHint(float delay = 0) => m_animator.SetTrigger(HintBlink);

    public void BlinkTwilight(float delay = 0) => m_animator.SetTrigger(TwilightBlink);

    /// <summary>Lifts the tile for its flight, with a tail of this many sparks a second.</summary>
    public void ShowTaken(float sparks)
    {
        // A hint blink that is still waiting would otherwise break into the take clip.
        m_animator.ResetTrigger(HintBlink);
        m_animator.Play(TakeClip);
        FadeOut(m_selectedBack, 0.08f);
        if (sparks <= 0)
            return;
        var trail = Node.Trail();
        (trail.Rate, trail.Life, trail.Area) = (sparks, (0.2f, 0.4f), ColliderSize / 2);
        // As first sibling the trail is drawn behind the rest of the tile.
        trail.Node.SetAsFirstSibling();
    }

    public void AppearAfter(float delay)
    {
        var body = Node.Require("chip_root");
        // Hidden at once, so that the tile does not show during the delay.
        body.Alpha = 0;
        body.FadeTo(1, 0.3f).Delay(delay);
    }

    public void ShowBurst() => m_animator.Play(BurstClip);

    /// <summary>Draws the eye to a tile that has come back or changed its face.</summary>
    public void Glint() => m_animator.Play(GlintClip);

    /// <summary>Whether a screen point lies on the face. A tile in flight is never hit.</summary>
    public bool IsPointIn(float mouseX, float mouseY, float boardScale = 1) =>
        !OnFly && FaceRect.Contains(Screen.ToWorld(new Vector2(mouseX, mouseY)));

    private static void FadeIn(Image overlay, float time)
    {
        overlay.Node.Active = true;
        // An earlier FadeOut would switch the overlay off when it ended, so it is cancelled before
        // the new fade starts.
        overlay.Node.CancelTweens();
        overlay.FadeTo(1, time);
    }

    private static void FadeOut(Image overlay, float time)
    {
        overlay.Node.CancelTweens();
        // The node is switched off only at the end, as the overlay must stay active to be seen
        // fading.
        overlay.FadeTo(0, time).Then(() => overlay.Node.Active = false);
    }

    private static void Wobble(Node node, Vector2 scale)
    {
        // At scale 1 the width goes to 1.05 by 0.1 s, to 0.95 by 0.2 s and back to 1 by 0.25 s.
        // The height does the same 0.05 s later, which gives the squash, and ends at 0.3 s. The
        // last swing must be 0, or the tile would keep a wrong scale.
        ReadOnlySpan<(float Swing, float Time, float Delay)> beats = [(0.05f, 0.1f, 0), (-0.05f, 0.1f, 0.1f), (0, 0.05f, 0.2f)];
        foreach (var (swing, time, delay) in beats)
        {
            node.ScaleXTo(scale.X + swing, time).Delay(delay).Eased(Ease.InOutCubic);
            node.ScaleYTo(scale.Y + swing, time).Delay(delay + 0.05f).Eased(Ease.InOutCubic);
        }
    }

    /// <summary>
    /// Lays the old face over the picture and fades it out while the picture, soon to hold the new
    /// face, fades in.
    /// </summary>
    private void StartCrossFade()
    {
        // A shuffle may deal a tile many faces within one frame; the fade starts from the one that the player saw.
        if (m_imageForSmoth.Alpha == 1)
            return;
        m_imageForSmoth.SetSprite(m_chipImage.Sprite);
        (m_imageForSmoth.Color, m_imageForSmoth.Node.Active) = (Color.White, true);
        FadeOut(m_imageForSmoth, CrossFadeTime);
        m_chipImage.Color = Color.Clear;
        m_chipImage.FadeTo(1, CrossFadeTime);
    }

    private void UpdateSelectionSequence()
    {
        if (!m_needPlaySelectionSequnce)
            return;
        m_selectionSequenceTime += Time.Delta;
        // Counted from elapsed time, so slow frames skip images instead of slowing the sequence:
        // 0.1 s gives frame 6.
        var frame = (int)(m_selectionSequenceTime * SequenceFrameRate);
        // Past the last image the time goes back to zero, so that the next selection starts from
        // the first, and the overlay is hidden. An empty sequence ends on the first update.
        if (frame < Globals.gChipSelectionSequence.Count)
        {
            m_chipSelectionSequnceImage.SetSprite(Globals.gChipSelectionSequence[frame]);
            return;
        }

        (m_selectionSequenceTime, m_needPlaySelectionSequnce) = (0, false);
        (m_chipSelectionSequnceImage.Color, m_chipSelectionSequnceImage.Node.Active) = (Color.Clear, false);
    }
}
