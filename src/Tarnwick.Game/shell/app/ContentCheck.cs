using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Tarnwick.Game;

/// <summary>A content file that is there but cannot be used, named as in the content folder.</summary>
public readonly record struct ContentDamage(string File, string Problem);

/// <summary>
/// Looks over the content files that the game cannot start without. Any of them damaged would leave an empty map, blank
/// labels or a crash in the middle of a word, so the host names the file and stops instead. Other files, such as a level's,
/// are named in the log when they are read, and the game plays on without them.
/// </summary>
public static class ContentCheck
{
    public const string SettingsFile = "game_settings.xml";

    private static readonly UTF8Encoding StrictText = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The first damaged file of those that a player of the language needs; null when they are sound.</summary>
    /// <param name="language">The player's two-letter code, as the host hands it to the game.</param>
    public static ContentDamage? FindDamage(IFolder content, string language)
    {
        string table = TableOf(GameApp.LanguageSuffixes.GetValueOrDefault(language, GameTextManager.English));

        // Every table holds the same texts, so another one shows which lines a table has lost.
        string other = TableOf(table == TableOf(GameTextManager.English) ? "" : GameTextManager.English);
        var checks = new List<(string File, Func<byte[], string?> Problem)>
        {
            (Resources.ImageIndex, Resources.IndexProblem),
            (SettingsFile, XmlProblem),
            (table, bytes => TableProblem(bytes, content.Read(other))),
        };
        checks.AddRange(Font.Files.Select(file => (file, (Func<byte[], string?>)(bytes => Font.Problem(bytes)))));
        foreach (var (file, problemOf) in checks)
        {
            if (content.Read(file) is { } bytes && problemOf(bytes) is { } problem)
                return new ContentDamage(file, problem);
        }
        return null;
    }

    private static string TableOf(string suffix) => GameTextManager.TableName + suffix + ".txt";

    private static string? XmlProblem(byte[] bytes)
    {
        try
        {
            _ = XElement.Parse(StrictText.GetString(bytes).TrimStart('\uFEFF'));
            return null;
        }
        catch (DecoderFallbackException)
        {
            return "it holds bytes that are no text";
        }
        catch (XmlException error)
        {
            return $"it is no whole document from line {error.LineNumber} on";
        }
    }

    private static string? TableProblem(byte[] bytes, byte[]? other)
    {
        string text;
        try
        {
            text = StrictText.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return "it holds bytes that are no text";
        }
        if (!text.EndsWith('\n'))
            return "it is cut short";
        if (other == null)
            return null;
        var ids = Ids(text);
        int lost = Ids(Encoding.UTF8.GetString(other)).Count(id => !ids.Contains(id));
        return lost > 0 ? $"it lacks {lost} of the game's texts" : null;
    }

    private static HashSet<string> Ids(string table) =>
        [.. GameTextManager.Entries(table.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)).Select(entry => entry.Id)];
}
