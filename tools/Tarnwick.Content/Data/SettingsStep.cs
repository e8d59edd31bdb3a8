/*
 * Plans one job if settings/game_settings.xml exists, and none otherwise. Read strips a file's
 * comments, then puts in place of each include element the root of the file it names, itself read
 * the same way.
 */
using System.Xml.Linq;

namespace Tarnwick.Content.Data;

/// <summary>Joins the settings' sections into the one file that the game reads.</summary>
public sealed class SettingsStep : IStep
{
    public IEnumerable<Job> Plan(Sources sources)
    {
        if (sources.Find("settings/game_settings.xml") is { } main)
            yield return Job.ForText("game_settings.xml", Read(sources, [main]).ToString().ReplaceLineEndings("\n") + "\n");
    }

    /// <summary>Reads the last file of a chain of includes.</summary>
    private static XElement Read(Sources sources, SourceFile[] chain)
    {
        var root = chain[^1].ReadXml();
        root.DescendantNodes().OfType<XComment>().Remove();
        // The list is taken first because ReplaceWith changes the tree being walked.
        foreach (var include in root.Descendants("include").ToList())
        {
            var path = $"{chain[^1].Folder}/{(string?)include.Attribute("file")}";
            var file = sources.Find(path) ?? throw new ContentException(include, $"there is no file {path}");
            // The chain holds only the files now open, so two sections may include the same file.
            if (chain.Contains(file))
                throw new ContentException(include, $"{path} includes itself");
            include.ReplaceWith(Read(sources, [.. chain, file]));
        }
        return root;
    }
}
