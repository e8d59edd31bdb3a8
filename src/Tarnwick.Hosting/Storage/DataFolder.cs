using System.Runtime;
using System.Text;

namespace Tarnwick.Hosting;

/// <summary>A reason why the game cannot start, worded for the player.</summary>
public sealed class StartupException(string message) : Exception(message);

/// <summary>The player's folder with its preferences and log, held by one game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private const long MaxLogBytes = 1 << 20;

    // Which code the last start ran, for the next start to compile ahead.
    private const string StartRecordName = "startup.jit";

    private readonly FileStream claim;
    private readonly Lock logGate = new();
    private StreamWriter? log;

    /// <exception cref="StartupException">The folder is in use or cannot be used.</exception>
    public DataFolder(string path)
    {
        Files = new DiskFolder(path);
        LogPath = Path.Combine(Files.FullPath, "tarnwick.log");
        claim = Guard("cannot be used", Claim);
        try
        {
            Preferences = Guard("holds a save that cannot be read", () => new FilePreferences(Files.FullPath, Log, ProblemOf));
        }
        catch (StartupException)
        {
            Dispose();
            throw;
        }
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tarnwick");

    public DiskFolder Files { get; }

    /// <summary>
    /// Has the runtime compile the code that the last start from this folder ran on other cores, before the game needs it,
    /// and record this start's for the next one when the program ends. Without a record, or with one that cannot be read,
    /// the start is merely as slow as a first one.
    /// </summary>
    public static void CompileStartAhead(string path)
    {
        ProfileOptimization.SetProfileRoot(path);
        ProfileOptimization.StartProfile(StartRecordName);
    }

    public FilePreferences Preferences { get; }

    public string LogPath { get; }

    /// <summary>Appends a line. A log that cannot be written is no reason to stop the game.</summary>
    public void Log(string line)
    {
        lock (logGate)
        {
            try
            {
                if (log == null || log.BaseStream.Length > MaxLogBytes)
                    OpenLog();
                log!.WriteLine($"{DateTime.UtcNow:u} {line}");
            }
            catch (Exception error) when (DiskFolder.IsFileError(error))
            {
                log = null;
            }
        }
    }

    public void Dispose()
    {
        log?.Dispose();
        log = null;
        claim.Dispose();
    }

    // The system lets go of the lock when the process dies, so a crash never leaves the folder claimed.
    private FileStream Claim()
    {
        Directory.CreateDirectory(Files.FullPath);
        string file = Path.Combine(Files.FullPath, "tarnwick.lock");
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new StartupException($"Tarnwick is already running with the data folder {Files.FullPath}.");
        }
    }

    // A save whose profile cannot be loaded is as damaged as a torn file, and the copy before it is used.
    private static string? ProblemOf(IReadOnlyDictionary<string, string> values) =>
        User.ProblemOf(values.GetValueOrDefault(User.SaveKey, ""));

    private T Guard<T>(string problem, Func<T> open)
    {
        try
        {
            return open();
        }
        catch (Exception error) when (DiskFolder.IsFileError(error))
        {
            throw new StartupException($"The data folder {Files.FullPath} {problem}: {error.Message}");
        }
    }

    private void OpenLog()
    {
        log?.Dispose();
        if (new FileInfo(LogPath) is { Exists: true, Length: > MaxLogBytes })
            File.Move(LogPath, LogPath + ".old", overwrite: true);
        // Half a character, as a message about a damaged save can quote, is written as a stand-in instead of stopping the game.
        var stream = new FileStream(LogPath, FileMode.Append, FileAccess.Write, FileShare.Read);
        log = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }
}
