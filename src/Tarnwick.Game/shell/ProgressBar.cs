namespace Tarnwick.Game;

/// <summary>The direction of the fill is the image's own; only the reversed kind behaves differently.</summary>
public enum ProgressBarType
{
    HORIZONTAL,
    VERTICAL,

    /// <summary>The image also slides, so that its far end leads the bar.</summary>
    HORIZONTAL_REVERS,
}

/// <summary>Shows progress through the fill of one image: the one that the template binds, or the child "imageProgress".</summary>
public sealed class ProgressBar : Component
{
    private const float TweenTime = 0.4f;

    public Image m_progressImage = null!;

    private ProgressBarType m_type;
    private float m_progressImageSize;
    private Vector2 m_startPos;

    /// <summary>Set the reversed kind while the image stands where a full bar has it.</summary>
    public ProgressBarType Type
    {
        get => m_type;
        set
        {
            m_type = value;
            if (value == ProgressBarType.HORIZONTAL_REVERS && m_progressImage is { } image)
                (m_progressImageSize, m_startPos) = (image.Node.Width, image.Node.Position);
        }
    }

    public void InitProgressImage()
    {
        m_progressImage ??= Node.Find("imageProgress")?.Get<Image>()!;
        CommonFunctions.myassert(m_progressImage is not null, "ImageProgress object not found");
    }

    public void SetProgress(float progress, bool needTween, float progressCoeff = 1)
    {
        if (needTween)
            m_progressImage?.Node.TweenValue(m_progressImage.FillAmount, progress * progressCoeff, TweenTime, UpdateClipRect);
        else
            UpdateClipRect(progress * progressCoeff);
    }

    public void UpdateClipRect(float valueTo)
    {
        if (m_progressImage is not { } image)
            return;

        // The image clamps the fill, and the slide must stop where the fill does.
        image.FillAmount = valueTo;
        if (m_type == ProgressBarType.HORIZONTAL_REVERS)
            image.Node.Position = m_startPos with { X = m_startPos.X - m_progressImageSize * (1 - image.FillAmount) };
    }

    protected override void OnCreate() => InitProgressImage();
}
