namespace Tarnwick.Game;

/// <summary>The social network.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The logged-in account's id.</summary>
    string UserId { get; }

    /// <summary><paramref name="gameShown"/> is told false when the service covers the game and true when it uncovers it.</summary>
    void Initialize(Action done, Action<bool> gameShown);

    /// <summary>Reports that the application has started.</summary>
    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult> done);

    /// <summary>Reads a path of the account's data.</summary>
    void Get(string path, Action<SocialResult> done);

    void ShareLink(string address, string title, string description, Action<SocialResult> done);
}

/// <summary>The social network's answer to any request.</summary>
public sealed record SocialResult
{
    public string Error { get; init; } = "";

    public bool Cancelled { get; init; }

    public string RawResult { get; init; } = "";

    /// <summary>The answer's entries: texts, and further dictionaries of this type.</summary>
    public IReadOnlyDictionary<string, object?> Values { get; init; } = new Dictionary<string, object?>();
}
