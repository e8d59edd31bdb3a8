using Tarnwick.Game;
using Tarnwick.Hosting;

namespace Tarnwick.Tests.Hosting;

public class DeploymentSettingsTests
{
    private const string Secret = "abcdefghijklmnopqrstuvwxyz012345";

    [Fact]
    public void The_shipped_file_holds_the_defaults()
    {
        var shipped = DeploymentSettings.Load(Path.Combine(AppContext.BaseDirectory, DeploymentSettings.FileName));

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
}
