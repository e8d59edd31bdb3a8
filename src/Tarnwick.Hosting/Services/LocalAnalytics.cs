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
        Append(JsonSerializer.Serialize(new { time = utcNow(), kind = kind.ToString(), name, values = fields }) + "\n");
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
