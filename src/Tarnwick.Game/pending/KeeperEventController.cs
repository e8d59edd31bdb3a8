/*
 * Stores phrase lists by event name, reports its event as complete at all times, and leaves the
 * update flag as callers set it.
 */
namespace Tarnwick.Game;

public partial class KeeperEventController
{
    public Dictionary<string, List<KeeperPhrase>> m_eventsPhrases = [];
    public bool m_needUpdateEvents;

    public bool EventComplete => true;

    public bool NeedUpdate { set => m_needUpdateEvents = value; }

    /// <summary>
    /// Add throws on a name already stored, and ClearEvents does not empty the table.
    /// </summary>
    public void AddPhrase(string eventName, List<KeeperPhrase> phrases) => m_eventsPhrases.Add(eventName, phrases);

    public void SpawnEvent(string eventName, string param) { }

    public void ClearEvents() { }

    public void Update() { }
}
