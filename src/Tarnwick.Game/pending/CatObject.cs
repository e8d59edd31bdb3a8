/*
 * Starts with its phrases counted as complete; showing a phrase changes neither flag.
 */
namespace Tarnwick.Game;

public partial class CatObject : Component
{
    public Animator? m_anim;
    public bool m_onShowPhrase;
    public bool m_allPhraseComplete = true;
    public void ShowPhrase(KeeperPhrase phrase) { }
    public void HideRibbon(bool needDestroyImmediate) { }
}
