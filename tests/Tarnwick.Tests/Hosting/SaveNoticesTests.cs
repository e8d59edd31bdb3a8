/*
 * Starts the game on a damaged save and checks that the notices about the damage and about a
 * failed write come in the player's language.
 */
using Tarnwick.Hosting;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Hosting;

public sealed class SaveNoticesTests
{
    [Theory]
    [InlineData("en", "Your save was damaged")]
    [InlineData("ru", "Сохранение было повреждено")]
    [InlineData("de", "Dein Spielstand war beschädigt")]
    [InlineData("es", "Tu partida guardada estaba dañada")]
    [InlineData("fr", "Ta sauvegarde était endommagée")]
    [InlineData("pt", "Seu jogo salvo estava danificado")]
    public void The_notices_of_the_save_speak_the_players_language(string language, string restored)
    {
        using var folder = new TempFolder();
        // The previous file is complete JSON while the current one breaks off inside a key, so the
        // launch finds damage and has an older file to turn to.
        folder.Write(FilePreferences.PreviousFileName, "{\"save_xml\": \"\"}");
        folder.Write(FilePreferences.FileName, "{\"save_x");
        using var game = new Playtester(new PlaytestOptions { DataDir = folder.Root, Language = language });
        var disk = (FilePreferences)game.Host.Preferences;

        string damage = SaveNotices.Of(disk.Damage!, game.Host.GameText);
        Assert.StartsWith(restored, damage);
        Assert.EndsWith($"\n{folder.PathOf(FilePreferences.FileName)}.damaged-1.", damage.Replace(" ", "\n"));

        string failure = SaveNotices.OfFailure(disk.FilePath, "No space left on device", game.Host.GameText);
        Assert.Contains($"{disk.FilePath}", failure);
        Assert.Contains("No space left on device", failure);
        // Only the English notice may hold these words, so a language left without its own text
        // fails.
        Assert.Equal(language == "en", failure.Contains("could not be saved"));
        // A brace would mean that a placeholder was left unfilled.
        Assert.DoesNotContain("{", damage + failure);
    }
}
