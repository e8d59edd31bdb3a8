/*
 * Reads every SVG under images except the defs files, which only lend pieces, through one shared
 * library; IImageStep turns the results into jobs.
 */
namespace Tarnwick.Content.Images;

/// <summary>The drawings and sheets under content/images.</summary>
public sealed class SvgFileStep : IImageStep
{
    public string Activity => "drawing pictures";

    public IEnumerable<SvgImage> Images(Sources sources)
    {
        var library = new SvgLibrary(sources);
        var files = sources.In("images", ".svg").Where(file => !SvgLibrary.IsDefs(file)).ToList();
        return Work.Map(files, library.Read).SelectMany(images => images);
    }
}
