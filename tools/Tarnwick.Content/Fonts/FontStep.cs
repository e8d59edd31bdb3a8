using System.Reflection.PortableExecutable;

namespace Tarnwick.Content.Fonts;

/// <summary>Takes the two weights of Inter out of the package that carries them, and puts the licence beside them.</summary>
public sealed class FontStep : IStep
{
    public IEnumerable<Job> Plan(Sources sources) => sources.In("fonts").Select(file => Job.ForText(file.Path, file.Text))
        .Append(new Job("fonts", [], output =>
        {
            output.Write("fonts/bold.ttf", ReadFace("Bold"));
            output.Write("fonts/semibold.ttf", ReadFace("SemiBold"));
        }));

    /// <summary>The package's assembly has one resource: an index of (path, offset, size), then the files.</summary>
    public static byte[] ReadFace(string weight)
    {
        var package = Path.Combine(AppContext.BaseDirectory, "Inter.package");
        using var assembly = new PEReader(File.OpenRead(package));
        var section = assembly.GetSectionData(assembly.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress);
        var resource = section.GetContent().AsSpan()[sizeof(int)..].ToArray();

        using var index = new BinaryReader(new MemoryStream(resource));
        var filesStart = sizeof(int) + index.ReadInt32();
        _ = index.ReadInt32(); // the index's version
        for (var left = index.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (index.ReadString(), index.ReadInt32(), index.ReadInt32());
            if (path == $"/Assets/Inter-{weight}.ttf")
                return resource.AsSpan(filesStart + offset, size).ToArray();
        }
        throw new ContentException(package, 1, $"the font package has no weight \"{weight}\"");
    }
}
