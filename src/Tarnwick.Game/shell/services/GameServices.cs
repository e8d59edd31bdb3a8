namespace Tarnwick.Game;

/// <summary>The outside services of one run. Whatever the host leaves out is unavailable, and the game plays without it.</summary>
/// <param name="callbacks">The queue through which these services answer.</param>
public sealed class GameServices(ServiceCallbacks callbacks)
{
    /// <summary>No outside service at all.</summary>
    public GameServices()
        : this(new ServiceCallbacks())
    {
    }

    public ServiceCallbacks Callbacks { get; } = callbacks;

    public IStoreService Store { get; init; } = new UnavailableStore(callbacks);

    public IAdService Ads { get; init; } = new UnavailableAds(callbacks);

    /// <summary>Used in place of <see cref="Ads"/> by the Amazon edition.</summary>
    public ISecondAdNetwork SecondAds { get; init; } = new UnavailableSecondAds();

    public ISocialService Social { get; init; } = new UnavailableSocial(callbacks);

    public IWebTransport Web { get; init; } = new UnavailableWeb(callbacks);

    public IAnalyticsService Analytics { get; init; } = new UnavailableAnalytics();

    public INotificationService Notifications { get; init; } = new UnavailableNotifications();
}
