namespace Tarnwick.Hosting;

/// <summary>The second advertising network's stand-in, with the same <see cref="AdCard"/>.</summary>
public sealed class LocalSecondAds(ServiceCallbacks callbacks) : ISecondAdNetwork
{
    readonly HashSet<(AdKind, string)> cached = [];
    SecondAdHandlers? handlers;

    public void Register(SecondAdHandlers handlers) => this.handlers = handlers;

    public void Cache(AdKind kind, string location) => cached.Add((kind, location));

    public bool IsCached(AdKind kind, string location) => cached.Contains((kind, location));

    public void Show(AdKind kind, string location)
    {
        if (cached.Remove((kind, location)))
            AdCard.Open(kind, watched => callbacks.Post(() => Report(kind, location, watched)));
    }

    void Report(AdKind kind, string location, bool watched)
    {
        Cache(kind, location);
        if (kind == AdKind.Interstitial)
        {
            handlers?.InterstitialClosed(location);
            return;
        }

        if (watched)
            handlers?.VideoCompleted(location, 1);
        handlers?.VideoClosed(location);
    }
}
