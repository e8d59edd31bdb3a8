/*
 * Turns the profile into XML text and back. BuildDocument writes the pairs from RootAttributes as
 * attributes of the root and m_flags as a list of flag elements; ReadDocument hands the attributes
 * to ReadRootAttribute, fills m_flags and then rebuilds the list of holiday sets. Much of the
 * state lives in Globals rather than in User, so reading a document also changes the running
 * game's timers and settings. A name yielded by RootAttributes needs a case of the same name in
 * ReadRootAttribute, or its value is lost on loading.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Tarnwick.Game;

// The stored form of the profile: one XML document, with the counters and timers as attributes of its root.
public partial class User
{
    /// <summary>
    /// Put in by hand because a writer over a StringWriter would declare UTF-16, the encoding of
    /// .NET strings.
    /// </summary>
    private const string Declaration = """<?xml version="1.0" encoding="UTF-8"?>""";

    // As an element's own text is written: no declaration of its own, and no breaks or indents.
    private static readonly XmlWriterSettings DocumentSettings = new() { OmitXmlDeclaration = true };

    /// <summary>
    /// Kept between builds so that its memory is reused. BuildDocument clears it first, so two
    /// builds must not overlap.
    /// </summary>
    private readonly StringBuilder m_document = new();

    /// <summary>What a flag's element takes in the document besides its name and value.</summary>
    private const int FlagMarkupLength = 25;

    /// <summary>The length of a text in an attribute, with the longest escapes that the writer may give it.</summary>
    private static int StoredLength(string text)
    {
        int length = text.Length;
        foreach (char letter in text)
        {
            // Adds the escape's length less the one character already counted. A quote takes six
            // characters when escaped, so a text of two letters around a quote counts 3 + 5 = 8.
            length += letter switch
            {
                '"' => 5,
                '&' or '\t' or '\n' or '\r' => 4,
                '<' or '>' => 3,
                _ => 0,
            };
        }
        return length;
    }

    // A claim is written in the frame that it is made in. Written straight out, without a tree of elements to build first,
    // the document comes to the same characters in a fraction of the time.
    private string BuildDocument()
    {
        m_document.Clear().Append(Declaration);
        // The writer buffers its output, so it has to be disposed before the builder's text is
        // taken.
        using (var writer = XmlWriter.Create(new StringWriter(m_document, CultureInfo.InvariantCulture), DocumentSettings))
        {
            writer.WriteStartElement("root");
            foreach (var (name, value) in RootAttributes())
                writer.WriteAttributeString(name, value);
            writer.WriteStartElement("flags");
            foreach (var (name, value) in m_flags)
            {
                // With both values empty this element takes 25 characters, the number in
                // FlagMarkupLength; a change to its names or attributes must change that constant
                // too.
                writer.WriteStartElement("flag");
                writer.WriteAttributeString("name", name);
                writer.WriteAttributeString("value", value);
                writer.WriteEndElement();
            }
            writer.WriteEndElement();
            writer.WriteEndElement();
        }
        return m_document.ToString();
    }

    private IEnumerable<(string Name, string Value)> RootAttributes()
    {
        yield return ("coins", Stored.Text(m_coins));
        yield return ("hearts", Stored.Text(m_hearts));
        yield return ("need_music", Stored.Text(Globals.gNeedPlayMusic));
        yield return ("need_sound", Stored.Text(Globals.gNeedPlaySounds));
        yield return ("chest_time", Stored.Text(Globals.gChestTime));
        yield return ("hearts_time", Stored.Text(Globals.gHeartsRegenerateTime));
        yield return ("unlimited_hearts_time", Stored.Text(Globals.gUnlimitedHeartsTime));
        yield return ("current_set_id", Stored.Text(Globals.gCurrentSetId));
        yield return ("adv_time", Stored.Text(Globals.gAdvTime));
        yield return ("treasure_event_time", Stored.Text(Globals.gTreasureEventTime));
        yield return ("time_to_new_treasure", Stored.Text(Globals.gTimeToNewTreasureEvent));
        yield return ("adv_time_out", Stored.Text(Globals.gAdvTimeout));
        yield return ("adv_last_id", Stored.Text(Globals.gLastAdventureId));
        yield return ("level_start_count_for_ads", Stored.Text(Globals.gLevelStartCountForShowAds));
        yield return ("time_with_low_coins", Stored.Text(m_inGameTimeWithLowCoins));
        yield return ("dynamic_star_coeff", Stored.Text(Globals.gDynamicStarCoeff));
        // Left out while the clock is off; on reading, an absent attribute leaves its field as it
        // was. The cast drops the fraction, so 12.9 is stored as 12.
        if (m_needUpdateTimeFromLastOffer)
        {
            yield return ("need_update_time_from_last_offer", Stored.Text(true));
            yield return ("time_from_last_offer", Stored.Text((long)m_timeFromLastOffer));
        }

        if (Globals.gCurrentOffer != OfferType.none)
        {
            yield return ("offer", Globals.gCurrentOffer.ToString());
            yield return ("offer_time", Stored.Text(Globals.gOfferTime));
        }

        yield return ("time_stamp", Stored.Text(Time.SteadyMilliseconds));
    }

    /// <summary>
    /// Merges into the present state: m_flags is not cleared, and where a name occurs twice the
    /// later value wins.
    /// </summary>
    private void ReadDocument(XElement root)
    {
        foreach (var (name, value) in Xml.Attributes(root))
            ReadRootAttribute(name, value);

        foreach (var flag in Xml.Records(root, "flags"))
        {
            var name = flag.Attribute("name")?.Value ?? "";
            // Brings counts into range, so 7 stars for a level become 3 and -2 keys become 0,
            // while text that is no number is kept as it stands.
            m_flags[name] = KeepInRange(name, flag.Attribute("value")?.Value ?? "");
        }

        // Searches the names in m_flags, so it must follow the loop; it appends to the list
        // without emptying it.
        InitHolydaysSets();
    }

    /// <summary>
    /// Names without a case are ignored.
    /// </summary>
    private void ReadRootAttribute(string name, string value)
    {
        switch (name)
        {
            case "coins": m_coins = ReadCount(value); break;
            case "hearts": m_hearts = ReadCount(value); break;
            case "need_music": Globals.gNeedPlayMusic = IsTrue(value); break;
            case "need_sound": Globals.gNeedPlaySounds = IsTrue(value); break;
            case "chest_time": Globals.gChestTime = Parse.StoredFloat(value); break;
            case "hearts_time": Globals.gHeartsRegenerateTime = Math.Min(Parse.StoredFloat(value), Globals.gHeartSpawnTime); break;
            case "unlimited_hearts_time": Globals.gUnlimitedHeartsTime = Parse.StoredFloat(value); break;
            // A set id outside 1 to TileSets.Count falls back to 1, so the game does not start
            // with a set that does not exist.
            case "current_set_id": Globals.gCurrentSetId = Parse.Int(value) is >= 1 and <= TileSets.Count and var set ? set : 1; break;
            case "adv_time": Globals.gAdvTime = Parse.StoredFloat(value); break;
            case "treasure_event_time": Globals.gTreasureEventTime = Parse.StoredDouble(value); break;
            case "time_to_new_treasure": Globals.gTimeToNewTreasureEvent = Parse.StoredDouble(value); break;
            case "adv_time_out": Globals.gAdvTimeout = Parse.StoredFloat(value); break;
            case "adv_last_id": Globals.gLastAdventureId = Parse.Int(value); break;
            case "level_start_count_for_ads": Globals.gLevelStartCountForShowAds = Parse.Int(value); break;
            case "time_with_low_coins": m_inGameTimeWithLowCoins = Parse.StoredFloat(value); break;
            case "dynamic_star_coeff": Globals.gDynamicStarCoeff = Parse.StoredFloat(value); break;
            case "need_update_time_from_last_offer": m_needUpdateTimeFromLastOffer = Parse.Bool(value); break;
            case "time_from_last_offer": m_timeFromLastOffer = Parse.StoredFloat(value); break;
            case "offer": Globals.gCurrentOffer = ParseOffer(value); break;
            case "offer_time":
                // The attribute is written only while an offer runs, so its mere presence starts
                // the countdown again.
                Globals.gNeedUpdateOfferTime = true;
                Globals.gOfferTime = Parse.StoredFloat(value);
                break;
            case "time_stamp":
                // Milliseconds become seconds: a stamp of 10000 read at 12500 gives 2.5. If the
                // clock now stands before the stamp, the difference is negative and 1 second is
                // taken instead.
                var absence = (Time.SteadyMilliseconds - Parse.Long(value)) / 1000f;
                Globals.gDeltaTimeFromLastSave = absence < 0 ? 1 : absence;
                break;
        }
    }

    private static bool IsTrue(string text) => bool.TryParse(text, out var value) && value;

    // Not Enum.TryParse, which would also take a number or a list of names.
    private static OfferType ParseOffer(string name)
    {
        // Matches one exact, case-sensitive name; anything else is reported through Fail and
        // counts as no offer.
        if (Enum.IsDefined(typeof(OfferType), name))
            return Enum.Parse<OfferType>(name);

        CommonFunctions.Fail();
        return OfferType.none;
    }
}
