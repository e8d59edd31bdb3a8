using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarnwick.Desktop;

/// <summary>Hosts the game in a window, on the machine's own clock.</summary>
internal sealed unsafe class DesktopHost : HostBase
{
    private readonly DataFolder data;
    private readonly Window window;
    private readonly Dictionary<Sprite, nint> cursors = [];

    public DesktopHost(DataFolder data, Window window) : base(data.Files, data.Preferences)
    {
        (this.data, this.window) = (data, window);
        data.Preferences.Failed += reason =>
        {
            if (!Closing)
                Window.Complain(SaveNotices.OfFailure(data.Preferences.FilePath, reason, GameText));
        };
    }

    /// <summary>Set when the game is shutting down, so that a failed save is told of once, after the last try.</summary>
    public bool Closing { get; set; }

    public override DateTime UtcNow => DateTime.UtcNow;

    public override TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    public override bool FullScreen => window.FullScreen;

    // A profile that has never recorded a choice asks for full screen; a first start should not take over the desktop.
    public override void SetFullScreen(bool on, bool chosen)
    {
        if (chosen)
            window.FullScreen = on;
    }

    public static string SystemLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string? language = locales != null && count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        SDL_free((nint)locales);
        return language ?? "en";
    }

    public override void SetCursor(Sprite? picture, Vector2 hotSpot)
    {
        nint cursor = 0;
        if (picture != null && !cursors.TryGetValue(picture, out cursor))
        {
            using var native = new NativePicture(picture);
            cursors[picture] = cursor = (nint)SDL_CreateColorCursor(native.Surface, (int)hotSpot.X, (int)hotSpot.Y);
        }
        SDL_SetCursor(cursor != 0 ? (SDL_Cursor*)cursor : SDL_GetDefaultCursor());
    }

    public override void Log(string line) => data.Log(line);

    public override void Notify(string title, string text)
    {
        bool shown = OperatingSystem.IsLinux()
            ? Succeeds("notify-send", "--app-name", title, "--", title, text)
            : OperatingSystem.IsMacOS()
                && Succeeds("osascript", "-e", "on run argv", "-e", "display notification (item 2 of argv) with title (item 1 of argv)",
                    "-e", "end run", title, text);
        if (!shown)
            window.Flash();
    }

    /// <summary>What the game's latest progress lacks on disk, in the player's language; null when it is all saved.</summary>
    public string? UnsavedNotice =>
        data.Preferences.Unsaved is { } reason ? SaveNotices.OfUnsaved(data.Preferences.FilePath, reason, GameText) : null;

    protected override void Browse(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    // Told once the game has read its texts, so that it is told in the player's language.
    protected override void OnStarted()
    {
        if (data.Preferences.Damage is { } damage)
            Window.Complain(SaveNotices.Of(damage, GameText));
    }

    private static bool Succeeds(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true });
            return process != null && process.WaitForExit(TimeSpan.FromSeconds(2)) && process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
