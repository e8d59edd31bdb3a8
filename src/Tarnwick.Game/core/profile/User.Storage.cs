using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Tarnwick.Game;

// Loading and saving. The profile lives in the preferences; the files in the data folder are only ever read, when those hold none.
public partial class User
{
    /// <summary>The preferences key of the stored document.</summary>
    public const string SaveKey = "save_xml";

    /// <summary>Far beyond the profile of a player who has won every level.</summary>
    private const int MaxDocumentLength = 4 << 20;

    /// <summary>
    /// The most that a server's copy may bring the document to: several complete profiles, and room to play on before the
    /// profile comes near what a load takes.
    /// </summary>
    private const int MaxMergedLength = MaxDocumentLength / 4;

    /// <summary>A profile holds the root, its flags and their entries; anything much deeper was never written by the game.</summary>
    private const int MaxDocumentDepth = 8;

    /// <summary>How long a save that failed waits before the next try.</summary>
    private const float SaveRetrySeconds = 3;

    public bool m_needSave;

    private float m_saveRetryWait;

    /// <summary>Nothing is written before this is set, or a save during start-up would replace the stored profile.</summary>
    public bool m_loadComplete;

    public void Load()
    {
        m_loadComplete = false;
        var stored = Stage.Host.Preferences.Get(SaveKey);
        try
        {
            if (stored == "")
                LoadFromXml();
            else
                LoadFromFile("", stored);
        }
        catch (XmlException error)
        {
            DevToDevRealization.CustomEvent("preferences_xml_broken");
            Log.Write("Preferences XML is broken! " + error.Message);
            KeepBrokenProfile(stored);
        }

        m_loadComplete = true;
    }

    /// <summary>With <paramref name="delay"/> the profile is written at the next frame, otherwise now; true once it is on disk.</summary>
    public bool Save(bool delay, bool fromOnDestroy = false)
    {
        m_needSave |= delay;
        if (delay || !m_loadComplete)
            return false;

        var document = BuildDocument();
        if (document.Length > MaxDocumentLength)
        {
            // The next start would refuse it and go back to the copy before, which the save after this one would replace as well.
            m_needSave = false;
            CommonFunctions.Fail($"The profile has grown to {Stored.Text(document.Length)} characters, more than a load takes; the last good save is kept.");
            return false;
        }

        Stage.Host.Preferences.Set(SaveKey, document);
        bool saved = Stage.Host.Preferences.Save();

        // A save that failed stays due, or a win on a full disk would wait for the next change to reach the disk.
        (m_needSave, m_saveRetryWait) = (!saved, saved ? 0 : SaveRetrySeconds);
        return saved;
    }

    /// <summary>Why the text is no profile that can be loaded; null when it is one, or when it is "" and so holds none.</summary>
    public static string? ProblemOf(string document)
    {
        if (document == "")
            return null;
        try
        {
            ParseDocument(document);
            return null;
        }
        catch (XmlException error)
        {
            return error.Message;
        }
    }

    /// <summary>Loads the first sound one of the profile file and its two backups.</summary>
    public void LoadFromXml()
    {
        var stem = Globals.gPremiumPcBuild ? "profile_premium" : "profile";
        (string Ending, string? Report)[] files = [("", null), ("_backup", "load_from_backup"), ("_backup_2", "load_from_backup_2")];
        foreach (var (ending, report) in files)
        {
            var fileName = $"{stem}{ending}.xml";
            if (!IsFileValidXml(fileName))
                continue;

            LoadFromFile(fileName, "");
            if (report != null)
                DevToDevRealization.CustomEvent(report);

            return;
        }
    }

    /// <summary>Applies the document in the named file of the data folder or, without a name, in <paramref name="fileData"/>.</summary>
    /// <exception cref="XmlException">The document is malformed; nothing of it has been applied.</exception>
    public void LoadFromFile(string fileName, string fileData)
    {
        var text = fileName != "" ? ReadDataFile(fileName) : fileData;
        if (string.IsNullOrEmpty(text))
            CommonFunctions.Fail(Xml.NoRootMessage);
        else
            ReadDocument(ParseDocument(text));
    }

    /// <summary>Whether the data folder has that file and it is well-formed; a malformed one is reported.</summary>
    public bool IsFileValidXml(string fileName)
    {
        if (ReadDataFile(fileName) is not { } text)
            return false;

        try
        {
            ParseDocument(text);
            return true;
        }
        catch (XmlException error)
        {
            DevToDevRealization.CustomEvent("save_file_broken");
            Log.Write("Save file broken!!! " + error.Message);
            CommonFunctions.Fail();
            return false;
        }
    }

    /// <summary>
    /// Writes a reward at the moment it is claimed, together with the mark that it was: a kill before the next frame would
    /// otherwise take it back. Its picture may still be on the way to the counter.
    /// </summary>
    public void StoreClaim() => Save(delay: false);

    /// <summary>A failed save is tried again a few seconds later, until it lands.</summary>
    private void UpdateSave()
    {
        m_saveRetryWait -= Time.Delta;
        if (m_needSave && m_saveRetryWait <= 0)
            Save(delay: false);
    }

    private void RequestSave() => Save(delay: true);

    /// <exception cref="XmlException">The text is no document, or is larger or deeper than any profile.</exception>
    private static XElement ParseDocument(string text)
    {
        if (text.Length > MaxDocumentLength)
            throw new XmlException($"The profile has {text.Length} characters, far more than any real one.");

        // Read once before the document is built: the reader stops at the first element too deep, long before a deep nest
        // could hold up the start for minutes.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, MaxCharactersInDocument = MaxDocumentLength };
        using (var reader = XmlReader.Create(new StringReader(text), settings))
        {
            while (reader.Read())
            {
                if (reader.Depth > MaxDocumentDepth)
                    throw new XmlException("The profile is nested far deeper than any real one.");
            }
        }
        return XElement.Parse(text);
    }

    private static string? ReadDataFile(string fileName) => CommonFunctions.ReadTextFile(Stage.Host.Data, fileName);

    /// <summary>The next save replaces the broken text, which may be all that is left of weeks of play and can often be repaired.</summary>
    private static void KeepBrokenProfile(string text)
    {
        if (!Stage.Host.Data.Write($"profile_broken_{Time.SteadyMilliseconds}.xml", Encoding.UTF8.GetBytes(text)))
            Log.Write("The broken profile could not be copied to the data folder.");
    }
}
