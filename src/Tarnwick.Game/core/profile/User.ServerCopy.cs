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

        foreach (var entry in payload.Split('|').Where(entry => !entry.Contains(ProfileKeys.DailyGiftPrizes)))
        {
            // A character that XML cannot hold would make every later save fail.
            if (entry.Split('=') is [var name, var value] && entry.All(XmlConvert.IsXmlChar))
                MergeEntry(name, value);
            else
                CommonFunctions.Fail();
        }

        RequestSave();
    }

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
