namespace Tarnwick.Playtest;

// What a kill leaves behind, kept so that one run can be cut short at many moments.
public sealed partial class Playtester
{
    /// <summary>
    /// What a kill at this moment would leave: the saved preferences, the files of the data folder and the time. The claim on
    /// a data folder is left out, as the running game holds it; the next start makes it again.
    /// </summary>
    public Leftovers TakeLeftovers() => new(
        memory.Saved,
        Directory.EnumerateFiles(files.FullPath, "*", SearchOption.AllDirectories)
            .Where(file => data == null || Path.GetFileName(file) != DataFolder.ClaimName)
            .ToDictionary(file => Path.GetRelativePath(files.FullPath, file), File.ReadAllBytes),
        Host.Clock);

    /// <summary>Starts the game afresh on what a kill left behind, at the moment of that kill.</summary>
    public void RestartFrom(Leftovers leftovers)
    {
        Close(killed: true);
        foreach (string file in Directory.EnumerateFiles(files.FullPath, "*", SearchOption.AllDirectories))
            File.Delete(file);
        foreach (var (name, bytes) in leftovers.Files)
        {
            string path = Path.Combine(files.FullPath, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }

        memory.ReplaceSaved(leftovers.Preferences);
        Launch(leftovers.Clock);
    }
}

/// <summary>The state of the storage at one moment.</summary>
public sealed record Leftovers(Dictionary<string, string> Preferences, Dictionary<string, byte[]> Files, DateTime Clock);
