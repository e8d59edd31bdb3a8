/*
 * Checks what differs between the editions of the game: the features they show and the store pages
 * they open. Start builds a game for one variant, with made-up pages for the game and two sibling
 * games, and brings it to a settled map. The tests then tap their way to a link, and Opened tells
 * from the host's record which page was asked for. No page is expected where a row gives an empty
 * path.
 */
using Tarnwick.Game;
using Tarnwick.Hosting;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Dialogs;

public class EditionTests
{
    /// <summary>
    /// The pages differ in their paths, so the path alone shows which one was opened.
    /// </summary>
    private static readonly StorePages Pages = new("https://example.org/mobile", "https://example.org/amazon", "https://example.org/mac");

    /// <summary>
    /// The words in a row must stand in the order of the features array, with analytics last,
    /// because the result is compared as one string.
    /// </summary>
    [Theory]
    [InlineData(GameVariant.Standard, "shop hearts offer ads log-in analytics")]
    [InlineData(GameVariant.MacStore, "shop hearts offer ads log-in analytics")]
    [InlineData(GameVariant.Amazon, "shop hearts offer ads log-in")]
    [InlineData(GameVariant.Udp, "shop hearts offer ads")]
    [InlineData(GameVariant.Premium, "log-in analytics")]
    public void Each_edition_shows_its_own_features(GameVariant variant, string expected)
    {
        using var game = Start(variant);
        // Buttons are collected on the map and again with the options open, as the features are
        // spread over both.
        var buttons = game.Buttons;
        game.OpenOptions();
        buttons.AddRange(game.Buttons);

        (string Name, string Button)[] features =
        [
            ("shop", "button_buy_coins"), ("hearts", "button_buy_hearts"), ("offer", "button_offer"), ("ads", "button_show_ads"),
            ("log-in", "button_login"),
        ];
        string shown = string.Join(' ', features.Where(feature => buttons.Contains(feature.Button)).Select(feature => feature.Name));
        // Analytics has no button, so it is recognised by the file it writes to the data folder.
        Assert.Equal(expected, shown + (File.Exists(Path.Combine(game.DataPath, LocalAnalytics.FileName)) ? " analytics" : ""));
        Assert.Empty(game.Asserts);
    }

    /// <summary>
    /// Four or five stars open the page, three or closing do not, and each of them marks the game
    /// as rated.
    /// </summary>
    [Theory]
    [InlineData(GameVariant.Standard, "star_4", "/mobile")]
    [InlineData(GameVariant.Amazon, "star_5", "/amazon")]
    [InlineData(GameVariant.MacStore, "star_5", "/mac")]
    [InlineData(GameVariant.Standard, "star_3", "")]
    [InlineData(GameVariant.Standard, "button_close", "")]
    public void The_first_tap_is_the_rating_and_a_good_one_opens_the_editions_store(GameVariant variant, string target, string page)
    {
        using var game = Start(variant, user => user.SetFlagByName(ProfileKeys.WasRate, ""));
        Globals.gNeedRateDialog = true;
        game.WaitForDialog<RateDialog>();
        game.Tap("rate_dialog/" + target);
        // This second tap would open the page after a low rating, or open it twice after a good
        // one, if the dialog still listened.
        game.Tap("rate_dialog/star_5");
        game.Wait(2);

        Assert.Equal(page, Opened(game));
        Assert.True(game.User.IsMarked(ProfileKeys.WasRate));
        Assert.Empty(game.Dialogs);
    }

    /// <summary>
    /// The page depends on both the edition and the game tapped: the Amazon edition opens the
    /// mobile page for one sibling, while Udp opens the Amazon page for the other.
    /// </summary>
    [Theory]
    [InlineData(GameVariant.MacStore, "button_drumlesk", "/mobile")]
    [InlineData(GameVariant.Udp, "button_drumlesk", "/amazon")]
    [InlineData(GameVariant.Amazon, "button_pelvoy", "/mobile")]
    [InlineData(GameVariant.Standard, "button_ovantis", "")] // has no page in the settings
    public void Now_and_then_a_launch_shows_the_other_games(GameVariant variant, string button, string page)
    {
        using var game = Start(variant);
        game.Prepare(user => user.SetIntFlag(ProfileKeys.LaunchCount, 10)).WaitForScene(SceneNames.Map);
        game.WaitUntil(() => game.Dialogs.Count > 0);
        // An offer may come up first and has to be closed before the other games are shown.
        if (game.App.GetDialog<OfferDialog>() != null)
            game.Escape();
        game.WaitForDialog<MoreGamesDialog>();
        game.Tap(button);
        game.Wait(1);

        Assert.Equal(page, Opened(game));
        Assert.Empty(game.Dialogs);
    }

    [Theory]
    [InlineData(GameVariant.Udp, "")]
    [InlineData(GameVariant.MacStore, "/mac")]
    public void The_invitation_leads_to_the_editions_store_where_it_is_shown_at_all(GameVariant variant, string page)
    {
        using var game = Start(variant);
        Globals.gNeedInviteDialog = true;
        // For Udp nothing must come up within three seconds, and TryWaitUntil lets that pass
        // without failing. Where a dialog does come, it must be the invitation.
        if (game.TryWaitUntil(() => game.Dialogs.Count > 0, 3))
            game.Tap(game.WaitForDialog<InvitePelvoyDialog>().Node.Require("button_download"));

        Assert.Equal(page, Opened(game));
    }

    /// <summary>
    /// Joins the paths without a separator: nothing opened gives an empty string, and a page opened
    /// twice gives a doubled path that matches no row.
    /// </summary>
    private static string Opened(Playtester game) => string.Concat(game.Host.OpenedAddresses.Select(address => address.AbsolutePath));

    /// <summary>
    /// The optional change is applied to the profile while it is being prepared, so the map already
    /// starts with it.
    /// </summary>
    private static Playtester Start(GameVariant variant, Action<User>? change = null)
    {
        var siblings = new Dictionary<string, StorePages> { ["pelvoy"] = Pages, ["drumlesk"] = Pages };
        var options = new PlaytestOptions().With(game => game with { Variant = variant, GamePages = Pages, SiblingPages = siblings });
        var game = new Playtester(options);
        game.PrepareAt(2, 6, change).Settle();
        return game;
    }
}
