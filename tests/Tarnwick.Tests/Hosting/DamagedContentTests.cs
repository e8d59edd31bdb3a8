using Tarnwick.Game;
using Tarnwick.Hosting;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Hosting;

public class DamagedContentTests
{
    [Theory]
    [InlineData("game_settings.xml", "half", "en")] // would start an empty map
    [InlineData("fonts/bold.ttf", "half", "en")] // would stop on a crash at the first word
    [InlineData("fonts/semibold.ttf", "flip", "en")]
    [InlineData("images.txt", "half", "en")]
    [InlineData("gametexts_de.txt", "half", "de")] // would show "no text" in places
    [InlineData("gametexts_de.txt", "lines", "de")]
    [InlineData("gametexts_en.txt", "lines", "en")]
    [InlineData("gametexts.txt", "lines", "uk")]
    public void A_file_that_the_game_cannot_do_without_stops_the_start_by_name(string file, string damage, string language)
    {
        var options = new PlaytestOptions { Language = language, Content = new DamagedContent(file, damage) };

        var message = Assert.Throws<StartupException>(() => new Playtester(options).Dispose()).Message;

        Assert.StartsWith($"Tarnwick cannot start: its file {file} is damaged (", message);
    }

    [Fact]
    public void The_shipped_content_is_whole_for_every_language()
    {
        foreach (string language in GameApp.LanguageSuffixes.Keys.Append("xx"))
            Assert.Null(ContentCheck.FindDamage(DiskFolder.Content, language));
    }

    [Fact]
    public void Another_language_starts_beside_a_damaged_table()
    {
        using var game = new Playtester(new PlaytestOptions { Language = "fr", Content = new DamagedContent("gametexts_de.txt") });

        Assert.Equal("_fr", Globals.gCurrentLangPostfix);
    }
}
