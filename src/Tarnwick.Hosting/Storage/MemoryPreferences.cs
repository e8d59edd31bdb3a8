namespace Tarnwick.Hosting;

/// <summary>Preferences that last as long as the object. As on disk, only what was saved survives <see cref="Reopen"/>.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private Dictionary<string, string> values = [];
    private Dictionary<string, string> saved = [];

    public string Get(string key) => values.GetValueOrDefault(key, "");

    public void Set(string key, string value) => values[key] = value;

    public bool Save()
    {
        saved = new(values);
        return true;
    }

    public void Reopen() => values = new(saved);

    /// <summary>What a crash at this moment would leave.</summary>
    public Dictionary<string, string> Saved => new(saved);

    /// <summary>Puts back what an earlier moment left; it is read at the next <see cref="Reopen"/>.</summary>
    public void ReplaceSaved(Dictionary<string, string> stored) => saved = new(stored);
}
