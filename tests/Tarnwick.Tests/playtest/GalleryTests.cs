/*
 * Runs gallery pages in one language per case and fails if they have recorded any problem.
 */
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Playtest;

public class GalleryTests
{
    [Theory]
    [InlineData("en", "")]
    [InlineData("ru", "")]
    [InlineData("de", "TextPages")]
    [InlineData("es", "TextPages")]
    [InlineData("fr", "TextPages")]
    [InlineData("pt", "TextPages")]
    public void Text_is_large_enough_and_stays_in_its_box(string language, string only)
    {
        using var gallery = new Gallery(new PlaytestOptions { Language = language }, folder: null);
        // An ordinal prefix of the page's key: "TextPages" runs just the pages whose keys begin
        // so.
        foreach (var (_, page) in Gallery.Pages.Where(page => page.Key.StartsWith(only, StringComparison.Ordinal)))
            page(gallery);
        // Checked after the loop, so one failure lists the problems of all pages run.
        Assert.True(gallery.Problems.Count == 0, string.Join('\n', gallery.Problems));
    }
}
