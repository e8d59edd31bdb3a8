using Tarnwick.Hosting;

namespace Tarnwick.Tests;

/// <summary>The game's own content, as the build has put it beside the tests.</summary>
internal static class ShippedContent
{
    public static string PathOf(string path) => Path.Combine(DiskFolder.Content.FullPath, path);

    public static string Read(string path) => File.ReadAllText(PathOf(path));
}

/// <summary>The shipped content with one file damaged, as an interrupted copy or a failing disk leaves it.</summary>
/// <param name="damage">"half": cut in the middle; "lines": cut after the line that the middle falls in; "flip": one byte changed.</param>
internal sealed class DamagedContent(string file, string damage = "half") : IFolder
{
    public byte[]? Read(string path)
    {
        var bytes = DiskFolder.Content.Read(path);
        if (path != file || bytes == null)
            return bytes;
        int middle = bytes.Length / 2;
        switch (damage)
        {
            case "half": return bytes[..middle];
            case "lines": return bytes[..(Array.IndexOf(bytes, (byte)'\n', middle) + 1)];
            default:
                bytes[middle] ^= 0x20;
                return bytes;
        }
    }

    public bool Write(string path, byte[] bytes) => false;
}
