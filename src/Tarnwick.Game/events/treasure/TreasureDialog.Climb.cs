/*
 * Moves the airship through the treasure levels by sliding the level container down under it.
 * Other parts of the class raise flags, and UpdateClimbs turns each into one action, holding a
 * balloon climb back until the first climb and its tutorial are over. StartLevelUpAction spends
 * the balloons and unlocks levels at once, then FlyBalloonsToAirship and Rise play out the result.
 * Input stays blocked from the start of a balloon climb until Moor releases it.
 */
namespace Tarnwick.Game;

// The airship's flights: up to the first level when a hunt begins, and onwards for balloons.
public partial class TreasureDialog
{
    private const string BalloonTemplate = "prefabs/map/balloon";
    private const float ClimbTime = 3;

    public Node m_airshipObj = null!;

    private readonly float m_firstOpenActionShift = 300;
    /// <summary>
    /// The distance between two neighbouring levels, measured from the first two, so at least two
    /// must exist by then.
    /// </summary>
    private float m_levelUpObjShift;
    private bool m_needInitObjShift;
    private bool m_needLevelUpAction;
    private bool m_needStartLevelUpAction;
    private bool m_needFirstOpenAction;
    private bool m_needMoveToFirstLevel;

    private Animator Airship => m_airshipObj.Require<Animator>();

    private void UpdateClimbs()
    {
        if (m_needInitObjShift)
        {
            m_needInitObjShift = false;
            InitLevelUpObjShift();
        }

        // Balloons saved up before the first opening wait for the first climb and its tutorial.
        if (m_needStartLevelUpAction && !m_needFirstOpenAction && !IsTutorialOpen)
        {
            m_needStartLevelUpAction = false;
            StartLevelUpAction();
        }

        if (m_needMoveToFirstLevel)
        {
            m_needMoveToFirstLevel = false;
            MoveToFirstLevelUp();
        }
    }

    private void InitLevelUpObjShift() =>
        m_levelUpObjShift = m_treasureLevelsObjects[1].Node.WorldPosition.Y - m_treasureLevelsObjects[0].Node.WorldPosition.Y;

    private void SetAirshipToLevelUp()
    {
        if (Table.LastLevelUnlocked)
            return;
        // Levels count from 1 and the list from 0. A level outside the list gives null, and the
        // clicks are released so that the dialog can still be used.
        if (m_treasureLevelsObjects.ElementAtOrDefault(Table.CalcCurrentLevelUp() - 1) is not { } current)
        {
            CommonFunctions.Fail("Wrong treasure levelUp");
            BlockClick(false);
            return;
        }

        m_airshipObj.SetParent(current.Node);
        // On the first opening the airship hangs 300 below its level while the container is raised
        // by 300, so it appears at the height where the level will come to rest.
        m_airshipObj.Position = new(0, m_needFirstOpenAction ? -m_firstOpenActionShift : 0);
        m_airshipObj.SetSorting(SortingLayers.Dialog, AirshipOrder);
        m_airshipObj.Active = true;
        Airship.SetTrigger("show");
        // A climb for balloons is released only after the airship has finished appearing.
        Node.After(CommonFunctions.GetAnimLength(Airship, "airship_show"), () => m_needStartLevelUpAction = m_needLevelUpAction);
    }

    private void PrepareFirstOpening()
    {
        m_needFirstOpenAction = m_needMoveToFirstLevel = true;
        Globals.User.Mark(ProfileKeys.TreasureWasOpened);
        Table.SetLevelUnlocked(1);
        FirstOpenInitPos();
    }

    private void FirstOpenInitPos()
    {
        // Dragging would move the same container that the climb is about to tween;
        // MoveToFirstLevelUp turns scrolling back on.
        m_scrollRect.Enabled = false;
        m_treasureContainer.Y += m_firstOpenActionShift;
    }

    private void MoveToFirstLevelUp()
    {
        var first = m_treasureLevelsObjects[0];
        first.UnlockCloud();
        Node.After(0.5f, () =>
        {
            // Rises by 300 within a container that sinks by 300, with the same time and easing, so
            // the airship seems to stand still.
            m_airshipObj.MoveYTo(0, ClimbTime).Eased(Ease.InOutCubic);
            Climb(m_firstOpenActionShift).Then(() =>
            {
                first.ShowButtons(true);
                m_needFirstOpenAction = false;
                m_scrollRect.Enabled = true;
                // If balloons are waiting, input stays blocked, because the next climb follows.
                Moor(takesInput: !m_needLevelUpAction);
                if (Globals.User.IsMarked(ProfileKeys.TreasureWasExplained))
                    return;
                Globals.User.Mark(ProfileKeys.TreasureWasExplained);
                TreasureObject.ExplainLevels();
            });
        });
    }

