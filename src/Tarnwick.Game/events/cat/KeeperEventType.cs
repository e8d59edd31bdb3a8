/*
 * Names the events by strings that also serve as keys: an event is ranked by its place in
 * m_eventNamesByPriority and finds its phrases in m_eventsPhrases, so the same constant must be
 * used in both.
 */
namespace Tarnwick.Game;

/// <summary>The events on which the cat comments.</summary>
public static class KeeperEventType
{
    public const string MAP_STARTED = "map_started";
    public const string LEVEL_COMPLETE = "level_complete";
    public const string LEVEL_COMPLETE_TWILIGHT = "level_complete_twilight";
    public const string LEVEL_LOSE = "level_lose";
    public const string LEVEL_AVAILABLE = "level_available";
    public const string LEVEL_LOCKER_REMOVED = "level_locker_removed";
    public const string STUCK_ON_LEVEL_LOCKER = "stuck_on_level_locker";
    public const string ACTIVE_ISLAND_LOCKED = "active_island_locked";
    public const string ISLAND_COMING_SOON = "island_coming_soon";
    public const string NEED_START_LEVEL_2 = "need_start_level_2";
}
