/*
 * Runs KillTrial for each kind of claim without a data folder, and for the first claim with one on
 * disk.
 */
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Playtest;

/// <summary>The playtest's "kill" verb, one round of it for each kind of claim.</summary>
public class KillTests
{
    /// <summary>
    /// Cases carry names, and the test looks the claim up again with Single, so two claims of one
    /// name would fail.
    /// </summary>
    public static TheoryData<string> Claims => [.. Claim.All.Select(claim => claim.Name)];

    [Theory]
    [MemberData(nameof(Claims))]
    public void What_a_claim_pays_outlives_a_kill_in_the_two_seconds_after_it(string name)
    {
        using var game = new Playtester();
        KillTrial.Run(game, Claim.All.Single(claim => claim.Name == name), new Random(1), kills: 6);

        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void A_kill_in_a_data_folder_on_disk_keeps_the_reward_in_the_saved_file()
    {
        var folder = Directory.CreateTempSubdirectory("tarnwick-kill-");
        try
        {
            // The game is disposed before the folder is deleted, and the folder goes even if the
            // trial fails.
            using (var game = new Playtester(new PlaytestOptions { DataDir = folder.FullName }))
            {
                KillTrial.Run(game, Claim.All[0], new Random(1), kills: 3);
                Assert.Empty(game.Asserts);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
