namespace Tarnwick.Game;

/// <summary>Every text that the player reads, by numeric id, in the player's language.</summary>
public class GameTextManager
{
    public const string TableName = "gametexts";
    public const string English = "_en";

    public readonly Dictionary<int, string> m_gameTexts = [];

    public GameTextManager()
    {
        ParseGameText();
        if (Globals.gCurrentLangPostfix == English && !Globals.gPremiumPcBuild)
        {
            ReplaceWord("click", "tap");
            ReplaceWord("Click", "Tap");
        }
    }

    public string GetGameText(int textId)
    {
        if (m_gameTexts.TryGetValue(textId, out var text))
            return text;

        CommonFunctions.Fail("Text not found! TextId " + Stored.Text(textId));
        return "no text";
    }

    /// <summary>Reads the table: one entry a line, as id, a blank and the text. A line that holds "//" is a comment.</summary>
    public void ParseGameText()
    {
        var source = ReadSource();
        CommonFunctions.myassert(source.Trim('\r', '\n') != "", "File not found or can't read!");
        foreach (var (id, text) in ReadTable(source))
            m_gameTexts[id] = text;
    }

    /// <summary>The entries of a table's text, as <see cref="ParseGameText"/> reads them.</summary>
    public static Dictionary<int, string> ReadTable(string source)
    {
        var table = new Dictionary<int, string>();
        foreach (var (id, text) in Entries(source.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)))
            table[Parse.Int(id)] = text;
        return table;
    }

    /// <summary>The entries of a table's lines as the id's digits and the text, without the comments.</summary>
    public static IEnumerable<(string Id, string Text)> Entries(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            var blank = line.IndexOf(' ');
            if (blank <= 0 || line.Contains("//"))
                continue;

            var text = line[(blank + 1)..];
            yield return (line[..blank], text.EndsWith(' ') ? text[..^1] : text);
        }
    }

    public void ReplaceWord(string from, string to)
    {
        foreach (var (id, text) in m_gameTexts.Where(entry => entry.Value.Contains(from)).ToList())
            m_gameTexts[id] = text.Replace(from, to);
    }

    private static string ReadSource() =>
        (Globals.gPremiumPcBuild ? CommonFunctions.GetExternalGameTextFile() : null)
        ?? Resources.LoadText(TableName + Globals.gCurrentLangPostfix)
        ?? Resources.LoadText(TableName + English)
        ?? "";
}
