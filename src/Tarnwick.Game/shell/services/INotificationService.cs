namespace Tarnwick.Game;

/// <summary>Reminders that the system shows while the game is in the background.</summary>
public interface INotificationService
{
    void Schedule(LocalNotification notification);

    void CancelAll();
}

/// <summary>One reminder; <paramref name="Icon"/> is a resource path.</summary>
public sealed record LocalNotification(TimeSpan Delay, string Title, string Text, string Icon, Color IconColor, bool Silent = false);
