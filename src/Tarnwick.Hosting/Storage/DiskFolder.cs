namespace Tarnwick.Hosting;

/// <summary>A folder on disk. Paths that lead out of it name no file.</summary>
public sealed class DiskFolder(string path) : IFolder
{
    /// <summary>The built content beside the program.</summary>
    public static DiskFolder Content { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string FullPath { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Why a file that the game reads whole is no ordinary file of at most the given size; null when it is one.</summary>
    /// <param name="largest">What no file of that size could be, for the message: "any save".</param>
    // Pipes, sockets and devices show no size; reading one could hang the start or never end, and so could a huge file.
    public static string? OrdinaryFileProblem(string path, long maxBytes, string largest)
    {
        string target;
        try
        {
            target = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            return "its links go round in a circle";
        }
        if (Directory.Exists(target))
            return "it is a folder";
        var found = new FileInfo(target);
        return !found.Exists ? (target == path ? "it does not exist" : "it links to nothing")
            : found.Length == 0 ? "it is empty or no ordinary file"
            : found.Length > maxBytes ? $"it has {found.Length} bytes, far more than {largest}"
            : null;
    }

    public byte[]? Read(string path)
    {
        try
        {
            return Resolve(path) is { } file && File.Exists(file) ? File.ReadAllBytes(file) : null;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return null;
        }
    }

    public Stream? Open(string path)
    {
        try
        {
            return Resolve(path) is { } file && File.Exists(file) ? File.OpenRead(file) : null;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return null;
        }
    }

    public bool Write(string path, byte[] bytes)
    {
        if (Resolve(path) is not { } file)
            return false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return false;
        }
    }

    private string? Resolve(string path) =>
        !path.Contains('\0') && Path.GetFullPath(path, FullPath) is var file
        && file.StartsWith(FullPath + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? file : null;
}
