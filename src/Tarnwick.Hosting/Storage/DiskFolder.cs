namespace Tarnwick.Hosting;

/// <summary>A folder on disk. Paths that lead out of it name no file.</summary>
public sealed class DiskFolder(string path) : IFolder
{
    /// <summary>The built content beside the program.</summary>
    public static DiskFolder Content { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string FullPath { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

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
