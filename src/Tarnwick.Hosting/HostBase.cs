using System.Net.NetworkInformation;
using System.Reflection;
using System.Text;

namespace Tarnwick.Hosting;

/// <summary>What the window and the playtest share as hosts of the game.</summary>
public abstract class HostBase(DiskFolder data, IPreferences preferences) : IHost
{
    /// <summary>Raised a few times a second while the game is out of focus and runs no frames.</summary>
    public event Action? Waiting;

    private static readonly Lazy<Dictionary<int, string>> EnglishTexts =
        new(() => GameTextManager.ReadTable(DiskFolder.Content.Read("gametexts_en.txt") is { } table ? Encoding.UTF8.GetString(table) : ""));

    public static string GameVersion { get; } =
        typeof(HostBase).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";

    public IFolder Content { get; init; } = DiskFolder.Content;

    public IFolder Data => data;

    public IPreferences Preferences => preferences;

    public abstract DateTime UtcNow { get; }

    public abstract TimeZoneInfo TimeZone { get; }

    public required int Seed { get; init; }

    public required string Language { get; init; }

    public string Version => GameVersion;

    public bool NetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    public abstract bool FullScreen { get; }

    public bool QuitRequested { get; private set; }

    /// <param name="language">The player's, whose text table must be whole.</param>
    /// <param name="content">The content folder, when it is not the one beside the program.</param>
    /// <exception cref="StartupException">The content is not beside the program, or a file that it cannot do without is damaged.</exception>
    public static void RequireContent(string language, IFolder? content = null)
    {
        content ??= DiskFolder.Content;
        string where = content is DiskFolder disk ? disk.FullPath : "the content folder";
        string[] needed = [Resources.ImageIndex, ContentCheck.SettingsFile, GameTextManager.TableName + GameTextManager.English + ".txt"];
        if (!needed.All(file => content.Read(file) != null))
            throw new StartupException($"The game's content is missing from {where}.");

        // On two lines, since a message box does not wrap.
        if (ContentCheck.FindDamage(content, language) is { } damage)
        {
            throw new StartupException($"Tarnwick cannot start: its file {damage.File} is damaged ({damage.Problem}).\n"
                + $"Installing the game again mends it. The file is in {where}.");
        }
    }

    public void StartGame(DeploymentSettings settings)
    {
        GameRun.Start(this, settings.Options, LocalServices.Create(this, settings, data.FullPath));
        OnStarted();
    }

    /// <summary>A text of the game's table in the player's language; the English one until the game has read its table.</summary>
    public string GameText(int textId) =>
        Globals.gGameApp?.m_gameTextManager?.m_gameTexts.GetValueOrDefault(textId)
        ?? EnglishTexts.Value.GetValueOrDefault(textId, "");

    public void Wait() => Waiting?.Invoke();

    public void Quit() => QuitRequested = true;

    public void OpenAddress(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            Browse(uri);
    }

    /// <summary>Tells the player something while the game is in the background.</summary>
    public abstract void Notify(string title, string text);

    public abstract void SetFullScreen(bool on, bool chosen);

    public abstract void SetCursor(Sprite? picture, Vector2 hotSpot);

    public abstract void Log(string line);

    protected abstract void Browse(Uri address);

    /// <summary>Runs once the game has started, and so has read its texts.</summary>
    protected virtual void OnStarted()
    {
    }
}
