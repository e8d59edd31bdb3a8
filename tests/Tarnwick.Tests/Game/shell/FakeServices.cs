/*
 * Plays the game's advertising, web, analytics and notification services with one object, reached
 * through All. What the game asks for is added to lists and dictionaries that a test reads
 * afterwards. Handlers and answers that the game hands over are kept but not called here, so an
 * advertisement closes or a request is answered only when the test invokes them.
 */
using Tarnwick.Game;

namespace Tarnwick.Tests.Shell;

/// <summary>Every outside service in one: it records what the game asks, and answers only when the test does.</summary>
internal sealed class FakeServices : IAdService, ISecondAdNetwork, IWebTransport, IAnalyticsService, INotificationService
{
    public FakeServices() => All = new GameServices { Ads = this, SecondAds = this, Web = this, Analytics = this, Notifications = this };

    public GameServices All { get; }

    /// <summary>The handlers of the newest unit of each kind.</summary>
    public Dictionary<AdKind, AdUnitHandlers> Units { get; } = [];

    public SecondAdHandlers? SecondNetwork { get; private set; }

    public List<AdKind> ShownAds { get; } = [];

    public List<(string Address, Action<WebReply> Answer)> Requests { get; } = [];

    /// <summary>One line a report: its name, then "name=value" for each value.</summary>
    public List<string> Reports { get; } = [];

    public List<LocalNotification> Scheduled { get; } = [];

    public void Initialize(Action done) { }

    public IAdUnit CreateUnit(AdKind kind, string unitId, AdUnitHandlers handlers)
    {
        // A later unit of the same kind replaces these handlers, so a test that needs the older
        // ones must take them first.
        Units[kind] = handlers;
        return new Unit(() => ShownAds.Add(kind));
    }

    public void Register(SecondAdHandlers handlers) => SecondNetwork = handlers;

    public void Cache(AdKind kind, string location) { }

    public bool IsCached(AdKind kind, string location) => true;

    public void Show(AdKind kind, string location) => ShownAds.Add(kind);

    /// <summary>
    /// The fields are dropped, so in Requests a post looks the same as a download.
    /// </summary>
    public void PostForm(string address, IReadOnlyDictionary<string, string> fields, Action<WebReply> done) => Download(address, done);

    public void Download(string address, Action<WebReply> done) => Requests.Add((address, done));

    public void Initialize(AnalyticsCredentials credentials) { }

    /// <summary>
    /// The kind is left out of the line: "ad_was_shown" with a placement of "task" becomes
    /// "ad_was_shown placement=task".
    /// </summary>
    public void Report(AnalyticsReport kind, string name, params ReadOnlySpan<(string Name, object Value)> values) =>
        Reports.Add(string.Join(' ', values.ToArray().Select(value => $"{value.Name}={value.Value}").Prepend(name)));

    public void EnablePush(PushHandlers handlers) { }

    public void Schedule(LocalNotification notification) => Scheduled.Add(notification);

    public void CancelAll() => Scheduled.Clear();

    private sealed class Unit(Action shown) : IAdUnit
    {
        public bool IsLoaded { get; private set; }

        /// <summary>
        /// Loading succeeds at once and tells no handler.
        /// </summary>
        public void Load() => IsLoaded = true;

        public void Show() => shown();

        public void Dispose() { }
    }
}
