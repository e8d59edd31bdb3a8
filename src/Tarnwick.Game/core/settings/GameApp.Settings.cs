/*
 * Loads the settings document and spreads it over the global state: ParseGameSettings passes the
 * record sections to their readers and sends each attribute of the root through ParseTuningValue.
 * Several targets are lists that are appended to, so the document is meant to be read once per
 * run. ApplayPremiumPcVersionSettingsIfNeed then adjusts values already in place, and so has to
 * come after the reading, which would otherwise overwrite or extend its results.
 */
using System.Xml.Linq;
using Tarnwick.Game.SpecialChip;

namespace Tarnwick.Game;

// The settings file: its tuning values. A value that does not parse asserts and becomes 0, and reading goes on.
public partial class GameApp
{
    private const int PremiumSetCost = 1000;
    private const float PremiumStarTimeFactor = 1.2f;

    /// <summary>Reads "game_settings" into the global state and the catalogues. The text table must be loaded.</summary>
    public void ParseGameSettings()
    {
        // Without a root nothing is touched, and the globals keep the values they had.
        if (Xml.LoadRoot("game_settings") is not { } root)
            return;

        var faces = root.Element("chipsCount");
        CommonFunctions.myassert(faces != null);
        // Only the attribute names matter here, in document order; their values are not read. If
        // the section is missing, the assertion fires and no names are added.
        CommonFunctions.gAllChipNames.AddRange(Xml.Attributes(faces).Select(face => face.Name));

        ParseCollectableItems(Xml.Records(root, "collectableItems"));
        // Potions go through the same reader into the same catalogue as the items, behind them.
        ParseCollectableItems(Xml.Records(root, "potions"));
        ParseIslandLockers(root);
        ParseIslandCompleteRewards(root);
        foreach (var (name, value) in Xml.Attributes(root))
            ParseTuningValue(name, value);

        ParseSpecialChipsSettings(root);
        ParseKeeperPhrase(root);
        ParseTaskInfo(root);
        ParseNewYearObjectsStars(root);
    }

    /// <summary>Reads "min max;min max;...": how many special pairs a level has at rank 2, 3 and so on.</summary>
    public void ParseSpecialChipsCountInfo(string valueStr)
    {
        Globals.gSpecialChipCountInfo = new SpecialChipsCountInfo();
        var rank = 2;
        foreach (var piece in valueStr.Split(';'))
        {
            // The rank advances only for a well-formed piece. "1 2;3 5" gives rank 2 the range 1
            // to 2 and rank 3 the range 3 to 5. A piece without exactly two words, such as the
            // empty one after a trailing semicolon, fails and uses up no rank, while a word that
            // is not a number silently counts as 0.
            if (piece.Split(' ') is [var min, var max])
                Globals.gSpecialChipCountInfo.Add(rank++, Parse.IntOrZero(min), Parse.IntOrZero(max));
            else
                CommonFunctions.Fail();
        }
    }

    /// <summary>Reads a list of prices into a map by position, counted from 0.</summary>
    public Dictionary<int, int> ParseHintPrice(string inStr) => Parse.Ints(inStr).Index().ToDictionary();

    /// <summary>
    /// Does nothing outside the premium build. It must run only once, since a second run would drop
    /// further islands and multiply the star times again.
    /// </summary>
    public void ApplayPremiumPcVersionSettingsIfNeed()
    {
        if (!Globals.gPremiumPcBuild)
            return;

        var counts = Globals.gLevelsCountByIsland;
        // Renumbers the islands from 1 and drops as many as the premium shift: with 10 islands and
        // a shift of 3, keys 1 to 7 remain, each with the level count of its content island. The
        // lookups go to the old map, held in counts, until the new one is complete.
        Globals.gLevelsCountByIsland = Enumerable.Range(1, counts.Count - Globals.gIslandIdxPremium)
            .ToDictionary(island => island, island => counts[CommonFunctions.GetContentIslandId(island)]);

        Globals.gStartLevelPrice = 0;
        // Starts at 1, so the first set keeps its price from the file.
        for (var i = 1; i < Globals.gSetsCost.Count; i++)
            Globals.gSetsCost[i] = PremiumSetCost;

        Globals.gTimeForStarCoeffSuperEasy *= PremiumStarTimeFactor;
        Globals.gTimeForStarCoeffEasy *= PremiumStarTimeFactor;
        Globals.gTimeForStarCoeffNormal *= PremiumStarTimeFactor;
        Globals.gTimeForStarCoeffHard *= PremiumStarTimeFactor;
        Globals.gTimeForStarCoeffSuperHard *= PremiumStarTimeFactor;
    }

