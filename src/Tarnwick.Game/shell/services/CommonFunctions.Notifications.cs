namespace Tarnwick.Game;

// Local reminders, and the handlers of push notifications.
public static partial class CommonFunctions
{
    private const int MinutesPerHeart = 15;

    public static void ClearLocalNotifications() => GameRun.Services.Notifications.CancelAll();

    /// <summary>Schedules the reminder for the moment the hearts are full again.</summary>
    public static void FireLocalNotifications()
    {
        var app = Globals.gGameApp;
        var missing = Globals.gMaxHeartsCount - app.m_user.m_hearts;
        if (!app.HasWon(2, 3) || missing <= 0)
            return;

        var minutes = (int)(Globals.gHeartsRegenerateTime / 60) + MinutesPerHeart * (missing - 1);
        GameRun.Services.Notifications.Schedule(new LocalNotification(
            TimeSpan.FromMinutes(minutes), GameRun.Title, app.GetGameText(TextIds.HeartsAreFull), GameRun.Icon, new Color(0, 0.6f, 1, 1)));
    }

    // The service shows a push notification by itself; the game has nothing to add to any of these.
    public static void PushReceived(IReadOnlyDictionary<string, string> additionalData) { }

    public static void PushOpened(string message, string actionButton) { }

    public static void PushTokenFailed(string error) { }

    public static void PushTokenReceived(string pushToken) { }
}
