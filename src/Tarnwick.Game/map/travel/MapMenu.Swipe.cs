namespace Tarnwick.Game;

// On touch screens a slow drag turns the carousel while the finger is down, and a quick flick when it lifts.
public partial class MapMenu
{
    private const float FlickTime = 0.15f;

    public Vector2 m_touchStartPos;

    private float m_touchTime;
    private bool m_wasMouseDown;
    private bool m_needChangeIsland = true;
    private int m_changeIslandCount;

    public void UpdateSwipeGesture()
    {
        if (IsDesktopLayout || m_sceneLoading || Globals.gOnUnlockTwilightIslandAction)
            return;
        if (IsAnyDialogOpen)
        {
            m_wasMouseDown = false;
            return;
        }
        if (Globals.gOnCraftItem || IsHaveDroppedItems() || m_onIslandChangePos)
            return;

        if (Input.PointerWentDown)
            (m_touchTime, m_wasMouseDown, m_touchStartPos, m_needChangeIsland) = (0, true, Input.PointerPosition, true);
        else if (m_wasMouseDown && Input.PointerHeld)
            HoldSwipe();
        else if (m_wasMouseDown && Input.PointerWentUp)
            EndSwipe();
    }

    /// <summary>1 for a pull towards the next island, -1 towards the previous, 0 while it is too short.</summary>
    private int SwipeDirection()
    {
        float pull = m_touchStartPos.X - Input.PointerPosition.X;
        return Math.Abs(pull) > Globals.gGameWidth * 0.3f ? Math.Sign(pull) : 0;
    }

    private void HoldSwipe()
    {
        m_touchTime += Time.Delta;
        int direction = SwipeDirection();
        if (m_touchTime >= FlickTime && direction != 0 && Take(ref m_needChangeIsland))
            ChangeCurrentIsland(back: direction < 0);
    }

    private void EndSwipe()
    {
        m_changeIslandCount = m_touchTime < FlickTime ? 1 : 0;
        m_wasMouseDown = false;
        int direction = SwipeDirection();
        if (direction == 0)
            return;

        // A flick stops at the last real island.
        int wanted = Globals.gCurrentIslandId + direction * m_changeIslandCount;
        if (wanted >= 1 && wanted < ComingSoonIslandId && !IsCarouselLocked)
            StartMoveToIsland(wanted);
        m_touchStartPos = Vector2.Zero;
    }
}
