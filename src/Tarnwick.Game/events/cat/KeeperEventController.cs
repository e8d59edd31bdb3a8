using static Tarnwick.Game.KeeperEventType;

namespace Tarnwick.Game;

/// <summary>Something that the cat may comment on. The parameter names the locker of a locker event.</summary>
public class KeeperEvent(string eventName, string param)
{
    public string m_name = eventName;
    public string m_param = param;
}

/// <summary>Collects events until the map is free, then lets the cat speak about the most important one and forgets the rest.</summary>
public partial class KeeperEventController
{
    public readonly List<string> m_eventNamesByPriority =
    [
        NEED_START_LEVEL_2, STUCK_ON_LEVEL_LOCKER, LEVEL_LOCKER_REMOVED, LEVEL_AVAILABLE, LEVEL_LOSE,
        LEVEL_COMPLETE, LEVEL_COMPLETE_TWILIGHT, MAP_STARTED, ACTIVE_ISLAND_LOCKED, ISLAND_COMING_SOON,
    ];

    public List<KeeperEvent> m_activeEvents = [];

    /// <summary>While off, events wait.</summary>
    public bool m_needUpdateEvents;

    /// <summary>No event is waiting.</summary>
    public bool EventComplete => m_activeEvents.Count == 0;

    public bool NeedUpdate { set => m_needUpdateEvents = value; }

    public void SpawnEvent(string eventName, string param) => m_activeEvents.Add(new KeeperEvent(eventName, param));

    public void ClearEvents() => m_activeEvents = [];

    public void RemoveActiveEvent(string eventName)
    {
        if (m_activeEvents.Find(pending => pending.m_name == eventName) is { } first)
            m_activeEvents.Remove(first);
    }

    public void Update()
    {
        if (!m_needUpdateEvents || EventComplete || Globals.gGameApp.Map is not { } map || Globals.gGameApp.GetDialogsCount() > 0)
            return;

        var (islandId, levelId) = ReachedLevel();
        if (GetHightPriorityEvent() is { } chosen && GetIslandKeeperPhrase(chosen, islandId, levelId) is { } phrase)
        {
            InPhrasesWasShowAgoCounter();
            phrase.m_wasShownNPhrasesAgo = 0;
            map.SpawnKeeperPharse(phrase);
            if (chosen.m_name == LEVEL_AVAILABLE)
                Globals.User.SetKeeperLevelAvailablePhraseShown(islandId, levelId, true);
        }

        ClearEvents();
    }

    /// <summary>An event about one level or locker gives way to the next when the cat has nothing to say about it.</summary>
    public KeeperEvent? GetHightPriorityEvent()
    {
        var (islandId, levelId) = ReachedLevel();
        return m_eventNamesByPriority
            .Where(name => !Globals.IsTwilight || name is LEVEL_COMPLETE_TWILIGHT or ACTIVE_ISLAND_LOCKED)
            .SelectMany(name => m_activeEvents.Where(pending => pending.m_name == name))
            .FirstOrDefault(pending => pending.m_name is not (LEVEL_AVAILABLE or LEVEL_LOCKER_REMOVED or STUCK_ON_LEVEL_LOCKER)
                || GetIslandKeeperPhrase(pending, islandId, levelId) != null);
    }

    private static (int IslandId, int LevelId) ReachedLevel()
    {
        int islandId = CommonFunctions.GetLastAvailableIslandId();
        return (islandId, CommonFunctions.GetMaxAvailableLevelIdOnIsland(islandId));
    }
}
