using System.Text.Json;

namespace Tarnwick.Hosting;

/// <summary>A setting that cannot be used. The message names the setting and never repeats its value.</summary>
public sealed class SettingsException(string message) : Exception(message);

/// <summary>Reads the entries of one JSON object by name, and knows which ones nobody asked for.</summary>
internal sealed class SettingsReader
{
    private readonly Dictionary<string, JsonElement> unread = [];
    private readonly string file, prefix;

    private SettingsReader(JsonElement element, string file, string prefix)
    {
        (this.file, this.prefix) = (file, prefix);
        foreach (var entry in element.EnumerateObject())
            unread[entry.Name] = entry.Value;
    }

    /// <summary>Reads a whole object; an entry that <paramref name="read"/> leaves over is a misspelt setting.</summary>
    /// <param name="file">The file's name as the player knows it, for the messages.</param>
    public static T ReadAll<T>(JsonElement element, string file, string prefix, Func<SettingsReader, T> read)
    {
        var reader = new SettingsReader(element, file, prefix);
        var value = read(reader);
        return reader.unread.Count == 0 ? value : throw reader.Bad(reader.unread.Keys.First(), "is not a known setting");
    }

    public bool Switch(string name, bool fallback) => !unread.Remove(name, out var value) ? fallback : value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Bad(name, "must be true or false"),
    };

    public string Text(string name, string fallback = "") => unread.Remove(name, out var value) ? AsText(name, value) : fallback;

    /// <summary>A text that is either empty or passes the test.</summary>
    public string Text(string name, Func<string, bool> isValid, string expected)
    {
        var text = Text(name);
        return text == "" || isValid(text) ? text : throw Bad(name, "must be " + expected);
    }

    public string Address(string name) => Text(name, WebAddress.IsHttp, "an http(s) address");

    public string[] Texts(string name)
    {
        if (!unread.Remove(name, out var value))
            return [];
        if (value.ValueKind != JsonValueKind.Array)
            throw Bad(name, "must be a list");
        return [.. value.EnumerateArray().Select(item => AsText(name, item))];
    }

    public T Section<T>(string name, Func<SettingsReader, T> read)
    {
        if (!unread.Remove(name, out var value))
            value = JsonElement.Parse("{}");
        return value.ValueKind == JsonValueKind.Object ? ReadAll(value, file, $"{prefix}{name}.", read) : throw Bad(name, "must be an object");
    }

    /// <summary>Reads every remaining entry as a section of the same shape.</summary>
    public Dictionary<string, T> Sections<T>(Func<SettingsReader, T> read) =>
        unread.Keys.ToList().ToDictionary(name => name, name => Section(name, read));

    private string AsText(string name, JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Bad(name, "must be text in quotes");

    private SettingsException Bad(string name, string problem) => new($"{file}: \"{prefix}{name}\" {problem}.");
}
