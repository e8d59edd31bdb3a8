namespace Tarnwick.Game;

/// <summary>The advertising network of the Amazon edition. Once asked to cache a kind, it refills after every showing.</summary>
public interface ISecondAdNetwork
{
    void Register(SecondAdHandlers handlers);

    void Cache(AdKind kind, string location);

    bool IsCached(AdKind kind, string location);

    void Show(AdKind kind, string location);
}

/// <summary>What the network reports, each with the location; a completed video also names its reward and precedes the close.</summary>
public sealed record SecondAdHandlers(Action<string> InterstitialClosed, Action<string> VideoClosed, Action<string, int> VideoCompleted);
