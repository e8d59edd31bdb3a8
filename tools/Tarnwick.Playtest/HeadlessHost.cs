namespace Tarnwick.Playtest;

/// <summary>A host without a window: its clock moves when told to, and it notes what the game asks of the desktop.</summary>
public sealed class HeadlessHost(DiskFolder data, IPreferences preferences, DateTime start) : HostBase(data, preferences)
{
    private const int KeptLogLines = 2000;

    public DateTime Clock { get; set; } = start;

    public override DateTime UtcNow => Clock;

    public override TimeZoneInfo TimeZone => TimeZoneInfo.Utc;

    public override bool FullScreen => WindowFullScreen;

    /// <summary>The window's state: every request is granted, and a test may change it as the player's system would.</summary>
    public bool WindowFullScreen { get; set; }

    /// <summary>The latest lines of the log.</summary>
    public Queue<string> LogLines { get; } = [];

    public List<Uri> OpenedAddresses { get; } = [];

    public List<(string Title, string Text)> Notifications { get; } = [];

    /// <summary>Each request, and whether the player had chosen it.</summary>
    public List<(bool On, bool Chosen)> FullScreenRequests { get; } = [];

    public override void SetFullScreen(bool on, bool chosen)
    {
        FullScreenRequests.Add((on, chosen));
        WindowFullScreen = on;
    }

    public override void SetCursor(Sprite? picture, Vector2 hotSpot) { }

    public override void Notify(string title, string text) => Notifications.Add((title, text));

    public override void Log(string line)
    {
        LogLines.Enqueue(line);
        if (LogLines.Count > KeptLogLines)
            LogLines.Dequeue();
    }

    protected override void Browse(Uri address) => OpenedAddresses.Add(address);
}
