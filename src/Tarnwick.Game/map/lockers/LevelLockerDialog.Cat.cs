/*
 * Brings the keeper cat into the locker dialog and keeps it moving. InitCat stores the cat's shown
 * and hidden places, then starts an entrance that is timed on the text bubble and ends with a
 * gesture chosen for the locker, if it has one. UpdateCatIdle adds a random gesture every few
 * seconds.
 */
namespace Tarnwick.Game;

// The cat that tells the locker's story.
public partial class LevelLockerDialog
{
    public Node m_keeperCat = null!;
    public bool m_catWasShown;

    private readonly List<string> m_catAnimNames = ["hand_1", "smile_1", "head_1", "head_2"];
    private string m_catStartAnimName = "";
    private Vector2 m_catShowPos, m_catHidePos;
    private float m_timeToCatAnim = 3;

    private Animator CatAnimator => m_keeperCat.Require<Animator>();

    private void InitCat()
    {
        m_catStartAnimName = CommonFunctions.GetLevelLockerAnimName(m_levelLocker.m_name);
        (m_catShowPos, m_catHidePos) = (m_keeperCat.Position, CatSlide.Below(m_keeperCat.Position));
        // Needs the places stored above, since the cat slides to the shown one.
        StartCatEntrance();
    }

    private void StartCatEntrance()
    {
        // Waiting on the bubble, the entrance is called off with the bubble's motions when the dialog closes first.
        m_infoBack.Alpha = 0;
        m_infoBack.After(m_showDelay + 0.7f, () =>
        {
            m_catWasShown = true;
            CatAnimator.Play("stay");
            CatSlide.In(m_keeperCat, m_catShowPos, m_infoBack).Then(() =>
            {
                if (m_catStartAnimName != "")
                    CatAnimator.SetTrigger(m_catStartAnimName);
            });
        });
    }

    private void UpdateCatIdle()
    {
        m_timeToCatAnim -= Time.Delta;
        if (m_timeToCatAnim > 0)
            return;

        // The upper bound is left out, so the next wait is 4, 5 or 6 seconds.
        m_timeToCatAnim = Globals.gRand.Next(4, 7);
        CatAnimator.SetTrigger(m_catAnimNames[Globals.gRand.Next(m_catAnimNames.Count)]);
    }
}
