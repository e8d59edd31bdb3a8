/*
 * Finds the phrase that fits an event, or null when the cat has nothing to say.
 * GetIslandKeeperPhrase looks up the list registered under the event's name, then matches by level
 * or locker, or makes a weighted draw. The matched kinds involve no chance, so
 * GetHightPriorityEvent can test them and Update gets the same answer when it asks again.
 */
using static Tarnwick.Game.KeeperEventType;

namespace Tarnwick.Game;

// Which phrase fits an event.
public partial class KeeperEventController
{
    /// <summary>How many other phrases must pass before the cat nags again about a locker that cannot be opened yet.</summary>
    private const int LockerReminderGap = 3;

    public Dictionary<string, List<KeeperPhrase>> m_eventsPhrases = [];

    /// <summary>
    /// Add throws on a name that is already there, so register each event's list once.
    /// </summary>
    public void AddPhrase(string eventName, List<KeeperPhrase> phrases) => m_eventsPhrases.Add(eventName, phrases);

    public KeeperPhrase? GetIslandKeeperPhrase(KeeperEvent currentEvent, int islandId, int levelId)
    {
        if (!m_eventsPhrases.TryGetValue(currentEvent.m_name, out var phrases))
        {
            CommonFunctions.Fail();
            return null;
        }

        return currentEvent.m_name switch
        {
            LEVEL_AVAILABLE => GetLevelAvailablePhrase(phrases, islandId, levelId),
            LEVEL_LOCKER_REMOVED => phrases.Find(phrase => phrase.m_marker == currentEvent.m_param),
            STUCK_ON_LEVEL_LOCKER => GetLockerReminder(phrases, currentEvent.m_param),

            // An adventure level can be the first that is won in a run, and it leaves no such result.
            LEVEL_COMPLETE or LEVEL_COMPLETE_TWILIGHT =>
                Globals.gPlayedLvlResult is { } played ? GetLevelCompletePhrase(phrases, played.m_starCount) : null,
            _ => GetPhraseByEvent(phrases),
        };
    }

    public KeeperPhrase? GetPhraseByEvent(List<KeeperPhrase> phrases) => Draw(phrases, _ => true);

    public KeeperPhrase? GetLevelCompletePhrase(List<KeeperPhrase> phrases, int levelStarsCount) =>
        Draw(phrases, phrase => phrase.m_starsCount == levelStarsCount);

    /// <summary>
    /// Update raises all counters first and then zeroes the chosen phrase, so a phrase reads 0 when
    /// spoken and 3 after three others. In the reverse order it would start at 1.
    /// </summary>
    public void InPhrasesWasShowAgoCounter()
    {
        foreach (var phrase in m_eventsPhrases.Values.SelectMany(phrases => phrases))
            phrase.m_wasShownNPhrasesAgo++;
    }

    private static KeeperPhrase? GetLevelAvailablePhrase(List<KeeperPhrase> phrases, int islandId, int levelId)
    {
        // The first two levels are pointed out until they are won, every other level once.
        bool insists = islandId == 1 && levelId <= 2 && Globals.User.GetLevelResult(islandId, levelId, false) == 0;
        if (!insists && Globals.User.IsKeeperLevelAvailablePhraseShown(islandId, levelId))
            return null;

        // The shown flag is looked up by the island id as given, the phrase by the content id;
        // keep the two apart.
        int shownIslandId = CommonFunctions.GetContentIslandId(islandId);
        return phrases.Find(phrase => phrase.m_islandId == shownIslandId && phrase.m_levelId == levelId);
    }

    private static KeeperPhrase? GetLockerReminder(List<KeeperPhrase> phrases, string lockerName)
    {
        var locker = CommonFunctions.GetActiveLevelLockerInfo();
        CommonFunctions.myassert(locker != null, "");
        // Once the items are collected the reminder may come without the gap; a missing locker
        // counts as not collected. The counter's start value of 9999 lets the first reminder
        // through.
        bool canCraft = locker != null && CommonFunctions.IsAllItemCollectedForLocker(locker);
        return phrases.Find(phrase => phrase.m_marker == lockerName && (canCraft || phrase.m_wasShownNPhrasesAgo >= LockerReminderGap));
    }

    /// <summary>
    /// The draw yields only a text, and the first phrase in the whole list that begins with it is
    /// returned. First texts must therefore be unique within a list.
    /// </summary>
    private static KeeperPhrase? Draw(List<KeeperPhrase> phrases, Func<KeeperPhrase, bool> takesPart)
    {
        var lots = new RandomProb();
        foreach (var phrase in phrases.Where(takesPart))
            lots.AddValue(phrase.FirstText, phrase.m_prob);

        string drawn = lots.GetRandomValue();
        var found = phrases.Find(phrase => phrase.FirstText == drawn);
        CommonFunctions.myassert(found != null, "");
        return found;
    }
}
