/*
 * Takes one phrase of the map cat from pop-up to ducking away. ShowPhrase stores the phrase,
 * switches the keeper controller's event handling off, builds a new ribbon from the template and
 * slides the cat in; the words may start only when that slide ends. HideRibbon slides everything
 * out, and OnRibbonHidden destroys the ribbon, resets the flags and switches event handling on
 * again.
 */
namespace Tarnwick.Game;

/// <summary>The guide cat on the map: it pops up beside a speech bubble, says one phrase text by text, and ducks away.</summary>
public partial class CatObject : Component
{
    private const int RibbonOrder = 1000;
    private const float FadeTime = 0.3f;

    /// <summary>The large figure beside the map, which the portrait layout has no room for.</summary>
    public Animator? m_anim;

    public bool m_allPhraseComplete = true;
    public bool m_onShowPhrase;

    private KeeperPhrase m_phrase = new();
    private List<string> m_catAnimNames = [];
    private Node? m_ribbonBack;
    private Node m_catObj = null!;
    private Animator m_catAnim = null!;
    private Vector2 m_catShowPos, m_catHidePos;
    private bool m_onHideRibbon;

    public bool AllPhraseComplete => m_allPhraseComplete;

    /// <summary>The bubble is coming or there, and has not begun to fade.</summary>
    public bool IsBubbleUp => m_onShowPhrase && !(m_onHideRibbon && m_ribbonBack is { Alpha: < 1 });

    public void InitAnimObject(Animator anim) => m_anim = anim;

    public void ShowPhrase(KeeperPhrase phrase)
    {
        // The old phrase must be gone at once. If its OnRibbonHidden ran after the lines below, it
        // would destroy the new ribbon and mark the new phrase complete.
        if (!m_allPhraseComplete)
            HideRibbon(true);
        // Checked after the hide, so a phrase without a first text still removes the old bubble
        // but leaves event handling on.
        if (phrase.FirstText == "")
            return;

        (m_phrase, m_catAnimNames, m_phrasesCount) = (phrase, phrase.m_animNames, phrase.m_phraseString.Count);
        (m_onShowPhrase, m_allPhraseComplete) = (true, false);
        CommonFunctions.gKeeperController.m_needUpdateEvents = false;
        m_ignoreClickTime = FirstClickGuard;
        SelectText(0);
        CreateRibbon();
        ShowCat();
    }

    public void HideRibbon(bool needDestroyImmediate)
    {
        // A second gentle hide during the slide is ignored, while an immediate one passes and cuts
        // the slide short.
        if (!m_ribbonBack.Exists() || (m_onHideRibbon && !needDestroyImmediate))
            return;

        // Nothing of this phrase may run on into the next one.
        m_onHideRibbon = true;
        m_needShowText = m_lifeMode = false;
        m_ribbonBack.CancelTweens();
        m_phraseTextObj.CancelTweens();

        SoundsManager.Play(Sounds.CatShow);
        var gone = CatSlide.Out(m_catObj, CatSlide.Below(m_catHidePos), m_ribbonBack);
        if (needDestroyImmediate)
            OnRibbonHidden();
        else
            gone.Then(OnRibbonHidden);
    }

    protected override void OnCreate()
    {
        if (Globals.gPortraitMode)
        {
            var figure = Node.Find(Path.GetFileName(CatPuppet.TemplatePath));
            CommonFunctions.myassert(figure != null, "");
            figure?.Active = false;
        }

        CreateMeasuringLabel();
    }

    private Node CreateRibbon()
    {
        var ribbon = m_ribbonBack = Templates.Require(RibbonTemplate, Globals.gGameApp.m_board.GetLayerByName("interface"));
        // The anchor is at the bottom centre, so the template height of 280 puts the ribbon 140
        // above it.
        ribbon.AnchoredPosition = new Vector2(0, ribbon.Height / 2);
        ribbon.SetSorting(SortingLayers.Interface, RibbonOrder);
        ribbon.Alpha = 0;

        m_phraseTextObj = ribbon.Require("label_info");
        m_goOnSign = ribbon.Require("go_on");
        m_catObj = ribbon.Require("cat");
        m_catAnim = m_catObj.Require<Animator>();
        (m_catShowPos, m_catHidePos) = (m_catObj.Position, CatSlide.Below(m_catObj.Position));
        return ribbon;
    }

    // The bubble comes with the cat, and the words once both are there.
    private void ShowCat()
    {
        m_catAnim.Play("stay");
        SoundsManager.Play(Sounds.CatShow);
        CatSlide.In(m_catObj, m_catShowPos, m_ribbonBack!).Then(() =>
        {
            m_needShowText = true;
            // Next leaves out its upper bound, so this picks greeting_1, greeting_2 or greeting_3.
            if (m_catAnimNames.Count == 0)
                m_catAnim.SetTrigger($"greeting_{Globals.gRand.Next(1, 4)}");
            else
                StrikePose();
        });
    }

    /// <summary>
    /// A text beyond the end of the name list sets no trigger: with three texts and two names, the
    /// third (id 2) keeps the pose it finds.
    /// </summary>
    private void StrikePose()
    {
        if (m_currentPhraseId < m_catAnimNames.Count)
            m_catAnim.SetTrigger(m_catAnimNames[m_currentPhraseId]);
    }

    private void OnRibbonHidden()
    {
        Globals.gGameApp.Map?.ShowHudAndLevels();
        m_ribbonBack?.Destroy();
        m_onShowPhrase = m_onHideRibbon = false;
        m_allPhraseComplete = true;
        CommonFunctions.gKeeperController.m_needUpdateEvents = true;
    }
}
