using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarnwick.Hosting;

/// <summary>What a start found damaged: whether it went back to the copy before the save, and where the damaged file lies.</summary>
public sealed record SaveDamage(bool Restored, string KeptAs);

/// <summary>The steps of a save, in order.</summary>
public enum SaveStep { Write, Flush, KeepPrevious, Replace }

/// <summary>One JSON object of text to text. However a save ends, the folder holds the old values or the new ones.</summary>
public sealed class FilePreferences : IPreferences
{
    public const string FileName = "preferences.json";
    public const string PreviousFileName = "preferences.previous.json";

    /// <summary>Many times the save of a player who has won every level; a larger file is no save of this game.</summary>
    public const long MaxFileBytes = 16 << 20;

    private readonly string file, previous, temporary;
    private readonly Action<string> log;
    private readonly Func<IReadOnlyDictionary<string, string>, string?> problemOf;
    private readonly Action hold;
    private readonly Dictionary<string, string> values;

    // A save is written whole into this before it goes to the file. Escaping tens of kilobytes of a profile needs room for
    // some hundreds, and a new block of that size at every save, eight or so a level, soon fills the managed heap's large
    // objects and brings on full collections; one kept from save to save does not.
    private readonly ArrayBufferWriter<byte> written = new();
    private bool fileIsGood;
    private string? failure;

    /// <param name="problemOf">What is wrong with the values of a file that reads well; null when they are sound.</param>
    /// <param name="hold">Runs before each save; raises an IOException when the folder is no longer this game's to write.</param>
    /// <exception cref="IOException">A file is there but cannot be read; starting afresh would overwrite it.</exception>
    public FilePreferences(
        string folder, Action<string> log, Func<IReadOnlyDictionary<string, string>, string?>? problemOf = null, Action? hold = null)
    {
        (file, previous) = (Path.Combine(folder, FileName), Path.Combine(folder, PreviousFileName));
        temporary = file + ".tmp";
        (this.log, this.problemOf, this.hold) = (log, problemOf ?? (_ => null), hold ?? (() => { }));
        var current = Read(file, out var damaged);

        // Read even beside a good file, so that a damaged copy is set aside before the next save replaces it. A copy that
        // cannot be read at all stops the start only when it is all there is: beside a good file the next save replaces it.
        Dictionary<string, string>? earlier;
        string? earlierDamaged = null;
        try
        {
            earlier = Read(previous, out earlierDamaged);
        }
        catch (Exception error) when (current != null && DiskFolder.IsFileError(error))
        {
            log($"The copy before the save, {previous}, cannot be read ({error.Message}); the save itself is sound.");
            earlier = null;
        }
        fileIsGood = current != null;
        values = current ?? earlier ?? [];

        // With no save at all, a damaged copy means that the player starts afresh, which is no less worth a word.
        if (current == null && damaged == null)
            damaged = earlierDamaged;
        if (damaged != null)
            Damage = new SaveDamage(earlier != null, damaged);
    }

    /// <summary>Raised before each step, so that a test can make it fail.</summary>
    public event Action<SaveStep>? Stepping;

    /// <summary>Raised with the reason, as the system words it, when saving stops working.</summary>
    public event Action<string>? Failed;

    /// <summary>The last save failed, so the disk is behind.</summary>
    public bool IsBehind => failure != null;

    /// <summary>What was found damaged on opening; null when all was sound.</summary>
    public SaveDamage? Damage { get; }

    /// <summary>Why the latest values are not on disk, as the system words it; null when they are.</summary>
    public string? Unsaved => failure;

    /// <summary>The file of the save.</summary>
    public string FilePath => file;

    public string Get(string key) => values.GetValueOrDefault(key, "");

    public void Set(string key, string value) => values[key] = value;

    public bool Save()
    {
        try
        {
            hold();
            WriteTemporary();
            Stepping?.Invoke(SaveStep.KeepPrevious);
            if (fileIsGood && File.Exists(file))
            {
                string copy = previous + ".tmp";
                File.Delete(copy);
                File.Copy(file, copy);
                File.Move(copy, previous, overwrite: true);
            }
            Stepping?.Invoke(SaveStep.Replace);
            File.Move(temporary, file, overwrite: true);
            if (failure != null)
                log($"Saved to {file} again.");
            (fileIsGood, failure) = (true, null);
            return true;
        }
        catch (Exception error) when (DiskFolder.IsFileError(error))
        {
            // A half written file takes the room that the next try needs.
            Forget(temporary);

            // The player hears of it once; the game tries again every few seconds until it lands.
            bool first = failure == null;
            failure = error.Message.TrimEnd('.');
            if (first)
            {
                log($"Your progress could not be saved to {file}: {failure}. The game will keep trying.");
                Failed?.Invoke(failure);
            }
            return false;
        }
    }

    private static void Forget(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (DiskFolder.IsFileError(error))
        {
        }
    }

    private void WriteTemporary()
    {
        Stepping?.Invoke(SaveStep.Write);

        // Made anew, so that a link planted in its place is removed rather than written through.
        File.Delete(temporary);
        using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        var readable = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        written.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(written, readable))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
                json.WriteString(key, value);
            json.WriteEndObject();
        }

        // The next start would set such a file aside, and the one save after it would take the copy before it as well.
        if (written.WrittenCount > MaxFileBytes)
            throw new IOException($"The save would have {written.WrittenCount} bytes, more than a start reads");
        stream.Write(written.WrittenSpan);
        Stepping?.Invoke(SaveStep.Flush);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>The values of a sound file; null when there is none, or when it is damaged and has been set aside.</summary>
    private Dictionary<string, string>? Read(string path, out string? aside)
    {
        aside = null;
        if (!File.Exists(path) && !Directory.Exists(path) && new FileInfo(path).LinkTarget == null)
            return null;

        var read = new Dictionary<string, string>();
        string? problem = DiskFolder.OrdinaryFileProblem(path, MaxFileBytes, "any save");
        if (problem == null)
        {
            try
            {
                // Read as bytes, so that a torn or flipped byte counts as damage instead of turning into a stand-in character.
                using var stream = File.OpenRead(path);
                using var document = JsonDocument.Parse(stream);
                foreach (var entry in document.RootElement.EnumerateObject())
                    read[entry.Name] = entry.Value.GetString() ?? throw new JsonException("A value is null.");
                problem = problemOf(read);
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException)
            {
                problem = error.Message;
            }
        }
        if (problem == null)
            return read;

        aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget == null)
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        log($"{path} is damaged ({problem.TrimEnd('.')}) and was set aside as {aside}.");
        return null;
    }
}
