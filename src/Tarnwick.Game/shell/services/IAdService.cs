namespace Tarnwick.Game;

public enum AdKind
{
    Rewarded,
    Interstitial,
}

/// <summary>The main advertising service.</summary>
public interface IAdService
{
    void Initialize(Action done);

    IAdUnit CreateUnit(AdKind kind, string unitId, AdUnitHandlers handlers);
}

/// <summary>One advertisement: loaded once and shown once.</summary>
public interface IAdUnit : IDisposable
{
    bool IsLoaded { get; }

    void Load();

    void Show();
}

/// <summary>What a unit reports. A reward, when it is earned, comes before the close.</summary>
public sealed record AdUnitHandlers(Action Loaded, Action<string> FailedToLoad, Action Closed)
{
    public Action? Opened { get; init; }

    /// <summary>Takes the reward's amount and its type.</summary>
    public Action<double, string>? RewardEarned { get; init; }
}