    public void ParseNewYearObjectsStars(XElement root)
    {
        foreach (var (name, value) in Xml.Attributes(root.Element("newYearObjects")))
            Globals.gNewYearObjectsStars[name] = Parse.Int(value);
    }

    private static void ParseIslandCompleteRewards(XElement root)
    {
        foreach (var (name, value) in Xml.Attributes(root.Element("islandCompleteRewards")))
        {
            // The split stops after two pieces, so everything behind the first underscore must be
            // the island number: "island_3" gives 3, but "island_3_b" leaves "3_b", which asserts
            // and is stored under island 0.
            if (name.Split('_', 2) is [_, var island])
                Globals.gIslandCompleteReward[Parse.Int(island)] = Parse.Int(value);
            else
                CommonFunctions.Fail();
        }
    }

    private void ParseTuningValue(string name, string value)
    {
        // A name without a case is ignored, and a setting missing from the file keeps the value
        // its global already had.
        switch (name)
        {
            case "time_for_star_coeff_super_easy": Globals.gTimeForStarCoeffSuperEasy = Parse.Float(value); break;
            case "time_for_star_coeff_easy": Globals.gTimeForStarCoeffEasy = Parse.Float(value); break;
            case "time_for_star_coeff": Globals.gTimeForStarCoeffNormal = Parse.Float(value); break;
            case "time_for_star_coeff_hard": Globals.gTimeForStarCoeffHard = Parse.Float(value); break;
            case "time_for_star_coeff_super_hard": Globals.gTimeForStarCoeffSuperHard = Parse.Float(value); break;
            case "pairs_count_star_coeff_super_small": Globals.gPairsCountStarCoeffSuperSmall = Parse.Float(value); break;
            case "pairs_count_star_coeff_small": Globals.gPairsCountStarCoeffSmall = Parse.Float(value); break;
            case "pairs_count_star_coeff_normal": Globals.gPairsCountStarCoeffNormal = Parse.Float(value); break;
            case "pairs_count_star_coeff_big": Globals.gPairsCountStarCoeffBig = Parse.Float(value); break;
            case "pairs_count_star_coeff_super_big": Globals.gPairsCountStarCoeffSuperBig = Parse.Float(value); break;
            case "scores_mult_down_speed": Globals.gScoreMultDownSpeed = Parse.Float(value); break;
            case "star_scores_coeff": Globals.gStarScoresCoeff = Parse.Float(value); break;
            // The file gives minutes and the global holds seconds: "2.5" becomes 150.
            case "map_chest_charge_time": Globals.gChestSpawnTime = Parse.Float(value) * 60; break;
            case "level_up_stars": Globals.gLevelUpStars = Parse.Ints(value); break;
            case "level_up_chips": ParseSpecialChipsCountInfo(value); break;
            case "open_collectable_item_cost": Globals.gOpenCollectableItemPrice = Parse.Int(value); break;
            // The position in the list becomes the key: "30 60 90" gives 0 to 30, 1 to 60 and 2 to
            // 90.
            case "shuffle_coins_cost": Globals.gShuffleChipsPrice = ParseHintPrice(value); break;
            case "daily_gift": Globals.gDaylyGiftRewards = ParseHintPrice(value); break;
            // Appends to the list and does not replace it, so prices already there stay in front
            // and shift the positions of these.
            case "sets_cost": Globals.gSetsCost.AddRange(Parse.Ints(value)); break;

            // Checked like the others, though no rule uses them.
            case "map_chest_coins_reward": Parse.Int(value); break;
            case "add_time_by_hint": Parse.Float(value); break;
        }
    }
}
