using System.Text;
using System.Text.Json;

namespace Tarnwick.Hosting;

/// <summary>Analytics that never leave the machine: one JSON line a report. A full file becomes the one older file that is kept.</summary>
public sealed class LocalAnalytics(string path, Func<DateTime> utcNow, long maxBytes = 512 * 1024) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private bool failed;

    // Nobody is there to check the credentials, and they must not end up in a file.
    public void Initialize(AnalyticsCredentials credentials) { }

    // Without a server there is nobody to push anything.
    public void EnablePush(PushHandlers handlers) { }

    public void Report(AnalyticsReport kind, string name, params ReadOnlySpan<(string Name, object Value)> values)
    {
        var fields = new Dictionary<string, object>();
        foreach (var (key, value) in values)
            fields[key] = value;

        // Written by hand: the serializer's first look at a type by reflection costs more than a frame, and the first
        // report comes while the game starts.
        using var line = new MemoryStream();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", utcNow());
            json.WriteString("kind", kind.ToString());
            json.WriteString("name", name);
            json.WriteStartObject("values");
            foreach (var (key, value) in fields)
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        Append(Encoding.UTF8.GetString(line.ToArray()) + "\n");
    }

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int number:
                json.WriteNumberValue(number);
                break;
            case float number:
                json.WriteNumberValue(number);
                break;
            case IEnumerable<KeyValuePair<string, int>> counts:
                json.WriteStartObject();
                foreach (var (key, count) in counts)
                    json.WriteNumber(key, count);
                json.WriteEndObject();
                break;
            default:
                JsonSerializer.Serialize(json, value, value.GetType());
                break;
        }
    }

    private void Append(string line)
    {
        if (failed)
            return;
        try
        {
            var file = new FileInfo(path);
            file.Directory?.Create();

            // The serializer escapes everything outside ASCII, so characters count as bytes.
            if (file.Exists && file.Length + line.Length > maxBytes)
                File.Move(path, path + ".old", overwrite: true);
            File.AppendAllText(path, line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            failed = true;
            Log.Write("Analytics are off for this run: " + error.Message);
        }
    }
}
