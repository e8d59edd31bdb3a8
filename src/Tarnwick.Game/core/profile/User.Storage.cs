using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Tarnwick.Game;

// Loading and saving. The profile lives in the preferences; the files in the data folder are only ever read, when those hold none.
public partial class User
{
    /// <summary>The preferences key of the stored document.</summary>
    public const string SaveKey = "save_xml";

    public bool m_needSave;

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

        m_needSave = false;
        Stage.Host.Preferences.Set(SaveKey, BuildDocument());
        return Stage.Host.Preferences.Save();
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
            ReadDocument(XElement.Parse(text));
    }

    /// <summary>Whether the data folder has that file and it is well-formed; a malformed one is reported.</summary>
    public bool IsFileValidXml(string fileName)
    {
        if (ReadDataFile(fileName) is not { } text)
            return false;

        try
        {
            XElement.Parse(text);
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

    private void RequestSave() => Save(delay: true);

    private static string? ReadDataFile(string fileName) => CommonFunctions.ReadTextFile(Stage.Host.Data, fileName);

    /// <summary>The next save replaces the broken text, which may be all that is left of weeks of play and can often be repaired.</summary>
    private static void KeepBrokenProfile(string text)
    {
        if (!Stage.Host.Data.Write($"profile_broken_{Time.SteadyMilliseconds}.xml", Encoding.UTF8.GetBytes(text)))
            Log.Write("The broken profile could not be copied to the data folder.");
    }
}
