using System.Text.Json;
using System.Text.Json.Serialization;
using System.Xml;

namespace Tarnwick.Game;

// The copy of the progress on the server: pushed as one text, and merged back when it is further on than this profile.
public partial class User
{
    private static readonly string[] s_keepLargerNames = ["lr_", "ci_", "bomb", "move", "undo"];

    private bool m_serverAnswered;
    private bool m_pushWaiting;

    /// <summary>Pushes the progress. The push waits until a pull has been answered, lest a fresh profile replace a better copy.</summary>
    public void SaveToServerMobileProgress()
    {
        if (Globals.gFacebookId == "")
            return;

        m_pushWaiting = !m_serverAnswered;
        if (m_pushWaiting)
            return;

        var payload = BuildSaveStrForFB();
        Globals.gGameApp.CallPhpScript("save_mobile.php", 0, SaveToServerMobileProgressComplete, new Dictionary<string, string>
        {
            ["user_id"] = Globals.gFacebookId,
            ["level"] = Stored.Text(CommonFunctions.GetUserLinearLevel()),
            ["save_data"] = payload,
            ["save_data_hash"] = CommonFunctions.CalcMD5Hash(payload),
        });
    }

    /// <summary>The reply to a push says nothing that the game needs.</summary>
    public void SaveToServerMobileProgressComplete(string data)
    {
    }

    public void LoadFromServerMobileProgress()
    {
        if (Globals.gFacebookId == "")
        {
            Log.Write("Facebook Id Null!");
        }
        else if (Globals.gWasLoadedProgressFromFb)
        {
            Log.Write("Was loaded from FB!");
        }
        else
        {
            var fields = new Dictionary<string, string> { ["user_id"] = Globals.gFacebookId };
            Globals.gGameApp.CallPhpScript("load_mobile.php", 0, LoadFromServerMobileProgressComplete, fields);
        }
    }

    public void LoadFromServerMobileProgressComplete(string data)
    {
        // A reply that cannot be read, such as a hotspot's log-in page, says nothing about the copy, so pushes go on waiting.
        var readable = TryReadReply(data, out var level, out var payload);
        if (!readable || data.Trim() is "" or "null")
            Log.Write("Data null!");

        if (!readable)
            return;

        if (level > CommonFunctions.GetUserLinearLevel())
            TakeServerCopy(payload);

        m_serverAnswered = true;
        if (m_pushWaiting)
            SaveToServerMobileProgress();
    }

    /// <summary>Whether the merge keeps the larger of the two values: results, achievements, item parts and boosters.</summary>
    public bool IsNeedRewriteLoadingValueFromFB(string flagName) => s_keepLargerNames.Any(flagName.Contains);

    public string BuildSaveStrForFB() =>
        string.Join('|', m_flags.Select(flag => $"{flag.Key}={flag.Value}"))
        + $"|coins={Stored.Text(m_coins)}|hearts={Stored.Text(m_hearts)}";

    /// <summary>Reads a pull's reply; one that is empty or has no level means that the server holds no copy.</summary>
    private static bool TryReadReply(string data, out int? level, out string? payload)
    {
        (level, payload) = (null, null);
        try
        {
            if (!string.IsNullOrWhiteSpace(data) && JsonSerializer.Deserialize<PullReply>(data, JsonSerializerOptions.Web) is { } reply)
                (level, payload) = reply;

            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void TakeServerCopy(string? payload)
    {
        Log.Write("ok 1!");
        Globals.gWasLoadedProgressFromFb = true;
        if (payload == null)
            return;

        // The reply can come in the middle of play; the notice's only button reloads the map.
        Globals.gGameApp.CloseAllDialogs();
        if (Board?.StartDialog<InfoDialog>(DialogNames.Info) is { } notice)
        {
            notice.Init(TextIds.ProgressRestored, true);
            notice.m_needCheckClickOut = false;
        }

        var entries = new List<(string Name, string Value)>();
        foreach (var entry in payload.Split('|').Where(entry => !entry.Contains(ProfileKeys.DailyGiftPrizes)))
        {
            // A character that XML cannot hold would make every later save fail.
            if (entry.Split('=') is [var name, var value] && entry.All(XmlConvert.IsXmlChar))
                entries.Add((name, value));
            else
                CommonFunctions.Fail();
        }

        var admitted = Admitted(entries);
        for (int i = 0; i < entries.Count; i++)
        {
            if (admitted[i])
                MergeEntry(entries[i].Name, entries[i].Value);
        }

        RequestSave();
    }

    /// <summary>
    /// Which entries fit into the profile. A copy that would make the profile larger than a load takes would be saved, refused
    /// at the next start together with the copy before it, and so cost the player everything; so what fits is taken, the
    /// entries that improve this profile first, then the progress that it lacks, then other names, each group in order.
    /// </summary>
    private bool[] Admitted(List<(string Name, string Value)> entries)
    {
        int room = MaxMergedLength - BuildDocument().Length, left = 0;
        var admitted = new bool[entries.Count];
        foreach (int i in Enumerable.Range(0, entries.Count).OrderBy(i => MergeRank(entries[i].Name)))
        {
            int growth = Growth(entries[i].Name, entries[i].Value);
            if (growth > room)
            {
                left++;
                continue;
            }
            (admitted[i], room) = (true, room - growth);
        }

        if (left > 0)
            Log.Write($"The server's copy holds more than any profile; {Stored.Text(left)} of its {Stored.Text(entries.Count)} entries were left out.");
        return admitted;
    }

    private int MergeRank(string name) =>
        m_flags.ContainsKey(name) || name is "coins" or "hearts" ? 0 : IsNeedRewriteLoadingValueFromFB(name) ? 1 : 2;

    /// <summary>How many characters the entry may add to the stored document, at most.</summary>
    private int Growth(string name, string value) =>
        m_flags.TryGetValue(name, out var local) ? Math.Max(0, StoredLength(value) - StoredLength(local))
        : name is "coins" or "hearts" ? 0
        : FlagMarkupLength + StoredLength(name) + StoredLength(value);

    private void MergeEntry(string name, string value)
    {
        if (m_flags.TryGetValue(name, out var local))
            m_flags[name] = KeepInRange(name, IsNeedRewriteLoadingValueFromFB(name) ? Larger(local, value) : value);
        else if (name == "coins")
            m_coins = Math.Max(m_coins, OutOfRange(value, 0, int.MaxValue) ?? Parse.IntOrZero(value));
        else if (name == "hearts")
            m_hearts = Math.Max(m_hearts, OutOfRange(value, 0, int.MaxValue) ?? Parse.IntOrZero(value));
        else
            m_flags[name] = KeepInRange(name, value);
    }

    private static string Larger(string local, string server)
    {
        if (IsTrue(local))
            return local;

        var localCount = Parse.IntOrZero(local);
        return localCount > Parse.IntOrZero(server) ? Stored.Text(localCount) : server;
    }

    private sealed record PullReply(int? Level, [property: JsonPropertyName("save_data")] string? SaveData);
}
