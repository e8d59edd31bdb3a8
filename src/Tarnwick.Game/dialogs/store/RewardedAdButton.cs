namespace Tarnwick.Game;

/// <summary>A panel's button that starts a rewarded advertisement, and can turn grey until the next is at hand.</summary>
public sealed class RewardedAdButton : Component
{
    public bool m_needWaitLoadAd;

    /// <summary>Raised when the wait is over.</summary>
    public event Action? Ready;

    public void WaitForNextAd() => (m_needWaitLoadAd, Node.Material) = (true, Globals.gGrayscaleMaterial);

    protected override void OnCreate() => Dialog.WireButton(Node.Require<Button>(), static () => CommonFunctions.StartShowAd(false));

    protected override void Update()
    {
        if (!m_needWaitLoadAd || !CommonFunctions.IsGoogleAdCanBeShown(false))
            return;

        (m_needWaitLoadAd, Node.Material) = (false, null);
        Ready?.Invoke();
    }
}
