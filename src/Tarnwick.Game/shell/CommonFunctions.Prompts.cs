namespace Tarnwick.Game;

// Small questions behind the daily gift and the invitation.
public static partial class CommonFunctions
{
    /// <summary>Today's local date as the profile stores it: "5_3_2024".</summary>
    public static string BuildNowDaylyGiftFlag()
    {
        var today = Time.LocalNow;
        return $"{today.Day}_{today.Month}_{today.Year}";
    }

    public static string GetDaylyGiftReward(int currentDay)
    {
        var found = Globals.gDaylyGiftRewards.TryGetValue(Math.Min(Globals.gDaylyGiftMaxDay, currentDay) - 1, out var coins);
        myassert(found, "");
        return found ? Stored.Text(coins) : "";
    }

    public static bool IsNeedInviteDialog() =>
        Globals.gGameApp.Map is not null
        && !Globals.User.IsMarked(ProfileKeys.WasInvite)
        && Globals.User.m_coins < Globals.gStartLevelPrice;
}
