namespace Tarnwick.Hosting;

/// <summary>The second advertising network's stand-in, with the same <see cref="AdCard"/>.</summary>
public sealed class LocalSecondAds(ServiceCallbacks callbacks) : ISecondAdNetwork
{
    private SecondAdHandlers? handlers;
    private bool showing;

    public void Register(SecondAdHandlers handlers) => this.handlers = handlers;

    // The card needs no fetching, so even the first map of a run, which opens before this call, can offer one.
    public void Cache(AdKind kind, string location) { }

    public bool IsCached(AdKind kind, string location) => !showing;

    public void Show(AdKind kind, string location)
    {
        if (showing)
            return;

        showing = true;
        AdCard.Open(kind, watched => callbacks.Post(() => Report(kind, location, watched)));
    }

    private void Report(AdKind kind, string location, bool watched)
    {
        showing = false;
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
