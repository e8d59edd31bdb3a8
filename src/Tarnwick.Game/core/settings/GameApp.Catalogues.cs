/*
 * Turns the record sections of the settings XML into catalogue entries held by Globals and
 * CommonFunctions. ParseGameSettings hands each public reader a list of elements or the root; the
 * reader makes one object per child element, takes its key from the element name and fills it from
 * the attributes. Nested elements go to the private helpers, which fill the object they are given
 * or return a new one. Texts are stored as ids and looked up with GetGameText during reading, so
 * the text table has to be there first. A section that is absent yields no records and raises no
 * assertion.
 */
using System.Xml.Linq;

namespace Tarnwick.Game;

// The settings file: the sections that hold records.
public partial class GameApp
{
    /// <summary>Reads the items of one section; every attribute but the cost and the display name is a part to craft it from.</summary>
    public void ParseCollectableItems(IEnumerable<XElement> childs)
    {
        foreach (var element in childs)
        {
            var item = new CollectableItemsInfo { m_name = element.Name.LocalName };
            foreach (var (name, value) in Xml.Attributes(element))
            {
                switch (name)
                {
                    case "cost": item.m_cost = Parse.Int(value); break;
                    case "draw_name": item.m_drawName = GetGameText(Parse.Int(value)); break;
                    // A misspelt "cost" or "draw_name" also lands here and becomes a craft part.
                    // An attribute wood="3" calls AddNeedPart("wood", 3).
                    default: item.AddNeedPart(name, Parse.Int(value)); break;
                }
            }

            ParseDropRules(element, item);
            CommonFunctions.myassert(item.m_drawName != "");
            Globals.gCollectableItemsInfo.Add(item);
        }
    }

    /// <summary>
    /// Each child of "specialChips" becomes one settings object, with its own children as entries
    /// by rank. The child "no_stars_mode" is passed over, so it never enters the list as a tile.
    /// </summary>
    public void ParseSpecialChipsSettings(XElement root)
    {
        foreach (var kind in Xml.Records(root, "specialChips").Where(kind => kind.Name != "no_stars_mode"))
        {
            var settings = new SpecialChipsSettings(kind.Name.LocalName);
            foreach (var entry in kind.Elements())
                ParseSpecialChipRank(entry, settings);

            CommonFunctions.gSpecialChipsSettings.Add(settings);
        }
    }

    /// <summary>Reads the cat's phrases: groups, which only keep the file tidy, hold events, which hold phrases.</summary>
    public void ParseKeeperPhrase(XElement root)
    {
        var registered = new HashSet<string>();
        // The second Elements() steps through the groups and joins their children into one
        // sequence. Event names must therefore be unique across all groups, not just within one;
        // the first occurrence is kept and a later one only fails.
        foreach (var keeperEvent in Xml.Records(root, "keeperPhrases").Elements())
        {
            var name = keeperEvent.Name.LocalName;
            if (registered.Add(name))
                CommonFunctions.gKeeperController.AddPhrase(name, [.. keeperEvent.Elements().Select(ParsePhrase)]);
            else
                CommonFunctions.Fail($"Keeper event {name} is listed twice!");
        }
    }

    /// <summary>
    /// The element name selects the task type, and the children become its difficulties in document
    /// order, so reordering them in the file changes their positions in m_infoByLevel.
    /// </summary>
    public void ParseTaskInfo(XElement root)
    {
        foreach (var kind in Xml.Records(root, "tasks"))
        {
            var task = new TaskInfo { m_type = CommonFunctions.GetTaskTypeByName(kind.Name.LocalName) };
            if (kind.Attribute("text") is { } textId)
                task.m_infoText = GetGameText(Parse.Int(textId.Value));

            task.m_infoByLevel.AddRange(kind.Elements().Select(ParseTaskDifficulty));
            CommonFunctions.gTaskInfo.Add(task);
        }
    }

    /// <summary>
    /// Both child elements are optional, and an absent one adds no rule. In "drop_islands" the
    /// attribute name is passed on whole as the island, with its value as the weight.
    /// </summary>
    private static void ParseDropRules(XElement element, CollectableItemsInfo item)
    {
        foreach (var (island, weight) in Xml.Attributes(element.Element("drop_islands")))
            item.AddIsalndDropProb(island, Parse.Int(weight));

        foreach (var (name, levels) in Xml.Attributes(element.Element("can_not_be_found")))
        {
            // The name must split into exactly two pieces, of which only the second counts:
            // island_3="4 7" bars the item from levels 4 and 7 of island 3. A name with no
            // underscore or with two fails and is skipped, and the other attributes are still
            // read.
            if (name.Split('_') is not [_, var island])
            {
                CommonFunctions.Fail();
                continue;
            }

            var islandId = Parse.Int(island);
            foreach (var levelId in Parse.Ints(levels))
                item.AddCanNotBeFoundIn(islandId, levelId);
        }
    }

