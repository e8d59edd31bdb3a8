using Tarnwick.Content;
using Tarnwick.Content.Levels;
using Tarnwick.Content.Pipeline;

namespace Tarnwick.Playtest;

/// <summary>The level designer's contact sheets of every silhouette and level.</summary>
internal static class LayoutPages
{
    [GalleryPage]
    internal static void Layouts(Gallery gallery)
    {
        if (gallery.Folder != null)
            LevelVerbs.WriteSheets(new LevelSources(new Sources(Repository.Locate("content"), Console.Out)), gallery.Folder);
    }
}
