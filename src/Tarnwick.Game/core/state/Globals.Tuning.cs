namespace Tarnwick.Game;

// Prices (in coins), rewards, limits and scoring. The settings file overwrites many of them at start-up.
public static partial class Globals
{
    public const int TREASURE_LEVEL_COUNT = 49;

    /// <summary>The price of each tile set, by set id - 1.</summary>
    public static List<int> gSetsCost = [];
    public static int gNewYearReward = 500;

    /// <summary>What the premium build adds to an island's number to find its art, name, levels, lockers and drops.</summary>
    public static int gIslandIdxPremium = 20;

    /// <summary>Entry r - 1 is the star count at which the player leaves rank r.</summary>
    public static int[] gLevelUpStars = [];
    public static int gMaxBallonsCount = 10;
    public static int gBombHintRemovePairsCount = 5;
    public static int gHintMovesCount = 5;
    public static int gStartLevelPrice;
    public static int gViewAdPrice = 10;
    public static int gFacebookLoginReward = 250;
    public static int gBombHintUsePrice = 100;
    public static int gMoveHintUsePrice = 100;
    public static int gUndoHintUsePrice = 10;
    public static int gStartOfferCoinsLimit = 50;

    /// <summary>Coins of the daily gift by day, counted from 0.</summary>
    public static Dictionary<int, int> gDaylyGiftRewards = [];
    public static int gDaylyGiftMaxDay = 6;

    /// <summary>The price of each paid shuffle of a level, counted from 0; the last one repeats.</summary>
    public static Dictionary<int, int> gShuffleChipsPrice = [];
    public static int gShuffleChipsUseCount;
    public static Dictionary<int, int> gIslandCompleteReward = [];

    /// <summary>The number of islands of the current mode.</summary>
    public static int gMaxIslandId = 10;
    public static int gOpenCollectableItemPrice = 70;
    public static int gAdOfferDlgCoinsLimit = 400;
    public static int gMaxHeartsCount = 5;

    public static Dictionary<int, int> gLevelsCountByIsland = LevelCounts(islands: 46, levelsOnFirst: 4);
    public static Dictionary<int, int> gLevelsCountByTwilightIsland = LevelCounts(islands: 27, levelsOnFirst: 6);

    public static float gStarScoresCoeff = 3;

    /// <summary>Follows the player's results between 0.7 and 1, and scales the star thresholds.</summary>
    public static float gDynamicStarCoeff = 0.7f;
    public static float gTimeForStarCoeffSuperEasy = 1;
    public static float gTimeForStarCoeffEasy = 1;
    public static float gTimeForStarCoeffNormal = 1;
    public static float gTimeForStarCoeffHard = 1;
    public static float gTimeForStarCoeffSuperHard = 1;
    public static float gPairsCountStarCoeffSuperSmall = 1;
    public static float gPairsCountStarCoeffSmall = 1;
    public static float gPairsCountStarCoeffNormal = 1;
    public static float gPairsCountStarCoeffBig = 1;
    public static float gPairsCountStarCoeffSuperBig = 1;
    public static float gScoreMultDownSpeed = 1;

    private static Dictionary<int, int> LevelCounts(int islands, int levelsOnFirst) =>
        Enumerable.Range(1, islands).ToDictionary(island => island, island => island switch
        {
            1 => levelsOnFirst,
            2 or 3 => 10,
            4 => 11,
            <= 8 => 12,
            9 or 10 => 13,
            11 or 12 => 12,
            <= 16 => 14,
            17 => 15,
            18 => 16,
            19 => 18,
            _ => 20,
        });
}
