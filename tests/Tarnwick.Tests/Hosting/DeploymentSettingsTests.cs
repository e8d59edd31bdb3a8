/*
 * Checks how DeploymentSettings turns a JSON settings file into GameOptions. Parse is given text
 * directly, while Load is given a path and must also judge what lies there before reading it.
 * Errors must name the setting or the line at fault without quoting its value, because a value may
 * be a secret. The word "hunter2" marks such values, so that a leak shows up in the message.
 */
using System.Runtime.InteropServices;
using Tarnwick.Game;
using Tarnwick.Hosting;

namespace Tarnwick.Tests.Hosting;

public class DeploymentSettingsTests
{
    /// <summary>
    /// These 32 characters are accepted as "analyticsSecret", whereas the seven of "hunter2" are
    /// refused below.
    /// </summary>
    private const string Secret = "abcdefghijklmnopqrstuvwxyz012345";

    [Fact]
    public void The_shipped_file_holds_the_defaults()
    {
        var shipped = DeploymentSettings.Load(Path.Combine(AppContext.BaseDirectory, DeploymentSettings.FileName));

        // The strict comparison also fails on surplus content, such as an extra entry in a list of
        // the shipped file.
        Assert.Equivalent(new GameOptions(), shipped.Options, strict: true);
    }

    [Fact]
    public void Settings_become_options_that_never_print_the_secret()
    {
        var options = DeploymentSettings.Parse($$"""
            { "variant": "mac-store", "developerIds": ["7"], "progressServerAddress": "https://example.org/game",
              "siblingPages": { "other": { "mac": "https://example.org/other" } }, "analyticsSecret": "{{Secret}}" }
            """).Options;

        Assert.Equal((GameVariant.MacStore, "7"), (options.Variant, options.DeveloperIds.Single()));
        // The address was given without a slash at its end and comes back with one, so that a
        // relative path can be appended directly.
        Assert.Equal("https://example.org/game/", options.ProgressServerAddress);
        Assert.Equal(new StorePages(Mac: "https://example.org/other"), options.SiblingPages["other"]);
        Assert.Equal(Secret, options.Analytics.Secret);
        Assert.DoesNotContain(Secret, options.ToString());
    }

    [Theory]
    [InlineData("""{ "variant": "hunter2" }""", "\"variant\"")]
    [InlineData("""{ "touchLayout": "hunter2" }""", "\"touchLayout\"")]
    [InlineData("""{ "developerIds": [7] }""", "\"developerIds\"")]
    [InlineData("""{ "gamePages": { "mac": "file:///hunter2" } }""", "\"gamePages.mac\"")]
    [InlineData("""{ "analyticsSecret": "hunter2" }""", "\"analyticsSecret\"")]
    [InlineData("""{ "varaint": "hunter2" }""", "\"varaint\"")]
    [InlineData("{\n\"analyticsSecret\": hunter2 }", "line 2")]
    public void A_bad_setting_is_named_and_its_value_is_not(string json, string named)
    {
        var message = Assert.Throws<SettingsException>(() => DeploymentSettings.Parse(json)).Message;

        Assert.Contains(named, message);
        Assert.DoesNotContain("hunter2", message);
    }

    [Theory]
    [InlineData("/dev/zero")] // endless, and would fill the memory
    [InlineData("pipe")] // would hang the start, deaf to signals
    [InlineData("folder")]
    [InlineData("large")] // valid, but no settings file is a megabyte long
    public void What_is_no_ordinary_file_of_settings_is_refused_by_name_without_reading_it(string kind)
    {
        using var folder = new TempFolder();
        string path = kind == "/dev/zero" ? kind : folder.PathOf("settings.json");
        switch (kind)
        {
            // A result of 0 means that the pipe was made. Without this check a missing file could
            // pass for a refused pipe. The mode lets the owner read and write.
            case "pipe": Assert.Equal(0, MakeFifo(path, 0b110_000_000)); break;
            case "folder": Directory.CreateDirectory(path); break;
            // Two characters plus MaxFileBytes spaces make the file two bytes too long, though it
            // is still valid JSON.
            case "large": folder.Write("settings.json", "{}" + new string(' ', (int)DeploymentSettings.MaxFileBytes)); break;
        }

        var message = Assert.Throws<SettingsException>(() => DeploymentSettings.Load(path)).Message;

        Assert.StartsWith(path + " cannot be used: it ", message);
    }

    /// <summary>
    /// Comes from the C library, so this test needs a Unix-like system.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
