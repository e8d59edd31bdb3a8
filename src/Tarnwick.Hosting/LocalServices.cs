namespace Tarnwick.Hosting;

/// <summary>Puts together the services that a desktop can offer by itself.</summary>
public static class LocalServices
{
    /// <param name="host">The host that will run the game.</param>
    /// <param name="settings">The deployment's settings.</param>
    /// <param name="dataFolder">Where the services keep their files.</param>
    public static GameServices Create(IHost host, DeploymentSettings settings, string dataFolder) => new()
    {
        Analytics = new LocalAnalytics(Path.Combine(dataFolder, LocalAnalytics.FileName), () => host.UtcNow),
    };
}
