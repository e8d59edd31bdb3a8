namespace Tarnwick.Game;

/// <summary>The analytics service, which also delivers push notifications.</summary>
public interface IAnalyticsService
{
    void Initialize(AnalyticsCredentials credentials);

    /// <summary>Takes one report; values are texts, numbers, truth values or name-to-number maps.</summary>
    void Report(AnalyticsReport kind, string name, params ReadOnlySpan<(string Name, object Value)> values);

    void EnablePush(PushHandlers handlers);
}

public enum AnalyticsReport
{
    CustomEvent,
    UserData,
    UserLevel,
    LevelUp,
    RealPayment,
    InGamePurchase,
    ProgressionStart,
    ProgressionEnd,
}

/// <summary>The application's key and secret at the analytics service.</summary>
public sealed record AnalyticsCredentials(string Key, string Secret)
{
    // A record would print both values into any log line that mentions the options.
    public override string ToString() => nameof(AnalyticsCredentials);
}

/// <summary>What the push service reports.</summary>
public sealed record PushHandlers(
    Action<IReadOnlyDictionary<string, string>> Received,
    Action<string, string> Opened,
    Action<string> TokenFailed,
    Action<string> TokenReceived);
