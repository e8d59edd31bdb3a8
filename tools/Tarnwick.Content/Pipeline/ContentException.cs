using System.Xml;
using System.Xml.Linq;

namespace Tarnwick.Content.Pipeline;

/// <summary>A fault in a source, worded as compilers do so that build logs and editors link to the line.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, int line, string problem)
        : base($"{file}({Math.Max(line, 1)}): error: {problem}")
    {
    }

    /// <summary>A fault at an element or attribute of a file read by <see cref="SourceFile.ReadXml"/>.</summary>
    public ContentException(XObject place, string problem)
        : this(place.Document?.Annotation<SourceFile>()?.FullPath ?? "generated", ((IXmlLineInfo)place).LineNumber, problem)
    {
    }

    public ContentException(IEnumerable<ContentException> faults)
        : base(string.Join(Environment.NewLine, faults.Select(fault => fault.Message).Distinct().Order(StringComparer.Ordinal)))
    {
    }
}
