/*
 * Stands in for the outside services with objects that hold no state and reach nothing outside.
 * Where a request has an answer to give, it is posted to the shared ServiceCallbacks queue instead
 * of being called directly, so the caller's method returns before its callback runs. An answer
 * posted between two Deliver calls is counted by the second and run by the third. Requests without
 * an answer are dropped.
 */
namespace Tarnwick.Game;

// What the game gets for a service that its host does not offer: every request fails the way it would without a connection.

internal sealed class UnavailableStore(ServiceCallbacks callbacks) : IStoreService
{
    /// <summary>
    /// The listener never gets a controller, so Purchaser stays uninitialised and BuyProductID
    /// returns early.
    /// </summary>
    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener) =>
        callbacks.Post(() => listener.OnInitializeFailed("PurchasingUnavailable"));
}

internal sealed class UnavailableAds(ServiceCallbacks callbacks) : IAdService
{
    /// <summary>
    /// Completion is still reported, so a caller that waits for it can go on; failure shows only
    /// when a unit loads.
    /// </summary>
    public void Initialize(Action done) => callbacks.Post(done);

    public IAdUnit CreateUnit(AdKind kind, string unitId, AdUnitHandlers handlers) => new EmptyUnit(callbacks, handlers);

    private sealed class EmptyUnit(ServiceCallbacks callbacks, AdUnitHandlers handlers) : IAdUnit
    {
        public bool IsLoaded => false;

        public void Load() => callbacks.Post(() => handlers.FailedToLoad("No advertising service"));

        /// <summary>
        /// Closed is not raised here, so a caller must check IsLoaded before waiting for it.
        /// </summary>
        public void Show() { }

        public void Dispose() { }
    }
}

internal sealed class UnavailableSecondAds : ISecondAdNetwork
{
    /// <summary>
    /// The handlers are not kept, so none of them is ever called.
    /// </summary>
    public void Register(SecondAdHandlers handlers) { }

    public void Cache(AdKind kind, string location) { }

    public bool IsCached(AdKind kind, string location) => false;

    public void Show(AdKind kind, string location) { }
}

internal sealed class UnavailableSocial(ServiceCallbacks callbacks) : ISocialService
{
    public bool IsInitialized => false;

    public bool IsLoggedIn => false;

    public string UserId => "";

    public void Initialize(Action done, Action<bool> gameShown) => callbacks.Post(done);

    public void ActivateApp() { }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult> done) => Fail(done);

    public void Get(string path, Action<SocialResult> done) => Fail(done);

    public void ShareLink(string address, string title, string description, Action<SocialResult> done) => Fail(done);

    /// <summary>
    /// Cancelled stays false and Values empty, so only Error tells this answer from a success.
    /// </summary>
    private void Fail(Action<SocialResult> done) => callbacks.Post(() => done(new SocialResult { Error = "No social network" }));
}

internal sealed class UnavailableWeb(ServiceCallbacks callbacks) : IWebTransport
{
    /// <summary>
    /// The fields are dropped, as both requests end in the same failed reply with an empty body.
    /// </summary>
    public void PostForm(string address, IReadOnlyDictionary<string, string> fields, Action<WebReply> done) => Download(address, done);

    public void Download(string address, Action<WebReply> done) => callbacks.Post(() => done(WebReply.Failed("No connection")));
}

internal sealed class UnavailableAnalytics : IAnalyticsService
{
    public void Initialize(AnalyticsCredentials credentials) { }

    public void Report(AnalyticsReport kind, string name, params ReadOnlySpan<(string Name, object Value)> values) { }

    public void EnablePush(PushHandlers handlers) { }
}

internal sealed class UnavailableNotifications : INotificationService
{
    public void Schedule(LocalNotification notification) { }

    public void CancelAll() { }
}
