namespace Tarnwick.Hosting;

/// <summary>Reminders that show if they fall due while the game waits out of focus. They end with the run.</summary>
public sealed class LocalNotifications : INotificationService
{
    private readonly HostBase host;
    private readonly PriorityQueue<LocalNotification, DateTime> scheduled = new();

    public LocalNotifications(HostBase host)
    {
        this.host = host;
        host.Waiting += ShowDue;
    }

    public void Schedule(LocalNotification notification) => scheduled.Enqueue(notification, host.UtcNow + notification.Delay);

    public void CancelAll() => scheduled.Clear();

    private void ShowDue()
    {
        while (scheduled.TryPeek(out var next, out var due) && due <= host.UtcNow)
        {
            scheduled.Dequeue();
            host.Notify(next.Title, next.Text);
        }
    }
}
