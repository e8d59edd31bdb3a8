namespace Tarnwick.Playtest;

/// <summary>Answers the cards of the local store, advertisements and log-in by pointer.</summary>
public static class StandIns
{
    /// <summary>Confirms or cancels the sheet that a buy or log-in button has opened.</summary>
    public static void AnswerSheet(this Playtester game, bool confirm = true) =>
        game.Answer(ConfirmSheet.NodeName, confirm ? "button_confirm" : "button_cancel");

    /// <summary>Sits through the advertisement that is up or about to come, and waits for the game's reward step.</summary>
    public static void WatchAd(this Playtester game) => game.Answer(AdCard.NodeName, "button_ad_done");

    /// <summary>Closes a rewarded advertisement before it has earned anything.</summary>
    public static void SkipAd(this Playtester game) => game.Answer(AdCard.NodeName, "button_close");

    private static void Answer(this Playtester game, string card, string button)
    {
        string path = $"{card}/{button}";
        game.WaitUntil(() => game.FindTappable(path) != null, what: path);
        game.Tap(path);
        game.Wait(0.5f);
    }
}