    private void ParseIslandLockers(XElement root)
    {
        foreach (var element in Xml.Records(root, "islandLockers"))
        {
            var lockerName = element.Name.LocalName;
            var islandId = CommonFunctions.GetIslandIdFromLockerName(lockerName);
            // The premium build numbers its islands lower, so a locker moves down with its island,
            // and one that lands below 2 is left out. If the shift were 3, island 5 would become 2
            // and stay, while island 4 would become 1 and be dropped. Lockers of islands below 2
            // keep their number.
            if (Globals.gPremiumPcBuild && islandId >= 2)
            {
                islandId -= Globals.gIslandIdxPremium;
                if (islandId < 2)
                    continue;
            }

            var locker = new LevelLockerInfo { m_name = lockerName, m_islandId = islandId };
            foreach (var (name, value) in Xml.Attributes(element))
            {
                switch (name)
                {
                    case "text": locker.m_strInfo = GetGameText(Parse.Int(value)); break;
                    case "player_avatar_shift": locker.m_avatarShift = ParseShift(value); break;
                    case "lock_levels_after": locker.m_lockLevelsAfter = Parse.Int(value); break;
                    case "need_item": locker.m_needItem = value; break;
                    case "anim_name": locker.m_animName = value; break;
                }
            }

            // The key is the name from the file even when the island number was shifted. A later
            // record of the same name replaces the earlier one.
            CommonFunctions.gLevelLockersInfo[lockerName] = locker;
        }
    }

    /// <summary>
    /// Takes exactly two numbers with one space between: "12 -4" gives (12, -4). A doubled space
    /// makes a third, empty piece, so the value fails and the shift is zero.
    /// </summary>
    private static Vector2 ParseShift(string value)
    {
        if (value.Split(' ') is [var x, var y])
            return new Vector2(Parse.Float(x), Parse.Float(y));

        CommonFunctions.Fail();
        return Vector2.Zero;
    }

    /// <summary>Reads one entry of a special tile; its name ends in the rank from which it applies.</summary>
    private static void ParseSpecialChipRank(XElement entry, SpecialChipsSettings settings)
    {
        // An attribute that the entry leaves out is passed on as 0.
        var (maxCount, prob, force, levelUpText) = (0, 0f, 0, 0);
        foreach (var (name, value) in Xml.Attributes(entry))
        {
            switch (name)
            {
                case "max_count": maxCount = Parse.Int(value); break;
                case "prob": prob = Parse.Float(value); break;
                case "force": force = Parse.Int(value); break;
                case "level_up_desc": levelUpText = Parse.Int(value); break;
                default: CommonFunctions.Fail(); break;
            }
        }

        // Only the piece after the last underscore is read, so "rank_a_3" gives 3. The level-up
        // text goes on as its id, not looked up here.
        settings.AddSettingsByLvl(Parse.Int(entry.Name.LocalName.Split('_')[^1]), maxCount, prob, force, levelUpText);
    }

    private KeeperPhrase ParsePhrase(XElement element)
    {
        var phrase = new KeeperPhrase();
        foreach (var (name, value) in Xml.Attributes(element))
        {
            switch (name)
            {
                // Id 0 stands for an empty string and skips the lookup, so the list keeps one
                // entry per id: "0 12" gives "" and then text 12. An id that does not parse
                // asserts and ends up as "" too.
                case "text": phrase.m_phraseString.AddRange(Parse.Ints(value).Select(id => id == 0 ? "" : GetGameText(id))); break;
                case "anim_name": phrase.m_animNames = [.. value.Split(' ')]; break;
                case "prob": phrase.m_prob = Parse.Float(value); break;
                case "marker": phrase.m_marker = value; break;
                case "island": phrase.m_islandId = Parse.Int(value); break;
                case "level": phrase.m_levelId = Parse.Int(value); break;
                case "stars_count": phrase.m_starsCount = Parse.Int(value); break;
                // Only "1" turns this on; "true" reads as off.
                case "skip_by_click": phrase.m_skipByClick = value == "1"; break;
            }
        }

        return phrase;
    }

    private static TaskInfoByDiff ParseTaskDifficulty(XElement element)
    {
        var difficulty = new TaskInfoByDiff();
        foreach (var (name, value) in Xml.Attributes(element))
        {
            switch (name)
            {
                // The file's value is multiplied by 60, so "1.5" is stored as 90.
                case "time": difficulty.m_time = Parse.Float(value) * 60; break;
                case "reward": difficulty.m_reward = ParseReward(value.Split(' ')); break;
                case "need_count": difficulty.m_needCount = Parse.Int(value); break;
                case "param": difficulty.m_param = Parse.Int(value); break;
                default: CommonFunctions.Fail(); break;
            }
        }

        return difficulty;
    }

    /// <summary>
    /// "coins 50" gives the pair (coins, 50), and further words are ignored. With the amount left
    /// out, Parse.Int receives null, asserts and yields 0.
    /// </summary>
    private static StringIntPair ParseReward(string[] words) => new(words[0], Parse.Int(words.ElementAtOrDefault(1)));
}
