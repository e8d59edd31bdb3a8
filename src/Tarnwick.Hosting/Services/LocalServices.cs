namespace Tarnwick.Hosting;

/// <summary>The services that a desktop can offer by itself. A real store or network takes its stand-in's place here.</summary>
public static class LocalServices
{
    /// <param name="host">The host that will run the game.</param>
    /// <param name="settings">The deployment's settings.</param>
    /// <param name="dataFolder">Where the services keep their files.</param>
    public static GameServices Create(HostBase host, DeploymentSettings settings, string dataFolder)
    {
        var callbacks = new ServiceCallbacks();
        var unavailable = new GameServices(callbacks);
        return new GameServices(callbacks)
        {
            Store = settings.LocalStore ? new LocalStore(host.Data, callbacks) : unavailable.Store,
            Ads = settings.LocalAds ? new LocalAds(callbacks) : unavailable.Ads,
            SecondAds = settings.LocalAds ? new LocalSecondAds(callbacks) : unavailable.SecondAds,
            Social = new LocalSocial(host, settings.Account, callbacks),
            Web = new HttpTransport(callbacks, settings.WebTimeout),
            Notifications = new LocalNotifications(host),
            Analytics = new LocalAnalytics(Path.Combine(dataFolder, LocalAnalytics.FileName), () => host.UtcNow),
        };
    }
}
