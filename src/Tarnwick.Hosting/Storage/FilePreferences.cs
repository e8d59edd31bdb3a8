using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarnwick.Hosting;

/// <summary>The steps of a save, in order.</summary>
public enum SaveStep { Write, Flush, KeepPrevious, Replace }

/// <summary>One JSON object of text to text. However a save ends, the folder holds the old values or the new ones.</summary>
public sealed class FilePreferences : IPreferences
{
    public const string FileName = "preferences.json";
    public const string PreviousFileName = "preferences.previous.json";

    private readonly string file, previous, temporary;
    private readonly Action<string> log;
    private readonly Dictionary<string, string> values;
    private bool fileIsGood;

    /// <exception cref="IOException">A file is there but cannot be read; starting afresh would overwrite it.</exception>
    public FilePreferences(string folder, Action<string> log)
    {
        (file, previous) = (Path.Combine(folder, FileName), Path.Combine(folder, PreviousFileName));
        temporary = file + ".tmp";
        this.log = log;
        var current = Read(file);
        fileIsGood = current != null;
        values = current ?? Read(previous) ?? [];
    }

    /// <summary>Raised before each step, so that a test can make it fail.</summary>
    public event Action<SaveStep>? Stepping;

    /// <summary>Raised with a message for the player when saving stops working.</summary>
    public event Action<string>? Failed;

    /// <summary>The last save failed, so the disk is behind.</summary>
    public bool IsBehind { get; private set; }

    public string Get(string key) => values.GetValueOrDefault(key, "");

    public void Set(string key, string value) => values[key] = value;

    public bool Save()
    {
        try
        {
            WriteTemporary();
            Stepping?.Invoke(SaveStep.KeepPrevious);
            if (fileIsGood && File.Exists(file))
            {
                File.Copy(file, previous + ".tmp", overwrite: true);
                File.Move(previous + ".tmp", previous, overwrite: true);
            }
            Stepping?.Invoke(SaveStep.Replace);
            File.Move(temporary, file, overwrite: true);
            (fileIsGood, IsBehind) = (true, false);
            return true;
        }
        catch (Exception error) when (DiskFolder.IsFileError(error))
        {
            string message = $"Your progress could not be saved to {file}: {error.Message.TrimEnd('.')}. The game will keep trying.";
            log(message);
            if (!IsBehind)
                Failed?.Invoke(message);
            IsBehind = true;
            return false;
        }
    }

    private void WriteTemporary()
    {
        Stepping?.Invoke(SaveStep.Write);
        using var stream = File.Create(temporary);
        var readable = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var json = new Utf8JsonWriter(stream, readable))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
                json.WriteString(key, value);
            json.WriteEndObject();
        }
        Stepping?.Invoke(SaveStep.Flush);
        stream.Flush(flushToDisk: true);
    }

    private Dictionary<string, string>? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            // Read as bytes, so that a torn or flipped byte counts as damage instead of turning into a stand-in character.
            var read = new Dictionary<string, string>();
            using var stream = File.OpenRead(path);
            using var document = JsonDocument.Parse(stream);
            foreach (var entry in document.RootElement.EnumerateObject())
                read[entry.Name] = entry.Value.GetString() ?? throw new JsonException("A value is null.");
            return read;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
            File.Move(path, aside);
            log($"{path} is damaged and was set aside as {aside}.");
            return null;
        }
    }
}
