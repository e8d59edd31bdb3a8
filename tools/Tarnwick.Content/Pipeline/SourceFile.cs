using System.Xml;
using System.Xml.Linq;

namespace Tarnwick.Content.Pipeline;

/// <summary>One text source. <paramref name="Path"/> is relative to content/, with forward slashes.</summary>
public sealed record SourceFile(string Path, string FullPath, string Text)
{
    /// <summary>The file's name up to its first dot.</summary>
    public string Name => System.IO.Path.GetFileName(Path).Split('.')[0];

    public string Folder => Path[..Math.Max(Path.LastIndexOf('/'), 0)];

    /// <summary>The trimmed lines that are neither empty nor comments (which start with "//").</summary>
    public IEnumerable<SourceLine> Lines => Text.Split('\n')
        .Select((text, index) => new SourceLine(this, index + 1, text.Trim()))
        .Where(line => line.Text.Length > 0 && !line.Text.StartsWith("//", StringComparison.Ordinal));

    public ContentException Error(int line, string problem) => new(FullPath, line, problem);

    /// <summary>Parses the file; its elements remember where they came from, for <see cref="ContentException"/>.</summary>
    public XElement ReadXml()
    {
        try
        {
            var document = XDocument.Parse(Text, LoadOptions.SetLineInfo);
            document.AddAnnotation(this);
            return document.Root!;
        }
        catch (XmlException error)
        {
            throw Error(error.LineNumber, error.Message);
        }
    }
}

/// <summary>A line of a source, which knows its place.</summary>
public sealed record SourceLine(SourceFile File, int Number, string Text)
{
    public string[] Words => Text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public ContentException Error(string problem) => File.Error(Number, problem);
}
