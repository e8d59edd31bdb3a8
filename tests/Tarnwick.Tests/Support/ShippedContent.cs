using Tarnwick.Hosting;

namespace Tarnwick.Tests;

/// <summary>The game's own content, as the build has put it beside the tests.</summary>
internal static class ShippedContent
{
    public static string PathOf(string path) => Path.Combine(DiskFolder.Content.FullPath, path);

    public static string Read(string path) => File.ReadAllText(PathOf(path));
}
