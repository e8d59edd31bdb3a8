/*
 * Drives the game's purchase, web request, callback and analytics code against fake services and
 * checks what reaches the disk, the network and the reports. Except for the ServiceCallbacks test,
 * each test builds a ShellRig, acts through rig.App or a static wrapper, and then looks at
 * rig.User, rig.Services or Globals. The purchase tests restart the rig in between, so that they
 * see what a new start finds. Globals is static state, so a test sets what it needs there after
 * the rig is built.
 */
using Tarnwick.Game;

namespace Tarnwick.Tests.Shell;

public class ServiceWrapperTests
{
    [Fact]
    [ExpectsAsserts("OfferData.cs")]
    public void A_purchase_is_on_disk_before_it_is_confirmed_and_an_unknown_one_stays_pending()
    {
        var rig = new ShellRig();
        var offer = Globals.gOfferData.GetInfoByType(OfferType.newyear_1)!;
        (Globals.gCurrentOffer, Globals.gNeedUpdateOfferTime) = (OfferType.newyear_1, true);
        // Read before the purchase, because the coins are checked as a difference and not as a
        // fixed balance.
        var coins = rig.User.m_coins;

        Assert.Equal(PurchaseResult.Pending, rig.App.m_purchaser.ProcessPurchase(Paid("not.in.the.catalogue")));
        Assert.Equal(PurchaseResult.Complete, rig.App.m_purchaser.ProcessPurchase(Paid(offer.SKU)));
        // Killed right after the purchase was confirmed, so the grants checked below must already
        // have been saved by ProcessPurchase itself.
        rig.Restart(killed: true);

        Assert.Equal(coins + offer.Coins, rig.User.m_coins);
        Assert.Equal(offer.Bomb, rig.User.GetHintCount(ProfileKeys.BombHint));
        Assert.Equal(offer.Hearts, Globals.gUnlimitedHeartsTime);
        Assert.True(rig.User.IsMarked(ProfileKeys.NewYearComplete));
        Assert.Equal(OfferType.none, Globals.gCurrentOffer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_purchase_that_could_not_be_written_stays_pending_and_is_still_granted_only_once(bool killed)
    {
        var rig = new ShellRig { DiskIsFull = true };
        var offer = Globals.gOfferData.GetInfoByType(OfferType.sale_1)!;
        var coins = rig.User.m_coins;
        Assert.Equal(PurchaseResult.Pending, rig.App.m_purchaser.ProcessPurchase(Paid(offer.SKU)));

        rig.DiskIsFull = false;
        rig.Restart(killed: killed);

        // The same purchase is delivered a second time, now with a working disk. The balance may
        // rise by offer.Coins once in total, whether the game was killed in between or ended
        // normally.
        Assert.Equal(PurchaseResult.Complete, rig.App.m_purchaser.ProcessPurchase(Paid(offer.SKU)));
        Assert.Equal(coins + offer.Coins, rig.User.m_coins);
    }

    [Theory]
    [InlineData(2, "ok")]
    [InlineData(3, null)]
    public void A_post_is_tried_three_times_each_under_a_new_address(int failures, string? expected)
    {
        var rig = new ShellRig(new GameOptions { ProgressServerAddress = "https://example.org/" });
        var requests = rig.Services.Requests;
        string? reply = null;

        rig.App.CallPhpScript("load_mobile.php", 0, text => reply = text, null);
        // The list grows while it is walked: a failed answer makes the game post again, so Count
        // must be read afresh in each pass. With 2 failures the answers to requests 0 and 1 fail
        // and request 2 brings "ok"; with 3 failures no fourth request follows and reply stays
        // null.
        for (var i = 0; i < requests.Count; i++)
            requests[i].Answer(i < failures ? WebReply.Failed("down") : new WebReply("ok"u8.ToArray()));

        Assert.Equal(expected, reply);
        Assert.Equal(3, requests.DistinctBy(request => request.Address).Count());
        Assert.All(requests, request =>
            Assert.Matches(@"^https://example\.org/zembrak/php_scripts/load_mobile\.php\?\d+$", request.Address));
    }

    [Fact]
    [ExpectsAsserts("GameApp.Social.cs")]
    public void Nothing_is_sent_without_a_server_and_only_web_pictures_are_fetched()
    {
        var rig = new ShellRig();

        rig.App.CallPhpScript("load_mobile.php", 0, null, null);
        rig.App.LoadUserImage("file:///etc/passwd");
        rig.App.LoadUserImage("https://example.org/me.png");

        // Assert.Single covers all three calls above: the script call without a server address and
        // the file address must leave no request behind.
        Assert.Equal("https://example.org/me.png", Assert.Single(rig.Services.Requests).Address);
    }

    [Fact]
    public void An_answer_never_arrives_in_the_frame_of_its_request()
    {
        var callbacks = new ServiceCallbacks();
        var answers = 0;
        // The inner callback is posted while the outer one is being delivered. Together they need
        // three deliveries, so an answer asked for during a delivery cannot arrive within that
        // same one.
        callbacks.Post(() => callbacks.Post(() => answers++));

        callbacks.Deliver();
        callbacks.Deliver();
        Assert.Equal(0, answers);

        callbacks.Deliver();
        Assert.Equal(1, answers);
    }

    [Theory]
    [InlineData(2, 5, GameMode.NORMAL_MODE, "02_05")]
    [InlineData(10, -1, GameMode.TWILIGHT_MODE, "10_-1_twilight")]
    public void A_level_is_reported_under_its_two_digit_numbers(int island, int level, GameMode mode, string name)
    {
        var rig = new ShellRig();
        Globals.gGameMode = mode;

        DevToDevRealization.StartProgressionEvent(island, level);

        // Looks at the last report, so earlier ones do not matter. Island 2 and level 5 are padded
        // to "02_05", while -1 already has two characters and stays as it is.
        Assert.Equal(name, rig.Services.Reports[^1]);
    }

    /// <summary>
    /// The transaction text is fixed, so two calls with the same product describe the same purchase
    /// delivered twice.
    /// </summary>
    private static Purchase Paid(string productId) => new(new StoreProduct(productId, "$1.99", 1.99m, "USD"), "transaction");
}
