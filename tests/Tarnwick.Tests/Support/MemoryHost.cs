/*
 * Keeps the game's content, data, stored profile and log in memory, so that a test can fill them
 * beforehand and inspect them afterwards. The host is its own preferences store, and its interface
 * members hand out the same folders that the test holds, so each side sees the other's changes at
 * once.
 */
using System.Text;

namespace Tarnwick.Tests;

/// <summary>A host without the shipped content: the test supplies every file, and sees every write.</summary>
public sealed class MemoryHost : IHost, IPreferences
{
    public MemoryFolder Content { get; } = [];
    public MemoryFolder Data { get; } = [];
    public string StoredProfile { get; set; } = "";
    public int Writes { get; private set; }
    public List<string> Lines { get; } = [];
    public DateTime UtcNow { get; set; } = new(2030, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;
    public int Seed => 7;
    public string Language => "en";
    public string Version => "1.0";
    public bool NetworkReachable { get; set; } = true;
    public bool FullScreen { get; set; }

    IFolder IHost.Content => Content;
    IFolder IHost.Data => Data;
    IPreferences IHost.Preferences => this;

    /// <summary>
    /// Only the key "save_xml" is backed, by StoredProfile; a value set under any other key is
    /// dropped.
    /// </summary>
    public string Get(string key) => key == "save_xml" ? StoredProfile : "";
    public void Set(string key, string value) => StoredProfile = key == "save_xml" ? value : StoredProfile;
    /// <summary>
    /// Set has already stored the profile, so this only counts the call and reports success.
    /// </summary>
    public bool Save() => ++Writes > 0;
    public void Log(string line) => Lines.Add(line);
    public void SetFullScreen(bool on, bool chosen) => FullScreen = on;

    public void SetCursor(Sprite? picture, Vector2 hotSpot) { }
    public void OpenAddress(string address) { }
    public void Quit() { }
}

public sealed class MemoryFolder : Dictionary<string, string>, IFolder
{
    public void Put(string path, string text) => this[path] = text;

    /// <summary>
    /// Null for a path that was not put here.
    /// </summary>
    public byte[]? Read(string path) => TryGetValue(path, out var text) ? Encoding.UTF8.GetBytes(text) : null;

    public bool Write(string path, byte[] bytes) => TryAdd(path, Encoding.UTF8.GetString(bytes));
}
