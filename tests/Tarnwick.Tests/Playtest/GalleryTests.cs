/*
 * Runs the pages of the gallery in one language and fails on any problem noted. The check comes
 * after the last page, so one failure lists them all.
 */
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Playtest;

public class GalleryTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("de")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("pt")]
    public void Text_is_large_enough_and_stays_in_its_box(string language)
    {
        using var gallery = new Gallery(new PlaytestOptions { Language = language }, folder: null);
        foreach (var page in Gallery.Pages.Values)
            page(gallery);
        Assert.True(gallery.Problems.Count == 0, string.Join('\n', gallery.Problems));
    }
}
