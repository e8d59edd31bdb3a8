namespace Tarnwick.Game;

// Each text is typed, stays a while to be read, and makes way for the next.
public partial class CatObject
{
    /// <summary>A complete text stays this many times as long as it took to type.</summary>
    private const float ReadingFactor = 3.5f;

    /// <summary>Seconds in which a click that was meant for something else cannot cut the first text short.</summary>
    private const float FirstClickGuard = 0.5f;

    private readonly Rect m_smallTextRect = new(0, 0, 250, 52);
    private Node m_phraseTextObj = null!;
    private Node? m_goOnSign;
    private string m_currentPhraseText = "";
    private int m_currentPhraseId, m_phrasesCount;
    private bool m_needShowText, m_lifeMode;
    private float m_timeToShowFullText, m_currentShowTime, m_phraseLifeTime, m_ignoreClickTime;

    private Label PhraseLabel => m_phraseTextObj.Require<Label>();

    /// <summary>The text of a phrase that overflows a small bubble the most; "" when they all fit.</summary>
    public string GetTallestText(KeeperPhrase phrase) => phrase.m_phraseString
        .Select(text => (Text: text, Excess: Measure(text, label => label.PreferredHeight) - m_smallTextRect.Height))
        .Where(measured => measured.Excess > 0)
        .DefaultIfEmpty((Text: "", Excess: 0))
        .MaxBy(measured => measured.Excess).Text;

    /// <summary>The width of a text on one line.</summary>
    public float GetTextWidth(string text) => Measure(text, label => label.PreferredWidth);

    protected override void Update()
    {
        if (Input.PointerWentDown)
            Hurry();
        if (m_needShowText)
            Type();
        if (m_lifeMode && m_phrase.m_skipByClick)
            Linger();
        if (m_goOnSign.Exists())
            m_goOnSign.Active = m_lifeMode && m_phrase.m_skipByClick;
    }

    private void Hurry()
    {
        if (m_needShowText && m_ignoreClickTime == 0)
            m_currentShowTime = m_timeToShowFullText;
        else if (m_lifeMode && m_phrase.m_skipByClick)
            m_phraseLifeTime = 0;
    }

    private void Type()
    {
        m_ignoreClickTime = Math.Max(0, m_ignoreClickTime - Time.Delta);
        m_currentShowTime = Math.Min(m_timeToShowFullText, m_currentShowTime + Time.Delta);
        m_catObj.Require<CatPuppet>().Talk();
        PhraseLabel.Text = Typewriter.Compose(m_currentPhraseText, m_currentShowTime, m_timeToShowFullText);
        if (m_currentShowTime < m_timeToShowFullText)
            return;

        m_anim?.SetFloat("anim_blend", 0);
        (m_needShowText, m_lifeMode) = (false, true);
    }

    private void Linger()
    {
        m_phraseLifeTime = Math.Max(0, m_phraseLifeTime - Time.Delta);
        if (m_phraseLifeTime > 0)
            return;

        m_lifeMode = false;
        if (m_currentPhraseId + 1 < m_phrasesCount)
            m_phraseTextObj.FadeTo(0, FadeTime).Then(StartNextText);
        else
            HideRibbon(false);
    }

    private void StartNextText()
    {
        PhraseLabel.Text = "";
        m_phraseTextObj.Alpha = 1;
        SelectText(m_currentPhraseId + 1);
        m_needShowText = true;
        StrikePose();
    }

    private void SelectText(int index)
    {
        (m_currentPhraseId, m_currentPhraseText, m_currentShowTime) = (index, m_phrase.m_phraseString[index], 0);
        m_timeToShowFullText = Typewriter.TypingTime(m_currentPhraseText);
        m_phraseLifeTime = m_timeToShowFullText * ReadingFactor;
    }

    // Stands in for the bubble's label until the first phrase.
    private void CreateMeasuringLabel()
    {
        var label = Node.Text("measuring_label", 0, 0, m_smallTextRect.Width, m_smallTextRect.Height, Globals.gPortraitMode ? 20 : 18);
        (label.Font, label.LineSpacing, label.Node.Alpha) = (Globals.gNamesFont, 0.7f, 0);
        m_phraseTextObj = label.Node;
    }

    private float Measure(string text, Func<Label, float> extent)
    {
        string shown = PhraseLabel.Text;
        PhraseLabel.Text = text;
        float measured = extent(PhraseLabel);
        PhraseLabel.Text = shown;
        return measured;
    }
}
