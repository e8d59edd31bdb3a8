/*
 * Hands out ad units that have nothing to fetch: Load marks a unit loaded at once, and Show spends
 * that mark on one card, so each showing needs a Load before it. The handlers are reached through
 * posted callbacks, not from inside Load or Show.
 */
namespace Tarnwick.Hosting;

/// <summary>The main advertising service's stand-in: it always has an <see cref="AdCard"/> to show.</summary>
public sealed class LocalAds(ServiceCallbacks callbacks) : IAdService
{
    public void Initialize(Action done) => callbacks.Post(done);

    public IAdUnit CreateUnit(AdKind kind, string unitId, AdUnitHandlers handlers) => new Unit(kind, handlers, callbacks);

    private sealed class Unit(AdKind kind, AdUnitHandlers handlers, ServiceCallbacks callbacks) : IAdUnit
    {
        public bool IsLoaded { get; private set; }

        public void Load()
        {
            IsLoaded = true;
            callbacks.Post(handlers.Loaded);
        }

        public void Show()
        {
            if (!IsLoaded)
                return;

            IsLoaded = false;
            callbacks.Post(() => handlers.Opened?.Invoke());
            AdCard.Open(kind, watched => callbacks.Post(() =>
            {
                // The reward is reported before Closed, and a card closed early reports Closed
                // alone.
                if (watched)
                    handlers.RewardEarned?.Invoke(1, "view");
                handlers.Closed();
            }));
        }

        public void Dispose() => IsLoaded = false;
    }
}
