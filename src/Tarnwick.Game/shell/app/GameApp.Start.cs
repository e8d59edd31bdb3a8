/*
 * Brings the application from its first moment to a playable state in one synchronous pass.
 * OnStart prepares the cursors and the offer data, then Init loads the profile, fixes screen size
 * and language, settles the time missed since the last save, and finally starts services and fills
 * the shared art caches. Results go into fields of GameApp and into Globals, which later steps
 * read, so moving a call can leave a later one with unset values. Code elsewhere that tests
 * m_inited, such as OnDestroy and MusicManager, holds back until this pass has loaded its
 * resources.
 */
namespace Tarnwick.Game;

// Start-up. The order matters: the profile before the clocks, the store before the choice of advertising network.
public partial class GameApp
{
    private const int LaunchesBetweenMoreGames = 9;
    private const int MaxEffectFrames = 100;

    /// <summary>Sprites for the shared cache, where they go by their bare names.</summary>
    public List<Sprite> m_spritesList = [];

    protected override void OnStart()
    {
        Node.KeepAcrossScenes();
        Globals.gHandCursorTex = Resources.LoadSprite("images/cursor/hand");
        Globals.gArrowCursorTex = Resources.LoadSprite("images/cursor/arrow");
        CommonFunctions.SetDefaultCursor();
        _ = Time.SteadyUtcNow;
        Globals.gOfferData = OfferData.Load();
        Init();
    }

    private void Init()
    {
        Time.TargetFrameRate = 60;
        Time.Scale = 1;
        CommonFunctions.ClearLocalNotifications();
        // From here on a UDP build takes every gAmazonBuild branch, so this must stay ahead of
        // InitServices and the launch event below.
        Globals.gAmazonBuild |= Globals.gUdpBuild;

        m_user = new User();
        m_user.Load();
        CheckNeedShowMoreGames();
        InitScreenSize();
        InitLangPostfix();
        m_gameTextManager = new GameTextManager();
        SetFullScreen(m_user.IsFullScreen());
        InitFacebookSDK();
        InitGlobalFade();

        // Kept in a local because the same absence is needed twice: here for the general catch-up,
        // and near the end for the unlimited hearts.
        var absence = Globals.gDeltaTimeFromLastSave;
        CatchUpSinceLastSave(absence);
        ParseGameSettings();
        ApplayPremiumPcVersionSettingsIfNeed();
        // Divides the game size that InitScreenSize stored, so it cannot move above that call.
        CalcPosFromXmlCoeff();
        CommonFunctions.InitLevelsCountByIslands();
        InitChestTime();
        if (IsNeedHolyday())
            InitHolydayTime();

        InitServices();
        LoadResources();
        RestartInterstitialCount();
        Globals.gGameApp = this;
        // Until this is set, OnDestroy saves nothing and UpdateTimeToNewTreasure leaves a new hunt
        // to the call at the end of this method.
        m_inited = true;

        CommonFunctions.UpdateUserMaxLevel();
        if (Globals.gAmazonBuild)
            Globals.gLevelStartCountForShowAdsDefault = 5;
        else
            DevToDevRealization.CustomEventWithParams("game_started", "coins", Stored.Text(m_user.m_coins));
        InitUnlimitedHeartsTime(absence);
        InitTreasurePrizeInfo();
    }

    public void InitTreasurePrizeInfo()
    {
        // A new hunt needs a star in level 10 of island 3 and a pause that has run out.
        // UpdateTimeToNewTreasure comes here too, at the moment the pause reaches zero.
        if (HasWon(3, 10) && Globals.gTimeToNewTreasureEvent <= 0)
            m_treasurePrizeGenerator.Init(Globals.TREASURE_LEVEL_COUNT);
    }

    private void CheckNeedShowMoreGames()
    {
        var launches = m_user.GetIntFlagByName(ProfileKeys.LaunchCount);
        // Counting from a stored 0, ten launches read 0 to 9 and store 1 to 10; the eleventh reads
        // 10, raises the flag and stores 0 again.
        Globals.gNeedMoreGamesDialog = launches > LaunchesBetweenMoreGames;
        m_user.SetIntFlag(ProfileKeys.LaunchCount, Globals.gNeedMoreGamesDialog ? 0 : launches + 1);
    }

    /// <summary>The suffix of the text table of each language that has one, by its two-letter code.</summary>
    public static IReadOnlyDictionary<string, string> LanguageSuffixes { get; } = new Dictionary<string, string>
    {
        ["en"] = "_en",
        ["ru"] = "",
        ["de"] = "_de",
        ["es"] = "_es",
        ["fr"] = "_fr",
        ["pt"] = "_pt",

        // Players of these read Russian more readily than English.
        ["uk"] = "",
        ["be"] = "",
    };

    /// <summary>
    /// An unlisted language gets English. The empty suffix is a real entry, so Russian does not
    /// fall through to the default.
    /// </summary>
    private static void InitLangPostfix() => Globals.gCurrentLangPostfix = LanguageSuffixes.GetValueOrDefault(Stage.Host.Language, "_en");

    private void InitServices()
    {
        m_purchaser = Node.Require<Purchaser>();
        m_purchaser.InitializePurchasing();
        if (Globals.gAmazonBuild)
        {
            // Only the node is made here; Update calls InitChartboost some frames later. The
            // return also skips push and DevToDev, which is why Init sends its launch event on
            // other builds only.
            m_chartBoostObj = new Node("second_ad_network", Node);
            return;
        }

        GameRun.Services.Ads.Initialize(() => { });
        CreateAndLoadRewardedAdGoogleObject();
        CreateAndLoadInterstitialAdGoogleObject();
        EnablePushNotifications();
        DevToDevRealization.Init();
    }

    private static void EnablePushNotifications() => GameRun.Services.Analytics.EnablePush(new PushHandlers(
        CommonFunctions.PushReceived, CommonFunctions.PushOpened, CommonFunctions.PushTokenFailed, CommonFunctions.PushTokenReceived));

    private void LoadResources()
    {
        Globals.gGrayscaleMaterial = Material.Grayscale;
        // The template names are set by InitScreenSize, which therefore has to run first.
        Globals.gChipObject = Resources.LoadTemplate(Globals.gChipPrefabName)!;
        Globals.gStarChipObject = Resources.LoadTemplate(Globals.gStarChipPrefabName)!;
        foreach (var sprite in m_spritesList)
            CommonFunctions.gSprites[sprite.Name] = sprite;

        LoadFrames(Globals.gNeedChipHighResImg ? "images/selection_effect_hr" : "images/selection_effect", Globals.gChipSelectionSequence);
        LoadFrames("images/hint_effect", Globals.gChipHintSequence);
        Globals.gAtlasedImages = Templates.Require("prefabs/atlased_images", Node).Require<AtlasedImages>();
    }

    private static void LoadFrames(string folder, List<Sprite> frames)
    {
        // Stops at the first missing number, so frames must run without a gap from effect_000;
        // with 000, 001 and 003 present, only two load. The last name tried is effect_099.
        for (var i = 0; i < MaxEffectFrames && Resources.LoadSprite($"{folder}/effect_{i:000}") is { } frame; i++)
            frames.Add(frame);
    }
}
