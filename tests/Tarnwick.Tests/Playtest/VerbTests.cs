/*
 * Runs the playtest's verbs through Program.Run and checks that a failed save fails a launch. Run
 * returns the exit code with the captured console text, and Report parses the last line of it as
 * JSON.
 */
using System.Text.Json;
using Tarnwick.Hosting;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Playtest;

/// <summary>The playtest's command lines, as CI and a developer give them.</summary>
public class VerbTests
{
    [Theory]
    [InlineData("monkey", "--minutes", "0.3")]
    [InlineData("damage", "--count", "2")]
    [ExpectsAsserts]
    public void The_edition_asked_for_is_the_one_played(params string[] verb)
    {
        var (code, output) = Run([.. verb, "--variant", "udp", "--seed", "1"]);

        Assert.Equal(0, code);
        Assert.Equal(["Udp"], Report(output).GetProperty("editions").EnumerateArray().Select(edition => edition.GetString()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_launch_that_ends_with_its_save_failed_fails_the_run(bool diskFull)
    {
        using var folder = new TempFolder();
        // An exception from the Stepping handler plays the full disk; without it the same steps
        // must pass.
        using var game = new Playtester(new PlaytestOptions { DataDir = folder.Root });
        ((FilePreferences)game.Host.Preferences).Stepping += _ =>
        {
            if (diskFull)
                throw new IOException("Disk full.");
        };
        // The added coins give the launch a change to save before it closes.
        game.Settle().User.ChangeCoinsCount(5, "test");
        game.Close();

        if (diskFull)
            Assert.Contains("1 of 1 launches", Assert.Throws<PlaytestFailure>(game.RequireSaved).Message);
        else
            game.RequireSaved();
    }

    private static (int Code, string Output) Run(string[] args)
    {
        using var output = new StringWriter();
        var standard = Console.Out;
        // Console.Out belongs to the whole process, so it is put back even if the run throws.
        Console.SetOut(output);
        try
        {
            // A tuple is evaluated from left to right, so the text is read after the run has
            // ended.
            return (Program.Run(args), output.ToString());
        }
        finally
        {
            Console.SetOut(standard);
        }
    }

    // The report is the last line.
    private static JsonElement Report(string output) =>
        JsonDocument.Parse(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]).RootElement;
}
