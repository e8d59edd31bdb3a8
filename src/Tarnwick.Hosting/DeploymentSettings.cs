using System.Text.Json;

namespace Tarnwick.Hosting;

/// <summary>The contents of settings.json, which documents each entry.</summary>
public sealed record DeploymentSettings
{
    public const string FileName = "settings.json";

    /// <summary>Hundreds of times the shipped file; a larger file is no settings of this game.</summary>
    public const long MaxFileBytes = 1 << 20;

    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The variants under the names that the settings and the command line use.</summary>
    public static IReadOnlyDictionary<string, GameVariant> Variants { get; } = new Dictionary<string, GameVariant>
    {
        ["standard"] = GameVariant.Standard,
        ["amazon"] = GameVariant.Amazon,
        ["udp"] = GameVariant.Udp,
        ["premium"] = GameVariant.Premium,
        ["mac-store"] = GameVariant.MacStore,
    };

    public GameOptions Options { get; init; } = new();

    /// <summary>Off, the game has no store to reach and says so when something is to be bought.</summary>
    public bool LocalStore { get; init; } = true;

    /// <summary>Off, no advertisement is ever at hand.</summary>
    public bool LocalAds { get; init; } = true;

    public LocalAccount Account { get; init; } = new();

    /// <summary>How long a web request may take in all. It has no entry in the file.</summary>
    public TimeSpan WebTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Reads the file beside the program; without one everything has its default.</summary>
    /// <exception cref="SettingsException">The file cannot be read, or a setting is wrong.</exception>
    public static DeploymentSettings Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        return File.Exists(path) ? Load(path) : new DeploymentSettings();
    }

    /// <summary>Reads a file that must exist.</summary>
    /// <exception cref="SettingsException">The file cannot be read, or a setting is wrong.</exception>
    public static DeploymentSettings Load(string path)
    {
        // Checked before the file is opened: opening a pipe waits for a writer, and a device never ends.
        if (DiskFolder.OrdinaryFileProblem(path, MaxFileBytes, "any settings file") is { } problem)
            throw new SettingsException($"{path} cannot be used: {problem}.");
        try
        {
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"{path} cannot be read: {error.Message}");
        }
    }

    /// <param name="fileName">The name that the messages give the file.</param>
    /// <exception cref="SettingsException">A setting is wrong.</exception>
    public static DeploymentSettings Parse(string json, string fileName = FileName)
    {
        JsonElement root;
        try
        {
            root = JsonElement.Parse(json, Lenient);
        }
        catch (JsonException error)
        {
            // The reader's own message may quote the file, and the file holds a secret.
            throw new SettingsException($"{fileName}: line {error.LineNumber + 1} is not valid JSON.");
        }

        if (root.ValueKind != JsonValueKind.Object)
            throw new SettingsException($"{fileName} must hold one JSON object.");
        return SettingsReader.ReadAll(root, fileName, "", Read);
    }

    private static DeploymentSettings Read(SettingsReader file) => new()
    {
        Options = ReadOptions(file),
        LocalStore = file.Switch("localStore", true),
        LocalAds = file.Switch("localAds", true),
        Account = file.Section("localAccount", account => new LocalAccount(account.Text("id"), account.Address("pictureAddress"))),
    };

    private static GameOptions ReadOptions(SettingsReader file) => new()
    {
        Variant = Variants.GetValueOrDefault(file.Text("variant", Variants.ContainsKey, "one of " + string.Join(", ", Variants.Keys))),
        TouchLayout = file.Switch("touchLayout", false),
        ApplicationId = file.Text("applicationId", new GameOptions().ApplicationId),
        PossibleHoliday = file.Text("possibleHoliday", name => name is "halloween" or "new_year", "halloween, new_year or empty"),
        DeveloperIds = file.Texts("developerIds"),
        ProgressServerAddress = AsBase(file.Address("progressServerAddress")),
        SharePagesAddress = AsBase(file.Address("sharePagesAddress")),
        GamePages = file.Section("gamePages", ReadPages),
        SiblingPages = file.Section("siblingPages", games => games.Sections(ReadPages)),
        RewardedAdUnitId = file.Text("rewardedAdUnitId"),
        InterstitialAdUnitId = file.Text("interstitialAdUnitId"),
        Analytics = new AnalyticsCredentials(
            file.Text("analyticsKey", key => Guid.TryParseExact(key, "D", out _), "hexadecimal digits in groups of 8-4-4-4-12"),
            file.Text("analyticsSecret", secret => secret.Length == 32 && secret.All(char.IsAsciiLetterOrDigit), "32 letters and digits")),
    };

    private static StorePages ReadPages(SettingsReader pages) =>
        new(pages.Address("mobile"), pages.Address("amazon"), pages.Address("mac"));

    private static string AsBase(string address) => address == "" || address.EndsWith('/') ? address : address + "/";
}
