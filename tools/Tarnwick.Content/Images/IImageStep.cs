namespace Tarnwick.Content.Images;

/// <summary>A step that makes sprites. Each is rendered again only when its SVG has changed, and shows in previews.</summary>
public interface IImageStep : IStep
{
    IEnumerable<SvgImage> Images(Sources sources);

    IEnumerable<Job> IStep.Plan(Sources sources) => Images(sources).Select(image => image.ToJob());
}
