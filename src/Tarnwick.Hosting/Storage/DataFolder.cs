using System.Runtime;
using System.Text;

namespace Tarnwick.Hosting;

/// <summary>A reason why the game cannot start, worded for the player.</summary>
public sealed class StartupException(string message) : Exception(message);

/// <summary>The player's folder with its preferences and log, held by one game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>The file that a running game holds, which no other may open; a kill leaves it empty and let go of.</summary>
    public const string ClaimName = "tarnwick.lock";

    private const long MaxLogBytes = 1 << 20;

    // Which code the last start ran, for the next start to compile ahead.
    private const string StartRecordName = "startup.jit";

    private readonly string claimPath;
    private readonly Lock logGate = new();
    private FileStream claim;
    private StreamWriter? log;

    /// <exception cref="StartupException">The folder is in use or cannot be used.</exception>
    public DataFolder(string path)
    {
        Files = new DiskFolder(path);
        LogPath = Path.Combine(Files.FullPath, "tarnwick.log");
        claimPath = Path.Combine(Files.FullPath, ClaimName);
        claim = Guard("cannot be used", Claim);
        try
        {
            Preferences = Guard("holds a save that cannot be read", () => new FilePreferences(Files.FullPath, Log, ProblemOf, Hold));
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
        try
        {
            return new FileStream(claimPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(claimPath))
        {
            throw new StartupException($"Tarnwick is already running with the data folder {Files.FullPath}.");
        }
    }

    /// <summary>
    /// Before each save: the lock goes with a deleted folder, and a second game could then start on the folder made anew, each
    /// writing over the other's progress. So the folder is made again and claimed again here; when a second game has come
    /// first, the folder is its own, and this one saves nothing over it.
    /// </summary>
    /// <exception cref="IOException">Another game holds the folder now.</exception>
    private void Hold()
    {
        if (StillHeld())
            return;
        try
        {
            var again = Claim();
            claim.Dispose();
            claim = again;

            // The log went with the folder too, and is begun again beside the save.
            lock (logGate)
            {
                log?.Dispose();
                log = null;
            }
            Log($"The data folder {Files.FullPath} was deleted while the game ran; it is made and held again.");
        }
        catch (StartupException error)
        {
            throw new IOException(error.Message.TrimEnd('.'));
        }
    }

    // A save whose profile cannot be loaded is as damaged as a torn file, and the copy before it is used.
    private static string? ProblemOf(IReadOnlyDictionary<string, string> values) =>
        User.ProblemOf(values.GetValueOrDefault(User.SaveKey, ""));

    // The lock file by its name is the one held when the two show the same time of their last write, to the tick. One that
    // was touched shows another time, so the one held is marked anew, which the file by its name then shows too if it is the same.
    private bool StillHeld()
    {
        try
        {
            if (!File.Exists(claimPath))
                return false;
            if (File.GetLastWriteTimeUtc(claimPath) == File.GetLastWriteTimeUtc(claim.SafeFileHandle))
                return true;
            File.SetLastWriteTimeUtc(claim.SafeFileHandle, DateTime.UtcNow);
            return File.GetLastWriteTimeUtc(claimPath) == File.GetLastWriteTimeUtc(claim.SafeFileHandle);
        }
        catch (Exception error) when (DiskFolder.IsFileError(error))
        {
            return false;
        }
    }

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
