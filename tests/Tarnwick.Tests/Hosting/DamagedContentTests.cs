/*
 * Starts the game on content in which one file is damaged and checks how it copes. Files it cannot
 * do without must stop the start with a StartupException that names them, while a broken picture
 * or sound is replaced and logged. Two further tests go through the undamaged content, so they
 * fail both on a broken shipped file and on a check that is too strict.
 */
using Tarnwick.Game;
using Tarnwick.Hosting;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Hosting;

public class DamagedContentTests
{
    /// <summary>
    /// Each text table is paired with a language that reads it, as a damaged table of another
    /// language does not stop the start; "uk" is the one paired with gametexts.txt.
    /// </summary>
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

        // The constructor is what should throw. Dispose is reached when it does not, so that a
        // game started by mistake is closed again.
        var message = Assert.Throws<StartupException>(() => new Playtester(options).Dispose()).Message;

        Assert.StartsWith($"Tarnwick cannot start: its file {file} is damaged (", message);
    }

    [Fact]
    public void The_shipped_content_is_whole_for_every_language()
    {
        // "xx" is added as a code that LanguageSuffixes does not hold.
        foreach (string language in GameApp.LanguageSuffixes.Keys.Append("xx"))
            Assert.Null(ContentCheck.FindDamage(DiskFolder.Content, language));
    }

    [Theory]
    [InlineData("images/board/hud_bottom.webp")] // was drawn half, without a word
    [InlineData("images/chips/faces/set_1_f3_l_hr.png")]
    [InlineData("sounds/button_click.wav")] // played its start, without a word
    public void A_picture_or_sound_that_the_game_can_do_without_is_named_once_when_cut_short(string file)
    {
        using var game = new Playtester(new PlaytestOptions { Content = new DamagedContent(file) });
        // Resources finds a picture or sound by its path without the extension, while the log line
        // names the whole file.
        string path = file[..file.LastIndexOf('.')];

        // Loads twice and releases in between, so that the second load is not simply served by
        // what the first left behind; the log must still hold one line. A width of 1 tells the
        // replacement from a picture that was decoded in part.
        for (int tries = 0; tries < 2; tries++)
        {
            if (file.EndsWith(".wav", StringComparison.Ordinal))
                Assert.NotNull(Resources.LoadClip(path));
            else
                Assert.Equal(1, Resources.LoadSprite(path)!.Texture.Image.Width);
            Resources.ReleaseUnused();
        }
        game.Settle();

        Assert.Single(game.Host.LogLines, line => line.StartsWith($"The content file {file} is damaged: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_shipped_picture_decodes_whole()
    {
        using var game = new Playtester();
        foreach (var sprite in Resources.SpritesUnder(""))
        {
            // Reading Image is what makes the picture decode, hence the discarded value. The
            // release after it keeps the decoded pictures from piling up in memory.
            _ = sprite.Texture.Image;
            sprite.Texture.Release();
        }

        Assert.DoesNotContain(game.Host.LogLines, line => line.StartsWith("The content file ", StringComparison.Ordinal));
    }

    [Fact]
    public void Another_language_starts_beside_a_damaged_table()
    {
        using var game = new Playtester(new PlaytestOptions { Language = "fr", Content = new DamagedContent("gametexts_de.txt") });

        Assert.Equal("_fr", Globals.gCurrentLangPostfix);
    }
}
