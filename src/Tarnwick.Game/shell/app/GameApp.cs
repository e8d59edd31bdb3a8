using Tarnwick.Game.Util;

namespace Tarnwick.Game;

/// <summary>The application object: owns the profile, the texts and the open dialogs, runs the clocks, and outlives every scene.</summary>
public sealed partial class GameApp : Component
{
    public GameSettings m_gameSettings = null!;
    public TreasurePrizeInfoGenerator m_treasurePrizeGenerator = null!;

    /// <summary>The current scene's board; none until the first one has started and registered itself.</summary>
    public BaseBoard m_board = null!;
    public GameTextManager m_gameTextManager = null!;
    public User m_user = null!;
    public Purchaser m_purchaser = null!;
    public bool m_androidAutorotationWasSet;
    public int m_updateCnt;
    public bool m_inited;

    public BaseBoard Board { get => m_board; set => m_board = value; }

    public User User => m_user;

    public GameSettings GameSettings => m_gameSettings;

    public bool Inited => m_inited;

    public TreasurePrizeInfoGenerator TreasureGenerator => m_treasurePrizeGenerator;

    /// <summary>The current board, when it is the map.</summary>
    public MapMenu? Map => m_board.Exists() ? m_board as MapMenu : null;

    /// <summary>The current board, when it is a level.</summary>
    public GameBoard? Level => m_board.Exists() ? m_board as GameBoard : null;

    public string GetGameText(int textId) => m_gameTextManager.GetGameText(textId);

    /// <summary>The name on the map's ribbon; with <paramref name="comingSoon"/>, what stands beyond the last island.</summary>
    public string GetIslandNameById(int id, bool comingSoon)
    {
        if (!comingSoon)
            return GetGameText(TextIds.FirstIslandName - 1 + (Globals.IsTwilight ? id : CommonFunctions.GetContentIslandId(id)));
        if (!Globals.gPremiumPcBuild)
            return GetGameText(TextIds.IslandComingSoon);

        var finished = Globals.gMaxIslandId == m_user.GetLastShowCompleteIslandDialogId();
        return GetGameText(finished ? TextIds.JourneyComplete : TextIds.JourneyEnd);
    }

    /// <summary>Whether a level has at least one star in the current mode.</summary>
    public bool HasWon(int islandId, int levelId) => m_user.GetLevelResult(islandId, levelId, false) > 0;

    protected override void Update()
    {
        m_user.Update();
        GameRun.Services.Callbacks.Deliver();
        if (Globals.gAmazonBuild && !m_charboostInited && m_updateCnt > 10)
        {
            m_charboostInited = true;
            InitChartboost();
        }

        if (++m_updateCnt % 100 == 0)
            TryInitSafeArea();
        UpdateFocusCatchUp();
        UpdateLoadSceneAction();
        UpdateChestTimer(0);
        UpdateHeartsTimer(Time.Delta);
        UpdateUnlimitedHeartsTime(Time.Delta);
        UpdateTaskTimer(0);
        UpdateFullScreenFlag();
        UpdateOfferTime();
        UpdateHolydayEventTime(0);
        HandleAndroidBackButton();
        UpdateAdvTimeOut(0);
        UpdateAdventureTime(0);
        UpdateTreasureEventTime(0);
        UpdateTimeToNewTreasure(0);
    }
}
