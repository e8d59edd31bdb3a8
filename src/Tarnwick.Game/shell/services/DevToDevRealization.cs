/*
 * Lets callers report game events without asking whether analytics is on. Apart from the user
 * level, which is sent directly, the events pass through one private Report that drops them while
 * reporting is off and starts the service on first use. The methods above it only choose the kind,
 * the name and the values, reading coin and heart balances at the moment of the call.
 */
namespace Tarnwick.Game;

/// <summary>Every analytics report of the game goes through here; the Amazon edition sends none.</summary>
public static class DevToDevRealization
{
    private const string Coins = "coins";
    private const string Hearts = "hearts";

    public static bool m_needSendEvents = true;
    private static bool m_inited;

    /// <summary>
    /// Worked out afresh at each use, so a change of m_needSendEvents takes effect from the next
    /// report.
    /// </summary>
    private static bool IsOn => m_needSendEvents && !Globals.gAmazonBuild;

    private static IAnalyticsService Service => GameRun.Services.Analytics;

    public static void Init()
    {
        // While reporting is off m_inited stays false, so a later call can still start the
        // service; once started, further calls do nothing.
        if (!IsOn || m_inited)
            return;
        m_inited = true;
        Service.Initialize(GameRun.Options.Analytics);
    }

    public static void SetUserLevel(int linearLevel)
    {
        if (IsOn)
            Service.Report(AnalyticsReport.UserLevel, "", ("level", linearLevel));
    }

    /// <summary>
    /// Sends the balances twice, as an event and as properties of the user; the count of shown ads
    /// goes only with the properties.
    /// </summary>
    public static void SendInventoryEvent()
    {
        var user = Globals.User;
        Report(AnalyticsReport.CustomEvent, "inventory", (Coins, user.m_coins), (Hearts, user.m_hearts));
        var adsShown = user.GetIntFlagByName(ProfileKeys.AdsShownCount);
        Report(AnalyticsReport.UserData, "", (Coins, user.m_coins), (Hearts, user.m_hearts), ("ads_shown", adsShown));
    }

    public static void SetCustomProperty(string propertyName, string propertyVal) =>
        Report(AnalyticsReport.UserData, "", (propertyName, propertyVal));

    public static void LevelUp(int currentLevel) =>
        Report(AnalyticsReport.LevelUp, "", ("level", currentLevel), (Coins, Globals.User.m_coins), (Hearts, Globals.User.m_hearts));

    public static void RealPayment(float inAppPrice, string inAppName, string isoCode, string transactionId) =>
        Report(AnalyticsReport.RealPayment, inAppName, ("transaction", transactionId), ("price", inAppPrice), ("currency", isoCode));

    /// <summary>Something bought with coins.</summary>
    public static void InAppPurchase(string purchaseName, int cost) =>
        Report(AnalyticsReport.InGamePurchase, "", ("type", purchaseName), ("amount", 1), ("price", cost), ("currency", Coins));

    /// <summary>
    /// One earning makes three reports: the gain itself and the two of the inventory. The inventory
    /// reads the current balance, so call this after the coins were added if the new total is to be
    /// sent.
    /// </summary>
    public static void EarnedCoinsCount(int delta, string desc)
    {
        CustomEventWithParams("coins_earned", desc, Stored.Text(delta));
        SendInventoryEvent();
    }

    public static void CustomEventWithParams(string eventName, string ParamName, string ParamValue) =>
        Report(AnalyticsReport.CustomEvent, eventName, (ParamName, ParamValue));

    public static void CustomEvent(string eventName) => Report(AnalyticsReport.CustomEvent, eventName);

    public static void StartProgressionEvent(int islandId, int levelId) =>
        Report(AnalyticsReport.ProgressionStart, ProgressionName(islandId, levelId));

    /// <summary>
    /// Success is derived from the stars: 0 stars is a lost level, 1 or more a won one. The
    /// inventory follows, so the balances are recorded at the end of each reported level.
    /// </summary>
    public static void EndProgressionEvent(int islandId, int levelId, int coinsSpend, int coinsEarned, int starsCount, int hardPairsCount)
    {
        Report(
            AnalyticsReport.ProgressionEnd,
            ProgressionName(islandId, levelId),
            ("earned", new Dictionary<string, int> { [Coins] = coinsEarned, ["stars"] = starsCount }),
            ("spent", new Dictionary<string, int> { [Coins] = coinsSpend }),
            ("success", starsCount > 0));
        SendInventoryEvent();
    }

    /// <summary>
    /// Returns the flags to their starting values, so the next report initialises the service
    /// again.
    /// </summary>
    internal static void Reset() => (m_needSendEvents, m_inited) = (true, false);

    private static void Report(AnalyticsReport kind, string name, params ReadOnlySpan<(string, object)> values)
    {
        if (!IsOn)
            return;
        Init();
        Service.Report(kind, name, values);
    }

    /// <summary>
    /// Island 3, level 5 gives "03_05", or "03_05_twilight" in twilight mode. Start and end events
    /// both build their name here, so the mode must not change between them if the names are to
    /// match.
    /// </summary>
    private static string ProgressionName(int islandId, int levelId) =>
        $"{TwoDigits(islandId)}_{TwoDigits(levelId)}{(Globals.IsTwilight ? "_twilight" : "")}";

    /// <summary>
    /// Pads but never cuts: 7 becomes "07", while 123 stays "123".
    /// </summary>
    private static string TwoDigits(int number) => Stored.Text(number).PadLeft(2, '0');
}
