/*
 * Takes a snapshot of a folder's text when constructed: each file found is read once and kept
 * under its path relative to the root. Later lookups and listings come from memory, in ordinal
 * order of path, so changes on disk go unseen until another instance is made.
 */
namespace Tarnwick.Content.Pipeline;

/// <summary>The content/ folder as one build sees it.</summary>
public sealed class Sources
{
    private readonly SortedDictionary<string, SourceFile> files = new(StringComparer.Ordinal);

    public Sources(string root, TextWriter log)
    {
        Root = Path.GetFullPath(root);
        Log = TextWriter.Synchronized(log);
        if (!Directory.Exists(Root))
            throw new ContentException(Root, 1, "there is no such folder");

        // These options also skip hidden and system files, and pass over folders that may not be
        // read.
        foreach (var fullPath in Directory.EnumerateFiles(Root, "*", new EnumerationOptions { RecurseSubdirectories = true }))
        {
            var path = Path.GetRelativePath(Root, fullPath).Replace('\\', '/');
            // With line endings unified, splitting at "\n" yields the same lines and numbers on
            // each platform.
            files.Add(path, new SourceFile(path, fullPath, File.ReadAllText(fullPath).ReplaceLineEndings("\n")));
        }
    }

    public string Root { get; }

    public TextWriter Log { get; }

    public IEnumerable<SourceFile> All => files.Values;

    /// <summary>The files in a folder and below whose names end as given, in a fixed order.</summary>
    public IEnumerable<SourceFile> In(string folder, string ending = "") =>
        All.Where(file => file.Path.StartsWith(folder + "/", StringComparison.Ordinal)
            && file.Path.EndsWith(ending, StringComparison.Ordinal));

    public SourceFile? Find(string path) => files.GetValueOrDefault(path);
}
