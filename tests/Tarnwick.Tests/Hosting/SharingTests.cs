/*
 * Shares from games set up with different site addresses and compares what the host was asked to
 * open with the expected page, if any.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Hosting;

public class SharingTests
{
    private const string Pages = "https://example.org/zembrak_fb/fb_page/mobile_wall_posts/";

    [Theory]
    [InlineData("https://example.org/", false, Pages + "island_4.html")]
    [InlineData("https://example.org/", true, Pages + "isl_comp_wallpost_new_year.html")]
    [InlineData("", false, "")]
    [InlineData("file:///tmp/", false, "")] // only web pages are opened
    public void Sharing_opens_the_page_of_the_island_on_the_configured_site(string site, bool fromHolyday, string opened)
    {
        using var game = new Playtester(new PlaytestOptions().With(options => options with { SharePagesAddress = site }));
        game.Settle();

        // The island is read at the moment of sharing.
        Globals.gCurrentIslandId = 4;
        game.App.FacebookShare(fromHolyday);
        game.Wait(0.1f);

        // Joined into one text, no opened page equals the empty string, and a second page would
        // make the text too long to match.
        Assert.Equal(opened, string.Concat(game.Host.OpenedAddresses.Select(address => address.AbsoluteUri)));
    }
}
