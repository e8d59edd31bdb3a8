namespace Tarnwick.Content.Pipeline;

/// <summary>A folder of built content. Its stamp file says which sources it was made from, and lists its files.</summary>
internal sealed class OutputFolder(string root)
{
    private readonly string stampPath = Path.Combine(root, "build.stamp");

    public bool IsCurrent(string stamp)
    {
        var lines = ReadStamp();
        return lines.FirstOrDefault() == stamp && lines.Skip(1).All(path => File.Exists(Path.Combine(root, path)));
    }

    /// <summary>Writes what differs, and removes what an earlier build wrote and this one does not.</summary>
    public void Update(string stamp, SortedDictionary<string, byte[]> files)
    {
        Directory.CreateDirectory(root);
        foreach (var stale in ReadStamp().Skip(1).Except(files.Keys).Select(path => Path.Combine(root, path)).Where(File.Exists))
            File.Delete(stale);

        // Should the build be interrupted, the folder must not pass for current.
        File.WriteAllLines(stampPath, ["unfinished", .. files.Keys]);
        Parallel.ForEach(files, file => WriteIfDifferent(Path.Combine(root, file.Key), file.Value));
        File.WriteAllLines(stampPath, [stamp, .. files.Keys]);
    }

    private string[] ReadStamp() => File.Exists(stampPath) ? File.ReadAllLines(stampPath) : [];

    private static void WriteIfDifferent(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
