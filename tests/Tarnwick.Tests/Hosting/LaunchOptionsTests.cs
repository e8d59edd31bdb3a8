using System.CommandLine;
using Tarnwick.Hosting;

namespace Tarnwick.Tests.Hosting;

public class LaunchOptionsTests
{
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--settings")]
    public void An_empty_name_is_a_worded_usage_error(string option)
    {
        var (result, started, errors) = Launch(option, "");

        // Both halves matter: the exit code reports the error, and the false shows that the start
        // was not reached.
        Assert.Equal((LaunchOptions.UsageError, false), (result, started));
        Assert.Contains($"{option} needs", errors);
        Assert.DoesNotContain("Exception", errors);
    }

    [Theory]
    [InlineData("xx")]
    [InlineData("")]
    [InlineData("english")]
    public void An_unknown_language_is_a_usage_error_that_lists_the_languages(string language)
    {
        var (result, started, errors) = Launch("--language", language);

        Assert.Equal((LaunchOptions.UsageError, false), (result, started));
        Assert.Contains("--language", errors);
        // The list names six languages. "uk" is accepted as well, as the next test shows, but is
        // not offered here.
        Assert.Contains("en, ru, de, es, fr or pt", errors);
    }

    [Theory]
    [InlineData("de", "de")]
    [InlineData("pt-BR", "pt")] // as a system names its locale
    [InlineData("FR_ca.UTF-8", "fr")]
    [InlineData("uk", "uk")] // reads the Russian texts
    public void A_language_is_given_by_its_code_with_or_without_a_region(string given, string language)
    {
        var root = new RootCommand();
        var options = new LaunchOptions(root);
        var line = root.Parse(["--language", given]);

        Assert.Empty(line.Errors);
        // Case and region are dropped: "FR_ca.UTF-8" is cut at the underscore and lowered to "fr".
        Assert.Equal(language, options.Language(line));
    }

    [Fact]
    public void A_usable_line_starts_the_game()
    {
        var (result, started, errors) = Launch("--data-dir", "saves");

        Assert.Equal((0, true, ""), (result, started, errors));
    }

    [Fact]
    public void A_settings_file_given_by_name_is_named_in_its_errors()
    {
        using var folder = new TempFolder();
        // The first file is valid JSON with a value of the wrong type, the second breaks off in
        // the middle. Both errors must begin with the full path, since the player chose the file.
        folder.Write("staging.json", """{ "variant": 7 }""");
        folder.Write("torn.json", """{ "variant": """);

        foreach (string file in (string[])["staging.json", "torn.json"])
        {
            var root = new RootCommand();
            var options = new LaunchOptions(root);
            var message = Assert.Throws<SettingsException>(() => options.Settings(root.Parse(["--settings", folder.PathOf(file)]))).Message;

            Assert.StartsWith(folder.PathOf(file) + ":", message);
        }
    }

    /// <summary>
    /// Runs the arguments as a program start would and returns the exit code, whether the start was
    /// reached, and the error text. Ordinary output is thrown away.
    /// </summary>
    private static (int Result, bool Started, string Errors) Launch(params string[] args)
    {
        var root = new RootCommand();
        // The constructor adds its options to root, so the object itself is not needed here.
        _ = new LaunchOptions(root);
        bool started = false;
        root.SetAction(_ =>
        {
            started = true;
            return 0;
        });
        var errors = new StringWriter();

        int result = LaunchOptions.Invoke(root, args, new InvocationConfiguration { Error = errors, Output = TextWriter.Null });
        return (result, started, errors.ToString());
    }
}
