using System.Globalization;
using System.Text;
using Tarnwick.Game;

namespace Tarnwick.Tests.Core;

/// <summary>A fresh profile and global state on a host that keeps everything in memory; no scene is loaded.</summary>
public abstract class CoreTest : IDisposable
{
    private const string Texts = """
        -2 Unnamed
        1 One
        2 Two
        3 Pass "n" levels
        4 Make "n" combos of "m" pairs
        291 d
        292 h
        293 m
        294 s
        """;

    private readonly CultureInfo m_culture = CultureInfo.CurrentCulture;

    protected CoreTest()
    {
        Host.Content.Put("gametexts_en.txt", Texts);
        Restart();
    }

    protected MemoryHost Host { get; } = new();

    protected static User Profile => Globals.User;

    protected static int Failures => CommonFunctions.FailureCount;

    public void Dispose() => CultureInfo.CurrentCulture = m_culture;

    /// <summary>Starts over from what the host has stored.</summary>
    protected void Restart(GameOptions? options = null, GameServices? services = null)
    {
        GameRun.Prepare(Host, options ?? new GameOptions(), services ?? new GameServices());
        var user = new User();
        user.Load();
        Globals.gGameApp = new GameApp { m_user = user, m_gameTextManager = new GameTextManager() };
    }

    protected void ReadSettings(string sections, string attributes = "")
    {
        Host.Content.Put("game_settings.xml", $"<settings {attributes}><chipsCount f1_a=''/>{sections}</settings>");
        Globals.gGameApp.ParseGameSettings();
    }

    /// <summary>Gives an island's levels from 1 these results, in the current mode.</summary>
    protected static void Win(int island, params int[] stars)
    {
        foreach (var (index, count) in stars.Index())
            Profile.SaveLevelResult(island, index + 1, count);
    }

    protected static void Finish(int island, int stars = 3)
    {
        Win(island, [.. Enumerable.Repeat(stars, CommonFunctions.GetIslandMaxLevelId(island))]);
        Profile.SetIslandCompleteDialogWasShown(island);
    }

    protected static void Run(float seconds)
    {
        for (var frame = 0; frame < seconds * 50; frame++)
            Stage.Step(0.02f);
    }

    /// <summary>Makes the system write numbers as "−1.000,5".</summary>
    protected static void UseForeignNumbers()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat = new NumberFormatInfo { NumberDecimalSeparator = ",", NumberGroupSeparator = ".", NegativeSign = "\u2212" };
        CultureInfo.CurrentCulture = culture;
    }

    protected sealed class MemoryFolder : Dictionary<string, string>, IFolder
    {
        public void Put(string path, string text) => this[path] = text;

        public byte[]? Read(string path) => TryGetValue(path, out var text) ? Encoding.UTF8.GetBytes(text) : null;

        public bool Write(string path, byte[] bytes) => TryAdd(path, Encoding.UTF8.GetString(bytes));
    }

    protected sealed class MemoryHost : IHost, IPreferences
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
        public bool FullScreen { get; set; }

        IFolder IHost.Content => Content;
        IFolder IHost.Data => Data;
        IPreferences IHost.Preferences => this;

        public string Get(string key) => key == "save_xml" ? StoredProfile : "";
        public void Set(string key, string value) => StoredProfile = key == "save_xml" ? value : StoredProfile;
        public bool Save() => ++Writes > 0;
        public void Log(string line) => Lines.Add(line);
        public void SetCursor(Sprite? picture, Vector2 hotSpot) { }
        public void OpenAddress(string address) { }
        public void Quit() { }
    }
}
