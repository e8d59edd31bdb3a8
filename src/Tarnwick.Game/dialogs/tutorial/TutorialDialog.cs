/*
 * Plays a script phrase by phrase. Init reads it, starts the first phrase's marker action and
 * shows the phrase. Update then types the text, handles taps and calls StartNextPhrase, which
 * moves m_currentPhraseId on and ends in CloseDialog when no phrase is left. CurrentPhrase is null
 * from then on, which stops the work in Update. While one phrase fades out for the next,
 * m_needShowText and m_lifeMode are both false, so nothing is typed and a plain tap does nothing.
 */
namespace Tarnwick.Game;

/// <summary>The cat plays a script from "data/dialogs/tutorial/", phrase by phrase, on the map or in a level.</summary>
public sealed partial class TutorialDialog : Dialog
{
    private const float TapLockTime = 0.5f;
    private const float PhraseFadeTime = 0.3f;

    public Node m_catObj = null!;
    public Label m_phraseText = null!;
    public List<TutorialPhraseInfo> m_phrases = [];
    public int m_currentPhraseId;
    public string m_currentPhraseText = "";

    /// <summary>The phrase is being typed.</summary>
    public bool m_needShowText;

    /// <summary>The phrase stands in full.</summary>
    public bool m_lifeMode;
    public bool m_catWasShown;

    private Node m_goOnSign = null!;
    private Node m_bubble = null!;
    private float m_currentShowTime;
    /// <summary>
    /// Set to 0.5 seconds as a phrase is shown and counted down in Update. Taps are ignored until
    /// it is 0, so a hasty one cannot complete a text that has just begun.
    /// </summary>
    private float m_ignoreClickTime;
    private float m_timeToShowFullText;
    private Vector2 m_catShowPos;
    private Vector2 m_catHidePos;

    /// <summary>None once the script is over.</summary>
    public TutorialPhraseInfo? CurrentPhrase => !m_onClose && m_currentPhraseId < m_phrases.Count ? m_phrases[m_currentPhraseId] : null;

    private Animator CatAnim => m_catObj.Require<Animator>();

    public void Init(string xmlName)
    {
        ParseDialogXml(xmlName);
        if (CurrentPhrase is not { } first)
        {
            CloseDialog(false);
            return;
        }

        UnicalActionOnStartPhrase(first);
        ShowPhrase(first);
    }

    public void CloseDialog(bool needCheckWin)
    {
        if (m_onClose)
            return;

        // CurrentPhrase is null once m_onClose is set, so the phrase's blinking has to be cleared
        // here, while the phrase can still be read.
        if (CurrentPhrase is { } interrupted)
            ClearUnicalActionsOnChangePhrases(interrupted);
        RemoveArrow();
        m_needShowText = m_lifeMode = false;
        // Stops a fade between phrases, whose end would call ShowPhrase and create the arrow
        // again.
        m_phraseText.Node.CancelTweens();
        CatAnim.SetTrigger("hide");
        CatSlide.Out(m_catObj, m_catHidePos, m_bubble);

        // Closed before its entrance, it must not appear after all.
        Node.CancelTweens();
        HideDialog(1, CatSlide.Duration, true);

        // No level ends while a tutorial is open, so a board that was cleared meanwhile is waiting for this.
        App.Level?.MakeAfterTutorialDlgAction(needCheckWin);
    }

