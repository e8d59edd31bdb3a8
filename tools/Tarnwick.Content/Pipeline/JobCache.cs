/*
 * Keeps job results on disk between builds. Find and Store must agree on one layout: the number of
 * files, each file's path, length and bytes, then the number of sprite lines and the lines. An
 * entry's write time serves as the date of its last use, by which DropUnused decides.
 */
namespace Tarnwick.Content.Pipeline;

/// <summary>Finished jobs, a file each, named by the job's key. Several builds may share it.</summary>
internal sealed class JobCache(string folder)
{
    private const string Extension = ".job";
    private static readonly TimeSpan KeepUnusedFor = TimeSpan.FromDays(7);

    public JobOutput? Find(string key)
    {
        var path = Path.Combine(folder, key + Extension);
        try
        {
            if (!File.Exists(path))
                return null;

            // Marks the entry as used. Should another build delete it meanwhile, the IOException
            // counts as a miss.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            using var reader = new BinaryReader(new MemoryStream(File.ReadAllBytes(path)));
            var output = new JobOutput();
            for (var left = reader.ReadInt32(); left > 0; left--)
                output.Write(reader.ReadString(), reader.ReadBytes(reader.ReadInt32()));
            // ReadBytes returns less at the end of the data without throwing, so it is this read
            // that exposes an entry cut off within its last file.
            for (var left = reader.ReadInt32(); left > 0; left--)
                output.Sprites.Add(reader.ReadString());
            return output;
        }
        catch (IOException)
        {
            // A cut-off entry only costs doing the job again.
            return null;
        }
    }

    public void Store(string key, JobOutput output)
    {
        Directory.CreateDirectory(folder);
        // Written under a name of its own and then moved, so that no other build finds a
        // half-written entry under the key. A draft left by a killed build has the same extension
        // and is dropped after a week.
        var draft = Path.Combine(folder, Guid.NewGuid().ToString("N") + Extension);
        using (var writer = new BinaryWriter(File.Create(draft)))
        {
            writer.Write(output.Files.Count);
            foreach (var (path, bytes) in output.Files)
            {
                writer.Write(path);
                writer.Write(bytes.Length);
                writer.Write(bytes);
            }
            writer.Write(output.Sprites.Count);
            output.Sprites.ForEach(writer.Write);
        }
        File.Move(draft, Path.Combine(folder, key + Extension), overwrite: true);
    }

    public void DropUnused()
    {
        foreach (var file in Directory.CreateDirectory(folder).GetFiles("*" + Extension))
        {
            if (DateTime.UtcNow - file.LastWriteTimeUtc > KeepUnusedFor)
                file.Delete();
        }
    }
}
