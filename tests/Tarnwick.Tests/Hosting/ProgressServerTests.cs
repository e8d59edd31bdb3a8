/*
 * Plays the whole game against a local HTTP server to check how a login pulls progress, pushes it
 * and fetches the account's picture. Each test gives LoopbackServer a function that makes the
 * replies and points a Playtester at its address. It then prepares a profile, calls LogIn and runs
 * frames in WaitInRealTime until the awaited requests, log lines or sprite turn up. Only after
 * that are the recorded requests compared with the state of the game.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tarnwick.Game;
using Tarnwick.Hosting;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Hosting;

public class ProgressServerTests
{
    /// <summary>
    /// The spaces and the ampersand need escaping in a form body; sent raw, the id would be cut at
    /// the ampersand and the comparisons below would fail.
    /// </summary>
    private const string Id = "a player & co";

    [Fact]
    public void Progress_made_in_one_data_folder_arrives_in_another()
    {
        // The server's stored progress, shared by both games. It is empty until the first push, so
        // the first pull gets an empty body.
        byte[] copy = [];
        using var server = new LoopbackServer(request =>
        {
            // Only a push carries save_data. A pull leaves the copy as it is and gets it back,
            // with the level as a JSON number.
            if (request.Form["save_data"] is { } data)
                copy = JsonSerializer.SerializeToUtf8Bytes(new { level = int.Parse(request.Form["level"]!, CultureInfo.InvariantCulture), save_data = data });
            return new(copy);
        });

        int level;
        using (var first = Start(server))
        {
            first.PrepareAt(3, 4, user => user.m_coins = 777);
            LogIn(first);
            // The first request is the pull, the second the push that follows when the server has
            // no copy.
            WaitInRealTime(first, () => server.Requests.Count == 2);
            level = CommonFunctions.GetUserLinearLevel();
        }

        var (pull, push) = (server.Requests.First(), server.Requests.Last());
        Assert.Matches(@"^POST /zembrak/php_scripts/load_mobile\.php\?\d{1,7}$", $"{pull.Method} {pull.Url}");
        Assert.Matches(@"^POST /zembrak/php_scripts/save_mobile\.php\?\d{1,7}$", $"{push.Method} {push.Url}");
        Assert.Equal("application/x-www-form-urlencoded", push.ContentType);
        Assert.Equal("user_id", string.Join(' ', pull.Form.AllKeys));
        Assert.Equal("user_id level save_data save_data_hash", string.Join(' ', push.Form.AllKeys));
        Assert.Equal((Id, Id, $"{level}"), (pull.Form["user_id"], push.Form["user_id"], push.Form["level"]));
        Assert.EndsWith("|coins=777|hearts=5", push.Form["save_data"]);
        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(push.Form["save_data"]!))), push.Form["save_data_hash"]);

        using var second = Start(server);
        // This profile starts behind the first one, at 2, 3 instead of 3, 4, so the higher level
        // and the 777 coins can only come from the server.
        second.PrepareAt(2, 3);
        LogIn(second);
        WaitInRealTime(second, () => server.Requests.Count == 4);
        Assert.Equal($"{level}", server.Requests.Last().Form["level"]);
        second.WaitForDialog<InfoDialog>();
        // The values are read after a kill, so progress that was taken over but not stored would
        // fail here.
        second.Restart(killed: true);
        Assert.Equal((level, 777, Id), (CommonFunctions.GetUserLinearLevel(), second.User.m_coins, Globals.gFacebookId));
        Assert.Empty(second.Asserts);
    }

    [Theory]
    [InlineData("broken", 3, 0)]
    [InlineData("silent", 3, 0)]
    [InlineData("huge", 3, 0)]
    [InlineData("<html>Log in to our hotspot</html>", 1, 0)]
    [InlineData("[99]", 1, 0)]
    [InlineData("""{"level": true, "save_data": "coins=9999"}""", 1, 0)]
    [InlineData("""{"level": 99, "save_data": {"coins": 9999}}""", 1, 0)]
    [InlineData("", 1, 1)] // the server has no copy yet
    public void A_bad_server_changes_nothing_and_is_tried_three_times_at_most(string behaviour, int pulls, int pushes)
    {
        // Better than the profile at 2, 3, so a game that wrongly accepted it would show a
        // different save string.
        const string betterCopy = """{"level": 99, "save_data": "coins=9999"}""";
        // JSON allows trailing spaces, so the huge reply stays readable and only its size, one
        // byte over the limit, can rule it out.
        using var server = new LoopbackServer(_ => behaviour switch
        {
            "broken" => new(Encoding.ASCII.GetBytes(betterCopy), 500),
            "silent" => new(null),
            "huge" => new(Encoding.ASCII.GetBytes(betterCopy.PadRight(HttpTransport.MaxReplyBytes + 1))),
            _ => new(Encoding.ASCII.GetBytes(behaviour)),
        });
        // Three timeouts of 15 seconds would take 45 and overrun the 30 that WaitInRealTime
        // allows; at one second each they fit.
        using var game = Start(server, timeout: behaviour == "silent" ? 1 : 15);
        game.PrepareAt(2, 3).Settle();
        string before = game.User.BuildSaveStrForFB();

        // On a busy machine the short time limit may end a request before the server has seen it.
        int surePulls = behaviour == "silent" ? 0 : pulls;
        LogIn(game);
        // Each failed pull is expected to log one line that IsAboutReply knows, so "broken" waits
        // for three lines and "[99]" for one.
        WaitInRealTime(game, () => game.Host.LogLines.Count(IsAboutReply) == pulls && server.Requests.Count >= surePulls + pushes);
        var grace = Stopwatch.StartNew();
        // Another 100 ms of frames lets an unwanted further try or push show up before the counts
        // are checked.
        WaitInRealTime(game, () => grace.ElapsedMilliseconds > 100);

        Assert.InRange(server.Requests.Count(request => request.Url.Contains("load_mobile")), surePulls, pulls);
        Assert.Equal(pushes, server.Requests.Count(request => request.Url.Contains("save_mobile")));
        Assert.Equal(before, game.User.BuildSaveStrForFB());
        Assert.Equal([DialogNames.Options], game.Dialogs);

        static bool IsAboutReply(string line) => line is "Data null!" or "HTTP 500" or "Request timeout" || line.Contains("buffer");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    [ExpectsAsserts("GameApp.Social.cs")]
    public void The_avatar_takes_the_accounts_picture_only_if_it_is_one(bool isPicture)
    {
        using var server = new LoopbackServer(_ => new(isPicture ? new Texture(8, 8).EncodePng() : [1, 2, 3]));
        using var game = new Playtester(new() { Settings = new() { Account = new(Id, server.Address + "me.png") } });
        game.PrepareAt(2, 3);
        var avatar = game.Settle().App.Map!.m_avatarImage;
        var old = avatar.Sprite;

        LogIn(game);
        // Either outcome ends the wait: a new sprite, or the soft assertion that unreadable bytes
        // raise.
        WaitInRealTime(game, () => avatar.Sprite != old || game.Asserts.Count > 0);

        Assert.Equal(isPicture, avatar.Sprite != old);
        Assert.Equal("/me.png", Assert.Single(server.Requests).Url);
    }

    private static Playtester Start(LoopbackServer server, double timeout = 15) => new(new()
    {
        Settings = new()
        {
            Options = new() { ProgressServerAddress = server.Address },
            Account = new(Id),
            WebTimeout = TimeSpan.FromSeconds(timeout),
        },
    });

    private static void LogIn(Playtester game)
    {
        game.Settle().OpenOptions();
        game.Tap("button_login");
        game.Wait(0.5f);
        var sheet = Stage.Find(ConfirmSheet.NodeName)!.GetAllInTree<Label>().ConvertAll(label => label.Text);
        Assert.Contains(game.App.GetGameText(2722), sheet);
        game.AnswerSheet();
    }

    // The network does not follow the playtest's clock.
    private static void WaitInRealTime(Playtester game, Func<bool> condition)
    {
        // Frames keep running during the wait, with 5 ms of real time between them for the server
        // to answer.
        for (var watch = Stopwatch.StartNew(); !condition(); game.Frame())
        {
            Assert.True(watch.Elapsed.TotalSeconds < 30, string.Join('\n', game.Host.LogLines.TakeLast(8)));
            Thread.Sleep(5);
        }
    }
}
