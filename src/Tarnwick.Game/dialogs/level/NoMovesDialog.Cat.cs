/*
 * Slides the cat in once the card is fully shown and out as the card leaves, between its built
 * position and one below, which InitCatPos must record before the cat first moves.
 */
namespace Tarnwick.Game;

// The worried cat, who comes and goes with the card.
public sealed partial class NoMovesDialog
{
    public Node m_catObj = null!;
    public Animator m_catAnim = null!;
    public bool m_needShowCat = true;

    private Vector2 m_catShowPos;
    private Vector2 m_catHidePos;

    private void InitCatPos() => (m_catShowPos, m_catHidePos) = (m_catObj.Position, CatSlide.Below(m_catObj.Position));

    private void ShowCat()
    {
        m_needShowCat = false;
        m_catAnim.Play("fright");
        SoundsManager.Play(Sounds.CatShow);
        CatSlide.In(m_catObj, m_catShowPos);
    }

    private void HideCat()
    {
        // Cleared here too, so that Update does not bring the cat in on a card that is already
        // leaving.
        m_needShowCat = false;
        m_catAnim.Play("hide_from_sad");
        SoundsManager.Play(Sounds.CatShow);
        CatSlide.Out(m_catObj, m_catHidePos);
    }
}
