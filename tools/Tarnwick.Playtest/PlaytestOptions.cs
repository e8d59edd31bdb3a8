namespace Tarnwick.Playtest;

/// <summary>What a playtest starts from. The same options give the same run.</summary>
public sealed record PlaytestOptions
{
    public int Seed { get; init; } = 1;

    public DateTime Now { get; init; } = new(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public string Language { get; init; } = "en";

    /// <summary>Without one the profile is kept in memory and other files go to a temporary folder.</summary>
    public string? DataDir { get; init; }

    public DeploymentSettings Settings { get; init; } = new();

    /// <summary>The built content; a test may hand in a copy with a file damaged.</summary>
    public IFolder Content { get; init; } = DiskFolder.Content;

    public static PlaytestOptions For(GameVariant variant) => new PlaytestOptions().With(game => game with { Variant = variant });

    /// <summary>The same options with other game options, such as <c>game => game with { TouchLayout = true }</c>.</summary>
    public PlaytestOptions With(Func<GameOptions, GameOptions> change) =>
        this with { Settings = Settings with { Options = change(Settings.Options) } };
}

/// <summary>The game did not do what a player would expect of it.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
