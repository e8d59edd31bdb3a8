namespace Tarnwick.Engine;

/// <summary>Everything the engine needs from the program that runs it: a window, a playtest or a test.</summary>
public interface IHost
{
    /// <summary>The built content beside the program.</summary>
    IFolder Content { get; }

    /// <summary>The player's data folder.</summary>
    IFolder Data { get; }

    IPreferences Preferences { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo TimeZone { get; }

    /// <summary>Seeds every random generator of a run.</summary>
    int Seed { get; }

    /// <summary>The player's language as a two-letter code.</summary>
    string Language { get; }

    string Version { get; }

    /// <summary>False only when the machine reports that no network can be reached.</summary>
    bool NetworkReachable { get; }

    bool FullScreen { get; }

    /// <summary>
    /// A request that the host may decline. <paramref name="chosen"/> is false while the player has never chosen, so that a host
    /// may keep its own default then.
    /// </summary>
    void SetFullScreen(bool on, bool chosen);

    /// <summary>The hot spot counts from the picture's top left corner; no picture gives the system's cursor.</summary>
    void SetCursor(Sprite? picture, Vector2 hotSpot);

    /// <summary>Opens an http(s) address in the browser and ignores anything else.</summary>
    void OpenAddress(string address);

    void Log(string line);

    /// <summary>Asks the host to shut the game down after this frame.</summary>
    void Quit();
}

/// <summary>Files addressed by relative paths with forward slashes.</summary>
public interface IFolder
{
    /// <summary>The whole file, or null when there is none.</summary>
    byte[]? Read(string path);

    /// <summary>The file to read in pieces, or null when there is none. A long file need not pass through one array.</summary>
    Stream? Open(string path) => Read(path) is { } bytes ? new MemoryStream(bytes, writable: false) : null;

    /// <summary>False when the file could not be written.</summary>
    bool Write(string path, byte[] bytes);
}

/// <summary>Texts by key that outlive the run once saved.</summary>
public interface IPreferences
{
    /// <summary>An absent key reads as "".</summary>
    string Get(string key);

    void Set(string key, string value);

    /// <summary>False when the write failed; the values stay and the next save tries again.</summary>
    bool Save();
}
