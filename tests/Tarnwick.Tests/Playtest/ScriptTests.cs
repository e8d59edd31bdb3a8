/*
 * Runs a script that opens the options, takes a picture and reports the state, then checks that
 * the report and the picture show the same dialog.
 */
using System.Text.Json;
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Playtest;

public class ScriptTests : GameTest
{
    [Fact]
    public void A_picture_shows_the_dialog_that_the_report_calls_open()
    {
        using var folder = new TempFolder();
        string picture = folder.PathOf("a.png");
        var report = new StringWriter();
        // The whole report is parsed as one JSON document, so the script may hold only one state
        // command.
        new Script(Game, report).Run(new StringReader($"settle\nplay 1 1\ntap button_options\nshot {picture}\nstate\n"));

        var state = JsonDocument.Parse(report.ToString()).RootElement;
        Assert.Equal([DialogNames.Options], state.GetProperty("dialogs").EnumerateArray().Select(name => name.GetString()));
        Assert.Contains("button_close", state.GetProperty("buttons").EnumerateArray().Select(name => name.GetString()));

        // The card stands in the middle of the screen, where the picture of the whole screen shows it as it looks alone.
        using var alone = Stage.Capture(Game.App.GetDialog<OptionsDialog>()!.Node, Screen.Bounds, 0.5f);
        var (shot, card) = (Texture.Decode(File.ReadAllBytes(picture))!, Texture.Decode(alone.Texture.EncodePng())!);
        var (x, y) = (shot.Width / 2, shot.Height / 2);
        // An opaque pixel proves that the card covers this point. Through a transparent one the
        // map would show, and the comparison below would mean nothing.
        Assert.Equal(1, card.GetPixel(x, y).A, 0.01);
        Assert.Equal(card.GetPixel(x, y), shot.GetPixel(x, y));
    }
}
