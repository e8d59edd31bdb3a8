/*
 * Checks how the local profile and the copy on the progress server are brought together. The test
 * class is itself the web transport: it records pushes and holds back the answer to a pull until
 * LogIn supplies one. A push requested before that answer has to wait, and the reply then decides
 * whether the local save is pushed as it is, merged with the copy first, or not sent at all. Tests
 * compare the pushed fields, the save string or the profile after a restart.
 */
using System.Text;
using Tarnwick.Game;

namespace Tarnwick.Tests.Core;

public class ServerCopyTests : CoreTest, IWebTransport
{
    private readonly List<IReadOnlyDictionary<string, string>> pushes = [];
    private Action<WebReply>? answerPull;

    public ServerCopyTests()
    {
        // Restarting with this object as the web service routes the game's requests into PostForm.
        // It must come before the stars are added, so that they go into the restarted profile.
        Restart(new GameOptions { ProgressServerAddress = "https://server.test/" }, new GameServices { Web = this });
        Globals.gFacebookId = "42";
        Profile.ChangeStarsCount(3);
    }

    void IWebTransport.PostForm(string address, IReadOnlyDictionary<string, string> fields, Action<WebReply> done)
    {
        // A pull is told from a push by its address. Its callback is kept and not called, which
        // lets a test look at the time before the server answers.
        if (address.Contains("load_mobile.php"))
            answerPull = done;
        else
            pushes.Add(fields);
    }

    void IWebTransport.Download(string address, Action<WebReply> done) => throw new NotSupportedException();

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"level":10001,"save_data":"stars=9"}""")] // no further than this profile
    public void A_push_waits_for_the_pull_and_then_replaces_a_copy_that_is_no_better(string reply)
    {
        LogIn(reply);
        var expected = new Dictionary<string, string>
        {
            ["user_id"] = "42",
            ["level"] = "10001",
            ["save_data"] = "stars=3|coins=50|hearts=5",
            ["save_data_hash"] = "49f019a52b5bfd561a4a4e42c268d6b7",
        };
        // Level 10001 is level 1 by day and level 1 in twilight. Assert.Single also rules out a
        // second push.
        Assert.Equal(expected, Assert.Single(pushes));
    }

    /// <summary>
    /// The rows fail in different ways: not JSON, not an object, a level that is no number, save
    /// data that is no string, and half of a surrogate pair. A push after any of them could
    /// overwrite a copy that was never read.
    /// </summary>
    [Theory]
    [InlineData("<html>Please log in</html>")]
    [InlineData("[1]")]
    [InlineData("""{"level":"high","save_data":"stars=9"}""")]
    [InlineData("""{"level":20001,"save_data":{"stars":9}}""")]
    [InlineData("""{"level":20001,"save_data":"stars=\ud800"}""")]
    public void An_unreadable_reply_changes_nothing_here_or_on_the_server(string reply)
    {
        LogIn(reply);
        Assert.Equal("stars=3|coins=50|hearts=5", Profile.BuildSaveStrForFB());
        Assert.False(Globals.gWasLoadedProgressFromFb);
        Assert.Empty(pushes);
    }

    [Fact]
    [ExpectsAsserts("User.ServerCopy.cs")]
    public void A_better_copy_is_merged_without_losing_what_was_earned_here_and_only_then_pushed()
    {
        Profile.SetIntFlag("bomb_hint_count", 7);
        Profile.SetIntFlag("ci_moss", 1);
        Profile.SaveLevelAchivement("island_1_1", "need_pairs", true);
        Profile.SaveLevelAchivement("island_1_1", "need_coeff", false);
        // The level arrives as a quoted number here and is still accepted. The gift entry has a
        // second equals sign, "stray" has none and "bell" holds a control character; none of the
        // three may reach the merged save.
        const string copy = "stars=2|bomb_hint_count=5|ci_moss=4|lr_island_1_1_need_pairs=False|lr_island_1_1_need_coeff=True"
            + @"|dayly_gift_prize_info=bomb=1|stray|bell=\u0007|lr_island_1_1=3|coins=300|hearts=1";
        LogIn($$"""{"level":"20001","save_data":"{{copy}}"}""");

        // The larger count wins for bombs (7 over 5), moss (4 over 1) and hearts (5 over 1), and
        // an achievement stays true if either side has it. Stars follow the copy, even from 3 down
        // to 2.
        const string merged = "stars=2|bomb_hint_count=7|ci_moss=4|lr_island_1_1_need_pairs=True|lr_island_1_1_need_coeff=True"
            + "|lr_island_1_1=3|coins=300|hearts=5";
        Assert.Equal(merged, Assert.Single(pushes)["save_data"]);

        // Update followed by a restart shows that the merge reached the stored profile and not
        // just memory.
        Profile.Update();
        Restart();
        Assert.Equal(merged, Profile.BuildSaveStrForFB());
    }

    [Fact]
    public void Counts_in_a_better_copy_are_kept_within_their_range()
    {
        const string copy = "stars=-100|keys=-50|balloons=-3|bomb_hint_count=-4|ci_moss=99999999999|lr_island_1_2=7"
            + "|lr_island_1_2_need_pairs=True|coins=-9|hearts=99999999999";
        LogIn($$"""{"level":20001,"save_data":"{{copy}}"}""");

        // Negative counts become 0, oversized ones stop at 2147483647 and a level result of 7
        // becomes 3. Coins of -9 leave the local 50 in place.
        const string kept = "stars=0|keys=0|balloons=0|bomb_hint_count=0|ci_moss=2147483647|lr_island_1_2=3"
            + "|lr_island_1_2_need_pairs=True|coins=50|hearts=2147483647";
        Assert.Equal(kept, Profile.BuildSaveStrForFB());
        Assert.Equal(0, Failures);
    }

    [Fact]
    public void A_copy_too_large_for_the_profile_is_trimmed_to_what_a_load_takes_and_keeps_its_progress()
    {
        // Some two megabytes of names that no game wrote, with the progress behind them.
        string junk = string.Concat(Enumerable.Range(0, 125_000).Select(n => $"unknown_{n}=1|"));
        // The progress stands last, so a trim that simply kept the beginning would lose it.
        LogIn($$"""{"level":20001,"save_data":"{{junk}}lr_island_1_2=3|stars=9|coins=300|hearts=5"}""");
        Profile.Update();

        Assert.Null(User.ProblemOf(Host.StoredProfile));
        Assert.Contains(Host.Lines, line => line.Contains("left out"));
        Restart();
        Assert.Equal((3, 9, 300), (Profile.GetIntFlagByName("lr_island_1_2"), Profile.GetStarsCount(), Profile.m_coins));
    }

    private void LogIn(string reply)
    {
        // The save is requested while the load is still unanswered. The empty list proves that it
        // waits, and only then is the held callback given the reply.
        Profile.LoadFromServerMobileProgress();
        Profile.SaveToServerMobileProgress();
        Assert.Empty(pushes);
        answerPull!(new WebReply(Encoding.ASCII.GetBytes(reply)));
    }
}