    public override void Dismiss() => CloseDialog(false);

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.TUTORIAL_DIALOG;
        (m_catShowPos, m_catHidePos) = (m_catObj.Position, CatSlide.Below(m_catObj.Position));
    }

    protected override void Update()
    {
        base.Update();
        m_showDelay = Math.Max(m_showDelay - Time.Delta, 0);
        // Stands before the return below, so that the sign also goes out when no phrase is left.
        m_goOnSign.Active = m_lifeMode && CurrentPhrase is { m_skipByClick: true };
        if (m_showDelay > 0 || CurrentPhrase is not { } phrase)
            return;

        CheckButtonsOver(phrase);
        ShowCat();
        // The tile check runs only in a frame without an accepted tap, so that one frame cannot
        // move the script on by two phrases.
        if (Input.PointerWentDown && m_ignoreClickTime == 0)
            CheckMouseClick(phrase);
        else if (WaitsForTilesThatAreGone(phrase))
            StartNextPhrase();
        if (m_needShowText)
            TypeFor(Time.Delta);
        m_ignoreClickTime = Math.Max(m_ignoreClickTime - Time.Delta, 0);
    }

    /// <summary>
    /// The marked thing comes first: a tap on it ends the phrase even while the text is being
    /// typed. A tap elsewhere completes the text, and one more moves on, but only if the phrase may
    /// be skipped by a click.
    /// </summary>
    private void CheckMouseClick(TutorialPhraseInfo phrase)
    {
        if (UnicalActionOnClick(phrase))
            StartNextPhrase();
        else if (m_needShowText)
            TypeFor(m_timeToShowFullText);
        else if (m_lifeMode && phrase.m_skipByClick)
            StartNextPhrase();
    }

    private void ShowPhrase(TutorialPhraseInfo phrase)
    {
        m_currentPhraseText = phrase.m_text;
        m_ignoreClickTime = TapLockTime;
        m_timeToShowFullText = Typewriter.TypingTime(phrase.m_text);
        (m_phraseText.Text, m_phraseText.Node.Alpha) = ("", 1);
        InitArrow(phrase);
        m_needShowText = true;
    }

    private void TypeFor(float seconds)
    {
        m_currentShowTime = Math.Min(m_currentShowTime + seconds, m_timeToShowFullText);
        m_catObj.Require<CatPuppet>().Talk();
        m_phraseText.Text = CreateRichTextString();
        // The exact comparison holds because Math.Min returns the full time itself at the end.
        // When a tap passes the full time, say 3 seconds with 1.2 already shown, 4.2 is cut to 3
        // and the text is complete at once.
        if (m_currentShowTime == m_timeToShowFullText)
            (m_currentShowTime, m_needShowText, m_lifeMode) = (0, false, true);
    }

    private string CreateRichTextString() => Typewriter.Compose(m_currentPhraseText, m_currentShowTime, m_timeToShowFullText);

    private void StartNextPhrase()
    {
        if (CurrentPhrase is not { } ended)
            return;

        ClearUnicalActionsOnChangePhrases(ended);
        m_needShowText = m_lifeMode = false;
        m_currentPhraseId++;
        if (CurrentPhrase is not { } next)
        {
            // Only a script whose last phrase carries the LastStar marker asks the level to check
            // for a win.
            CloseDialog(ended.m_specialMarker == TutorialMarkers.LastStar);
            return;
        }

        UnicalActionOnStartPhrase(next);
        PlayNextAnim();
        m_phraseText.Node.CancelTweens();
        m_phraseText.Node.FadeTo(0, PhraseFadeTime).Then(() => ShowPhrase(next));
    }

    // The bubble waits for the cat, so that it never speaks for nobody.
    private void ShowCat()
    {
        if (m_catWasShown)
            return;

        m_catWasShown = true;
        CatAnim.Play("show");
        // Init plays no gesture, so the first phrase gets its own here, once the cat has arrived
        // to make it.
        CatSlide.In(m_catObj, m_catShowPos, m_bubble).Then(PlayNextAnim);
    }

    private void PlayNextAnim()
    {
        if (CurrentPhrase is { m_animName: not "" } phrase)
            CatAnim.SetTrigger(phrase.m_animName);
    }

    // It has no hit area: taps go through to the tiles and buttons that it talks about.
    [Template(DialogNames.Folder + DialogNames.Tutorial)]
    internal static void Build(Node root)
    {
        var dialog = root.Sized(1080, 330).Add<TutorialDialog>();
        var bubble = dialog.m_bubble = root.Bubble("bubble", -142, -8, 760, 284, Side.Right, 20);
        bubble.Alpha = 0;
        dialog.m_phraseText = bubble.Text("phrase_text", 0, 8, 680, 216, 43);
        dialog.m_goOnSign = bubble.GoOnSign(318, -124);

        var perch = root.Group("perch", 398, -100);
        dialog.m_catObj = perch.CatBehind(0, 0, 0.72f, waits: true);
        perch.Picture("cloud", DialogArt.Folder + "perch", -6, -8);
    }
}
