namespace Tarnwick.Game;

// What the date decides: the holiday windows and the daily gift.
public partial class GameApp
{
    private static readonly TimeSpan DailyGiftGuard = TimeSpan.FromMinutes(60);

    // In seconds since 1970, both ends included.
    private static readonly (string Name, long Start, long End)[] HolydayWindows =
    [
        ("halloween", 1_507_725_097, 1_509_539_155),
        ("new_year", 1_576_800_000, 1_578_614_400),
    ];

    private static long UnixSeconds => (long)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Whether a holiday set runs now; a yes also records its name and end.</summary>
    public bool IsNeedHolyday()
    {
        if (Globals.gPremiumPcBuild || !HasWon(2, 6) || m_user.IsMarked(ProfileKeys.HolydayComplete))
            return false;

        var now = UnixSeconds;
        foreach (var (name, start, end) in HolydayWindows)
        {
            if (now < start || now > end)
                continue;
            if (Globals.gPossibleHolydayEvent != name)
                return false;
            Globals.gHolydayEventEndTime = end;
            Globals.gHolydayName = name;
            return true;
        }

        m_user.ResetHolydayResults();
        return false;
    }

    public void InitHolydayTime() => Globals.gHolydayEventTime = (long)Globals.gHolydayEventEndTime - UnixSeconds;

    /// <summary>Opens the daily gift when one is due, and answers its dialog.</summary>
    public Node? CheckIfNeedStartDaylyGiftDialog()
    {
        if (Globals.gPremiumPcBuild || !HasWon(2, 3) || WasDailyGiftJustTaken())
            return null;
        var day = m_user.GetCurrentDayluGiftDay();
        if (day <= 0 || Map is not { } map || map.StartDialog<DailyGiftDialog>(DialogNames.DailyGift) is not { } gift)
            return null;

        gift.Init(TextIds.DailyGiftTitle, 0, day);
        if (!m_user.IsMarked(ProfileKeys.WasDailyGiftTutor))
        {
            m_user.Mark(ProfileKeys.WasDailyGiftTutor);
            map.StartDialog<TutorialDialog>(DialogNames.Tutorial)?.Init("daily_gift");
        }

        return gift.Node;
    }

    // Turning the device's date forward must not give a second gift straight away.
    private bool WasDailyGiftJustTaken()
    {
        var stored = m_user.GetFlagByName(ProfileKeys.DailyGiftTicks);
        if (stored == "")
            return false;
        var ticks = Parse.Long(stored);
        var now = Time.SteadyUtcNow.Ticks;
        return ticks < now && ticks > now - DailyGiftGuard.Ticks;
    }
}
