namespace Tarnwick.Content;

/// <summary>The checkout that the running tool was built in.</summary>
public static class Repository
{
    /// <summary>The full form of a path that starts at the checkout's top, or at the working folder when there is no checkout.</summary>
    public static string Locate(string path)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Tarnwick.slnx")))
            folder = folder.Parent;
        return Path.GetFullPath(path, folder?.FullName ?? Environment.CurrentDirectory);
    }
}
