using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Tarnwick.Guards;

/// <summary>What only the host may reach. A seeded generator is allowed.</summary>
public static class Banned
{
    public static DateTime Now() => DateTime.Now; // expect RS0030

    public static DateTime UtcNow() => DateTime.UtcNow; // expect RS0030

    public static DateTime Today() => DateTime.Today; // expect RS0030

    public static DateTimeOffset OffsetNow() => DateTimeOffset.Now; // expect RS0030

    public static DateTimeOffset OffsetUtcNow() => DateTimeOffset.UtcNow; // expect RS0030

    public static Random Unseeded() => new(); // expect RS0030

    public static Random Shared() => Random.Shared; // expect RS0030

    public static Random Seeded() => new(7);

    public static bool FileExists(string path) => File.Exists(path); // expect RS0030

    public static bool FolderExists(string path) => Directory.Exists(path); // expect RS0030

    public static void Debugging() => Process.EnterDebugMode(); // expect RS0030

    public static string Machine() => Environment.MachineName; // expect RS0030

    public static bool Network() => NetworkInterface.GetIsNetworkAvailable(); // expect RS0030
}
