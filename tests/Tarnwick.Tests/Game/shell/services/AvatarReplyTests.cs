/*
 * Checks which replies of the social service make GetPlayerAvatarFromFB start a download and which
 * end in reported failures. The test class is itself the fake social service and the fake web
 * transport: its constructor restarts the game with both roles pointing back at this object. The
 * test fills reply, the game asks through Get and is handed it there, and a download shows up as
 * an address in downloads.
 */
using Tarnwick.Game;
using Tarnwick.Tests.Core;

namespace Tarnwick.Tests.Shell;

public class AvatarReplyTests : CoreTest, ISocialService, IWebTransport
{
    private readonly List<string> downloads = [];
    private SocialResult reply = new();

    public AvatarReplyTests() => Restart(services: new GameServices { Social = this, Web = this });

    bool ISocialService.IsInitialized => true;

    bool ISocialService.IsLoggedIn => true;

    string ISocialService.UserId => "42";

    /// <summary>
    /// The columns are the error, the "picture" value, the failure texts expected in this order,
    /// and whether a download follows. Where "data" is text or lacks "url", two failures are
    /// expected, the reply's empty error text and then "Url is empty!"; an empty "url" gives just
    /// the second.
    /// </summary>
    public static TheoryData<string, object?, string[], bool> Replies => new()
    {
        { "no network", null, ["no network"], false },
        { "", "a text", [""], false },
        { "", Entry("data", "a text"), ["", "Url is empty!"], false },
        { "", Entry("data", Entry("width", "50")), ["", "Url is empty!"], false },
        { "", Entry("data", Entry("url", "")), ["Url is empty!"], false },
        { "", Entry("data", Entry("url", "https://example.org/me.png")), [], true },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    [ExpectsAsserts("GameApp.Social.cs")]
    public void Only_a_picture_address_in_the_expected_place_is_downloaded(string error, object? picture, string[] failures, bool fetched)
    {
        // A null picture becomes a reply without the "picture" key, not one with a null under it.
        reply = new SocialResult { Error = error, Values = picture is null ? new Dictionary<string, object?>() : Entry("picture", picture) };

        Globals.gGameApp.GetPlayerAvatarFromFB();

        Assert.Equal(failures, CommonFunctions.RecentFailures.Select(failure => failure.Text));
        Assert.Equal(fetched ? ["https://example.org/me.png"] : [], downloads);
    }

    void ISocialService.Initialize(Action done, Action<bool> gameShown) => done();

    void ISocialService.ActivateApp() { }

    void ISocialService.LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult> done) => done(new SocialResult());

    void ISocialService.Get(string path, Action<SocialResult> done)
    {
        Assert.Equal("me?fields=picture&type=square&height=128&width=128", path);
        done(reply);
    }

    void ISocialService.ShareLink(string address, string title, string description, Action<SocialResult> done) => done(new SocialResult());

    void IWebTransport.PostForm(string address, IReadOnlyDictionary<string, string> fields, Action<WebReply> done) { }

    /// <summary>
    /// Records the address and leaves done uncalled, so the test ends at the request and needs no
    /// picture bytes.
    /// </summary>
    void IWebTransport.Download(string address, Action<WebReply> done) => downloads.Add(address);

    private static Dictionary<string, object?> Entry(string name, object value) => new() { [name] = value };
}
