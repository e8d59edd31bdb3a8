/*
 * Captures the static fields that a type declares, by reflection, when the object is constructed,
 * and queues steps that Restore later replays in the same order. A growable collection is covered
 * twice: its reference is put back first, then that same object is emptied and refilled, so both a
 * reassigned field and changed contents are undone.
 */
using System.Collections;
using System.Reflection;

namespace Tarnwick.Game;

/// <summary>Remembers the static fields of a class as they are now, so that each default is written only at its field.</summary>
internal sealed class StaticDefaults
{
    private readonly List<Action> m_restoreSteps = [];

    public StaticDefaults(Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.IsLiteral)
                continue;

            var value = field.GetValue(null);
            // A readonly field can't be assigned again, but the collection in it is still refilled
            // below.
            if (!field.IsInitOnly)
                m_restoreSteps.Add(() => field.SetValue(null, value));

            // An array has a fixed size, so only its reference comes back, not elements changed in
            // place.
            if (value is IDictionary { IsReadOnly: false } map)
                RememberEntries(map);
            else if (value is IList { IsFixedSize: false, IsReadOnly: false } list)
                RememberItems(list);
        }
    }

    public void Restore() => m_restoreSteps.ForEach(step => step());

    private void RememberEntries(IDictionary map)
    {
        var entries = map.Keys.Cast<object>().Select(key => (key, value: map[key])).ToList();
        m_restoreSteps.Add(() =>
        {
            map.Clear();
            entries.ForEach(entry => map.Add(entry.key, entry.value));
        });
    }

    private void RememberItems(IList list)
    {
        var items = list.Cast<object>().ToList();
        m_restoreSteps.Add(() =>
        {
            list.Clear();
            items.ForEach(item => list.Add(item));
        });
    }
}
