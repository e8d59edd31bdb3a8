using static Tarnwick.Game.TutorialMarkers;

namespace Tarnwick.Game;

// What ties a phrase to the board: blinking, taps on the thing pointed at, and removed pairs.
public sealed partial class TutorialDialog
{
    /// <summary>The level board has taken a pair, which still counts among its tiles.</summary>
    public void PairCollected()
    {
        var marker = CurrentPhrase?.m_specialMarker;
        if (marker == CollectPair || (marker == CollectAll && Level()?.m_allChips.Count <= 2))
            StartNextPhrase();
    }

    private static GameBoard? Level()
    {
        CommonFunctions.myassert(App.Level is not null, "This phrase belongs in a level.");
        return App.Level;
    }

    // A quick player can clear the board ahead of the script, or a bomb take the new tile, and nothing would ever move it on.
    private static bool WaitsForTilesThatAreGone(TutorialPhraseInfo phrase) => phrase.m_specialMarker == NewTile
        ? App.Level is { m_chipForTutor: not { m_removePairStarted: false } }
        : phrase.m_specialMarker is CollectPair or CollectAll && App.Level?.m_allChips.Count == 0;

    private static void UnicalActionOnStartPhrase(TutorialPhraseInfo phrase)
    {
        if (phrase.m_specialMarker == GoldenTiles)
            App.Level?.NeedTuturialBlinkTwilightChips = true;
        else if (phrase.m_specialMarker is ShowMovesButton or BombButton or UndoButton)
            Level()?.SetNeedTutorBlinkButton(phrase.m_specialMarker);
    }

    private static void ClearUnicalActionsOnChangePhrases(TutorialPhraseInfo phrase)
    {
        if (phrase.m_specialMarker == GoldenTiles)
            App.Level?.NeedTuturialBlinkTwilightChips = false;
        else if (phrase.m_specialMarker is ShowMovesButton or BombButton or UndoButton)
            Level()?.ClearTutorBlinkButton();
    }

    private static void CheckButtonsOver(TutorialPhraseInfo phrase)
    {
        if (phrase.m_specialMarker == AdventureButton || HitsButton(phrase.m_specialMarker, onlyOver: true) is not { } over)
            return;

        if (over)
            CommonFunctions.SetHandCursor();
        else
            CommonFunctions.SetDefaultCursor();
    }

    /// <summary>Lets the marked thing answer the tap; true when that ends the phrase.</summary>
    private static bool UnicalActionOnClick(TutorialPhraseInfo phrase) => phrase.m_specialMarker == NewTile
        ? Level()?.CheckClickOnTutorChip(Input.PointerPosition) == true
        : HitsButton(phrase.m_specialMarker, onlyOver: false) == true || phrase.m_specialMarker is HalloweenButton or NewYearButton;

    /// <summary>Whether the pointer is on the marker's button, if it has one, which acts unless <paramref name="onlyOver"/>.</summary>
    private static bool? HitsButton(string marker, bool onlyOver)
    {
        var pointer = Input.PointerPosition;
        return marker switch
        {
            ShowMovesButton or BombButton or TimeButton when Level() is { } level && level.GetHintButtonForTutorial(marker) is { } button =>
                level.CheckClickOnHintButtons(pointer, button, onlyOver),
            LockerButton => App.Map?.CheckClickOnBookButton(pointer, onlyOver, true),
            TutorialMarkers.TaskButton => App.Map?.CheckClickOnTaskButton(pointer, onlyOver),
            TwilightButton => App.Map?.CheckClickOnTwilightButton(pointer, onlyOver),
            AdventureButton => App.Map?.CheckClickOnAdventureButton(pointer, onlyOver),
            TreasureButton => App.Map?.CheckClickOnTreasureButton(pointer, onlyOver, false),
            HalloweenButton or NewYearButton => App.Map?.CheckClickOnHolydayButton(pointer, onlyOver),
            _ => null,
        };
    }
}
