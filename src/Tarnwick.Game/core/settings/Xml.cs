using System.Xml;
using System.Xml.Linq;

namespace Tarnwick.Game;

/// <summary>Opens the game's XML resources.</summary>
public static class Xml
{
    public const string NoRootMessage = "Root element not found or xml doesn't load!";

    /// <summary>The root element of a text resource; none, with an assertion, when it is missing or malformed.</summary>
    public static XElement? LoadRoot(string path) => ParseRoot(Resources.LoadText(path), path + ".xml");

    /// <summary>The root element of a document; none, with an assertion, when it is missing or malformed.</summary>
    /// <param name="file">The content file that holds the document, which the log then names.</param>
    public static XElement? ParseRoot(string? text, string? file = null)
    {
        try
        {
            return XElement.Parse(text ?? "");
        }
        catch (XmlException error)
        {
            // The assertion's text is the same for every file, so the file is named on a line of its own.
            if (file != null)
                Log.Write(text == null ? $"The content file {file} is missing." : $"The content file {file} is damaged: {error.Message}");
            CommonFunctions.Fail(NoRootMessage);
            return null;
        }
    }

    /// <summary>The attributes of an element that may be absent, in document order.</summary>
    public static IEnumerable<(string Name, string Value)> Attributes(XElement? element) =>
        element?.Attributes().Select(attribute => (attribute.Name.LocalName, attribute.Value)) ?? [];

    /// <summary>The child elements of a section that may be absent.</summary>
    public static IEnumerable<XElement> Records(XElement root, string section) => root.Element(section)?.Elements() ?? [];
}
