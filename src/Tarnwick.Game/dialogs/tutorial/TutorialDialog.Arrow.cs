/*
 * Places, turns and fades the tutorial's arrow. InitArrow runs as each phrase is shown: it creates
 * the arrow if there is none, has Aim write position, angle and scale into the phrase, then slides
 * an arrow that is in view or fades in one that is not. CloseDialog ends this with RemoveArrow.
 */
using static Tarnwick.Game.TutorialMarkers;

namespace Tarnwick.Game;

// The arrow that points at what a phrase is about. It lives on the board, above every dialog.
public sealed partial class TutorialDialog
{
    private const string ArrowTemplate = "prefabs/tutorial_arrow";
    private const float ArrowFadeTime = 0.3f;
    private const float ArrowMoveTime = 0.4f;
    private const float GapBesideTile = 120;
    private const float GapUnderHolidayButton = 75;

    public Node? m_arrowObj;

    /// <summary>Works out where the phrase's arrow stands now and which way it faces.</summary>
    private static void Aim(TutorialPhraseInfo phrase)
    {
        var marker = phrase.m_specialMarker;
        switch (marker)
        {
            case NewTile:
                var tile = App.m_board.GetTutorialArrowPosForPortrait(marker);
                var fromRight = Screen.ToScreen(tile).X < Globals.gGameWidth / 2f;
                // A tile in the left half of the screen gets the arrow 120 to its right, pointing
                // back left; any other gets it 120 to its left. The half turn would leave the
                // picture upside down, so the y scale of -1 flips it back.
                phrase.m_arrowPos = tile with { X = tile.X + (fromRight ? GapBesideTile : -GapBesideTile) };
                (phrase.m_arrowAngle, phrase.m_arrowScale) = fromRight ? (-180, new Vector2(1, -1)) : (0, Vector2.One);
                return;
            case HalloweenButton or NewYearButton:
                // The arrow stands below the button and points up. With no map or button node, the
                // position already in the phrase stays.
                if (App.Map?.m_buttonHolydays.Node is { } button)
                    phrase.m_arrowPos = button.WorldPosition - new Vector2(0, button.Height / 2 + GapUnderHolidayButton);
                phrase.m_arrowAngle = -90;
                return;
            case AdventureButton:
                (phrase.m_arrowPos, phrase.m_arrowScale) = (App.m_board.GetTutorialArrowPosForPortrait(marker), new Vector2(1, -1));
                break;
            case TreasureButton:
                phrase.m_arrowScale = new Vector2(-1, 1);
                break;
        }

        // Markers not listed above come here too, so in portrait the board's position replaces
        // even the one from the script.
        if (Globals.gPortraitMode)
            ReinitArrowPosAndAngleForPortrait(phrase);
    }

    private static void ReinitArrowPosAndAngleForPortrait(TutorialPhraseInfo phrase)
    {
        phrase.m_arrowPos = App.m_board.GetTutorialArrowPosForPortrait(phrase.m_specialMarker);
        phrase.m_arrowAngle = CommonFunctions.GetArrowAngleForPortraitMode(phrase.m_specialMarker, phrase.m_arrowAngle);
    }

    private void InitArrow(TutorialPhraseInfo phrase)
    {
        var arrow = m_arrowObj ??= CreateArrow();
        // Only an alpha of exactly 1 counts: an arrow still fading is set down at its new place
        // instead of sliding there.
        var shown = arrow.Alpha == 1;
        arrow.CancelTweens();
        Aim(phrase);
        if (phrase.m_arrowPos == Vector2.Zero)
        {
            // Faded but kept, so that a later phrase can bring it back.
            arrow.FadeTo(0, ArrowFadeTime);
            return;
        }

        arrow.Scale = phrase.m_arrowScale;
        if (shown)
        {
            arrow.MoveWorldTo(phrase.m_arrowPos, ArrowMoveTime).Eased(Ease.InOutSine);
            // The phrase counts degrees clockwise and the node the other way, so -90 becomes a
            // rotation of 90, which is up.
            arrow.RotateTo(-phrase.m_arrowAngle, ArrowMoveTime);
        }
        else
        {
            (arrow.WorldPosition, arrow.Rotation) = (phrase.m_arrowPos, -phrase.m_arrowAngle);
            arrow.FadeTo(1, ArrowFadeTime).Delay(m_showDelay);
        }
    }

    private void RemoveArrow()
    {
        if (m_arrowObj is { Alpha: 1 } arrow)
            arrow.FadeTo(0, ArrowFadeTime).Then(arrow.Destroy);
        else
            m_arrowObj?.Destroy();
        // Cleared at once, although an arrow in view is destroyed only when its fade ends.
        m_arrowObj = null;
    }

    private static Node CreateArrow()
    {
        var arrow = new Node("tutorial_arrow") { Alpha = 0 };
        Templates.Require(ArrowTemplate, arrow);
        App.m_board.AttachArrow(arrow);
        return arrow;
    }

    [Template(ArrowTemplate)]
    internal static void BuildArrow(Node root)
    {
        root.Picture("arrow", DialogArt.Folder + "arrow", -14, 0);
        var animator = root.Add<Animator>();
        animator.AddClip("point", 0.9f).Loop()
            .MoveX("arrow", (0, -22), (0.45f, 12, Ease.InQuad), (0.9f, -22, Ease.OutQuad))
            .ScaleX("arrow", (0.35f, 1), (0.47f, 0.9f), (0.65f, 1));
        animator.Play("point");
    }
}