    private void StartLevelUpAction()
    {
        BlockClick(true);
        int owned = Globals.User.GetBalloonsCount(), current = Table.CalcCurrentLevelUp();
        // Whole levels only, and no more than remain. If a level cost 10, then 27 balloons would
        // buy 2 levels and leave 7.
        int steps = Math.Min(owned / Globals.gMaxBallonsCount, m_treasureLevelsObjects.Count - current);
        for (int level = current + 1; level <= current + steps; level++)
            Table.SetLevelUnlocked(level);

        int left = owned - steps * Globals.gMaxBallonsCount;
        // Balloons are spent and levels unlocked before any animation, so leaving halfway loses
        // nothing. The change is negative: 7 - 27 takes away 20.
        Globals.User.ChangeBalloonsCount(left - owned);
        App.Map?.SetTreasureProgress(false);
        Node.TweenValue(owned, left, 0.8f, ShowBalloonCount);
        m_levelUpProgress.SetProgress((float)left / Globals.gMaxBallonsCount, true);

        FlyBalloonsToAirship();
        Node.After(1.25f, () => Rise(current, current + steps));
    }

    private void FlyBalloonsToAirship()
    {
        if (Templates.Load(BalloonTemplate) is not { } template)
        {
            // Only the flight is skipped; the caller still schedules the climb.
            CommonFunctions.Fail("No balloon template");
            return;
        }

        var start = m_levelUpProgress.Node.ToWorld(new(-80, 0));
        var path = CommonFunctions.CalcBezierPath(start, m_airshipObj.WorldPosition, 100, 1);
        for (int i = 0; i < 5; i++)
        {
            // Balloons land from 0.7 to 1.3 seconds after the start, so the climb at 1.25 begins
            // as the last one arrives.
            float delay = 0.15f * i;
            var balloon = template.Instantiate(Node);
            (balloon.WorldPosition, balloon.Alpha) = (start, 0);
            balloon.SetSorting(SortingLayers.Dialog, BalloonOrder);
            balloon.FadeTo(1, 0.2f).Delay(delay);
            balloon.MoveWorldAlong(path, 0.5f).Delay(delay + 0.2f).Eased(Ease.InCubic).Then(() =>
            {
                SoundsManager.Play(Sounds.BalloonPop);
                Airship.SetTrigger("gulp");
                balloon.FadeTo(0, 0.1f).Then(balloon.Destroy);
            });
        }
    }

    // The airship keeps its place on the screen while the levels sink past it.
    private void Rise(int from, int to)
    {
        var goal = m_treasureLevelsObjects[to - 1];
        // From level 3 to level 5 the range covers indices 3 and 4, which are levels 4 and 5.
        m_treasureLevelsObjects[from..to].ForEach(level => level.UnlockCloud());
        // Short of the top the airship hangs on the dialog itself, outside the moving container.
        // For the last level it joins the goal instead, sails up to it and fades out before the
        // climb ends.
        m_airshipObj.SetParent(to == m_treasureLevelsObjects.Count ? goal.Node : Node, keepWorld: true);
        if (m_airshipObj.Parent == goal.Node)
        {
            m_airshipObj.MoveYTo(0, ClimbTime).Eased(Ease.InOutCubic);
            m_airshipObj.FadeTo(0, 1).Delay(1.5f);
        }

        Climb(m_levelUpObjShift * (to - from)).Then(() =>
        {
            // Back onto a level, so that it scrolls with the sky from now on.
            m_airshipObj.SetParent(goal.Node, keepWorld: true);
            m_treasureLevelsObjects[..to].ForEach(level => level.ShowButtons(needTween: level == goal));
            Moor(takesInput: true);
        });
    }

    private Tween Climb(float distance)
    {
        SoundsManager.Play(Sounds.Whoosh, 0.6f);
        // The ship and its motor animate on separate tracks, so each needs its own trigger.
        Airship.SetTrigger("fly");
        Airship.SetTrigger("fly_motor");
        return m_treasureContainer.MoveYTo(m_treasureContainer.Y - distance, ClimbTime).Eased(Ease.InOutCubic);
    }

    private void Moor(bool takesInput)
    {
        SoundsManager.Play(Sounds.Unlock);
        Airship.SetTrigger("stay");
        Airship.SetTrigger("stay_motor");
        BlockClick(!takesInput);
    }
}
