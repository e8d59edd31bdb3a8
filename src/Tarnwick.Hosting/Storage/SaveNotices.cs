using System.Text.RegularExpressions;

namespace Tarnwick.Hosting;

/// <summary>What the player is told about the save, from the game's text table. Each comes on two lines, as a message box does not wrap.</summary>
public static class SaveNotices
{
    public static string Of(SaveDamage damage, Func<int, string> text) =>
        text(damage.Restored ? TextIds.SaveRestored : TextIds.SaveStartedAfresh) + "\n" + Fill(text(TextIds.SaveKeptAs), damage.KeptAs);

    /// <summary>A save that failed during play, which the game tries again.</summary>
    public static string OfFailure(string file, string reason, Func<int, string> text) =>
        Fill(text(TextIds.SaveNotSaved), file, reason) + "\n" + text(TextIds.SaveKeepsTrying);

    /// <summary>The game has ended with its latest progress unsaved.</summary>
    public static string OfUnsaved(string file, string reason, Func<int, string> text) => Fill(text(TextIds.SaveLatestNotSaved), file, reason);

    // Not string.Format, which a brace in a translation or a path would stop; in one pass, so that a value is never filled in.
    private static string Fill(string text, params string[] values) =>
        Regex.Replace(text, @"\{(\d)\}", place => place.Groups[1].Value[0] - '0' is var i && i < values.Length ? values[i] : place.Value);
}
