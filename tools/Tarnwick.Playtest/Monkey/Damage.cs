/*
 * Makes damaged profiles and server replies out of good ones, at two depths: single entries
 * changed while the text around them stays well formed, or raw bytes changed whatever they belong
 * to. SpoilProfile and SpoilReply take the text apart into names and values, let SpoilEntries
 * change some, and put it together again. Every choice draws from the one dice, so adding or
 * moving a draw changes the damage that a seed gives from there on. Notes gathers what was done,
 * in order.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tarnwick.Playtest;

/// <summary>Spoils saves and server replies as bad disks, hand editing and broken servers do.</summary>
public sealed partial class Damage(int seed)
{
    /// <summary>
    /// Several lie on either side of the int and long limits: 2147483647 still fits an int,
    /// 2147483648 does not. None holds a '|', which would split an entry of a server reply in two.
    /// </summary>
    private static readonly string[] BadValues =
    [
        "", " ", "-1", "0", "1", "3", "7", "28", "47", "99", "-500", "1000000", "2147483647", "-2147483648", "99999999999999999999",
        "2147483648", "-2147483649", "9223372036854775807", "-9223372036854775808", "1e30", "-1e30", "3.4e38", "1e300", "1e-50",
        "-0", "+7", "0x10", "0.5", "1,5", "NaN", "Infinity", "True", "False", "yes", "none", "store",
        "x_y z=1-2", "{0}", "<color=", "Ж😀", "2147483000", "-2147483000", "16777217",
    ];

    /// <summary>
    /// Put into the reply unquoted, each as one whole JSON value, so the reply keeps its shape
    /// while a member may have the wrong type or range.
    /// </summary>
    private static readonly string[] BadJson =
        ["null", "true", "[]", "{}", "\"x\"", "\"\"", "-1", "0", "1.5", "1e400", "2147483647", "\"\\ud800\""];

    /// <summary>Flags that the game reads but that many saves do not have yet.</summary>
    private static readonly string[] RareFlags =
    [
        ProfileKeys.Keys, ProfileKeys.Balloons, ProfileKeys.TwilightStarCoeff, ProfileKeys.StarScoresCoeff, ProfileKeys.DailyGiftDay,
        ProfileKeys.IslandCompleteShownTwilight, ProfileKeys.RealPurchase(0), ProfileKeys.RealPurchaseCount, ProfileKeys.LastOfferName,
        ProfileKeys.HardChipsCount, ProfileKeys.HardLevelCount, ProfileKeys.NewChipTutor, ProfileKeys.AdventureInfo, ProfileKeys.ActiveTask,
    ];

    /// <summary>
    /// The complement, -6 for seed 5, keeps these draws apart from dice made with the seed itself.
    /// </summary>
    private readonly Random dice = Dice.For(~seed);

    /// <summary>What has been done, for the report of a failure.</summary>
    public List<string> Notes { get; } = [];

    /// <summary>
    /// One time in six the bytes are spoiled and the result may no longer parse, so callers must
    /// check it; otherwise it remains a well-formed document.
    /// </summary>
    public string SpoilProfile(string save)
    {
        if (dice.OneIn(6))
            return SpoilText(save);

        var root = XElement.Parse(save);
        var flags = root.Element("flags")!;
        var attributes = root.Attributes().ToDictionary(entry => entry.Name.LocalName, entry => entry.Value);
        var values = flags.Elements().ToDictionary(flag => (string)flag.Attribute("name")!, flag => (string)flag.Attribute("value")!);
        SpoilEntries(attributes, dice.Next(4), ["offer", "offer_time", "time_from_last_offer"]);
        SpoilEntries(values, dice.Next(1, 10), RareFlags);

        // Both sets are rebuilt from the dictionaries, so entries that were removed disappear and
        // rare ones that were added get written.
        root.ReplaceAttributes(attributes.Select(entry => new XAttribute(entry.Key, entry.Value)));
        flags.ReplaceNodes(values.Select(entry =>
            new XElement("flag", new XAttribute("name", entry.Key), new XAttribute("value", entry.Value))));
        return root.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>A pull's reply that claims to be further on than any player, so that the game takes what it can read of it.</summary>
    public string SpoilReply(string serverCopy)
    {
        // Needs entries with unique names and an '=' in each. Only the first '=' splits: a=b=c
        // gives a and b=c.
        var values = serverCopy.Split('|').Select(entry => entry.Split('=', 2)).ToDictionary(entry => entry[0], entry => entry[1]);
        SpoilEntries(values, dice.Next(1, 10), RareFlags);
        string payload = string.Join('|', values.Select(entry => $"{entry.Key}={entry.Value}"));

        // Some megabytes of names that no game wrote, before the progress, as a server that keeps every key it was ever sent.
        if (dice.OneIn(6))
        {
            // About 2 or 6.7 million characters.
            int count = dice.Pick(125_000, 400_000);
            Notes.Add($"{count} unknown entries");
            payload = string.Concat(Enumerable.Range(0, count).Select(n => $"unknown_{n}=1|")) + payload;
        }

        string level = dice.OneIn(10) ? Noted("level", dice.Pick(BadJson)) : "99999999";
        // Serializing keeps even a garbled payload a valid JSON string; only the last step below
        // can break the reply's own syntax.
        string data = dice.OneIn(10) ? Noted("save_data", dice.Pick(BadJson))
            : JsonSerializer.Serialize(dice.OneIn(4) ? SpoilText(payload) : payload);
        string reply = $$"""{"level":{{level}},"save_data":{{data}}}""";
        return dice.OneIn(10) ? SpoilText(reply) : reply;
    }

    /// <summary>
    /// A field is a run without separators, so "3-4_10" has three and "-500" has one, its sign left
    /// outside.
    /// </summary>
    [GeneratedRegex("[^ _=-]+")]
    private static partial Regex Field { get; }

    private void SpoilEntries(Dictionary<string, string> entries, int count, string[] rare)
    {
        for (; count > 0; count--)
        {
            // Hundreds of level results count as one kind, and values with an inner structure get extra turns.
            var kinds = entries.Keys.Union(rare).GroupBy(key => key.Split('_')[0], (_, keys) => keys.ToList()).ToList();
            var structured = entries.Keys.Where(key => Field.Count(entries[key]) > 2).ToList();
            // Drawing a kind first and then a key in it keeps the many keys of one prefix from
            // crowding out the rest.
            string key = structured.Count > 0 && dice.OneIn(3) ? dice.Pick(structured) : dice.Pick(dice.Pick(kinds));
            if (!dice.OneIn(8))
                entries[key] = Noted(key, SpoilValue(entries.GetValueOrDefault(key, "")));
            else if (entries.Remove(key))
                Notes.Add($"{key} removed");
        }
    }

    private string SpoilValue(string value)
    {
        var fields = Field.Matches(value);
        if (fields.Count < 2 || dice.OneIn(8))
            return dice.Pick(BadValues);

        // The first fields are the ones that the game comes to first.
        var field = fields[dice.Next(dice.OneIn(2) ? Math.Min(fields.Count, 8) : fields.Count)];
        // With "4" picked in "3-4_10", 0 gives "3-", 1 gives the value twice, and the other six
        // give, say, "3-NaN_10".
        return dice.Next(8) switch
        {
            0 => value[..field.Index],
            1 => $"{value} {value}",
            _ => value.Remove(field.Index, field.Length).Insert(field.Index, dice.Pick(BadValues)),
        };
    }

    private string SpoilText(string text)
    {
        // Works on bytes, so a cut can split a character, which then decodes to a replacement
        // character. The length stays below what is left after the start, so no range runs past
        // the end.
        var bytes = Encoding.UTF8.GetBytes(text).ToList();
        int at = dice.Next(bytes.Count), length = dice.Next(Math.Min(200, bytes.Count - at));
        switch (Noted($"bytes at {at}", dice.Pick("truncated", "cut out", "repeated", "garbled", "garbled")))
        {
            case "truncated": bytes.RemoveRange(at, bytes.Count - at); break;
            case "cut out": bytes.RemoveRange(at, length); break;
            case "repeated": bytes.InsertRange(at, bytes.GetRange(at, length)); break;
            default:
                for (int count = dice.Next(1, 8); count > 0; count--)
                    bytes[dice.Next(bytes.Count)] = (byte)dice.Next(256);
                break;
        }
        return Encoding.UTF8.GetString([.. bytes]);
    }

    /// <summary>
    /// Hands the value back unchanged, so it can wrap a choice inside an expression; only the note
    /// is cut to 120 characters.
    /// </summary>
    private string Noted(string what, string value)
    {
        Notes.Add($"{what} = {value[..Math.Min(value.Length, 120)]}");
        return value;
    }
}
