namespace Tarnwick.Game;

// The lockers that close the island's path by day.
public partial class IslandObject
{
    public List<LevelLocker> AllLocker { get; set; } = [];

    /// <summary>The lockers whose potions have not been crafted yet.</summary>
    public List<LevelLocker> GetActiveLevelLockers() => AllLocker.FindAll(locker => !Globals.User.IsLevelLockerDisabled(locker.Node.Name));

    public bool IsLockByLocker(int levelId) => GetActiveLevelLockers().Exists(locker => LastOpenLevel(locker) < levelId);

    public LevelLocker? GetNearestLocker(int levelId) => GetActiveLevelLockers().MinBy(locker => Math.Abs(LastOpenLevel(locker) - levelId));

    /// <summary>The locker nearest to the level, if the player has won everything before it.</summary>
    public LevelLocker? GetBlockingLocker(int levelId) =>
        GetNearestLocker(levelId) is { } locker && locker.m_info.IsAllLevelCompleteBeforeLocker() ? locker : null;

    /// <summary>The player sees one obstacle at a time.</summary>
    public void HideUnactiveLevelLockers()
    {
        var closed = GetActiveLevelLockers();
        foreach (var locker in closed.Where(locker => LastOpenLevel(locker) > closed.Min(LastOpenLevel)))
            locker.Node.Parent!.Active = false;
    }

    public void ShowNextAvailableLocker(float delay)
    {
        if (GetActiveLevelLockers().MinBy(LastOpenLevel)?.Node.Parent is not { } holder)
            return;

        (holder.Active, holder.Alpha) = (true, 0);
        holder.FadeTo(1, 0.5f).Delay(delay);
    }

    private static int LastOpenLevel(LevelLocker locker) => locker.m_info.m_lockLevelsAfter;

    private void CollectLockers()
    {
        foreach (var locker in Node.GetAllInTree<LevelLocker>().Where(locker => locker.Node.Tag == LockerTag))
        {
            // Nothing blocks the path in twilight.
            if (Globals.IsTwilight)
            {
                locker.Node.Active = false;
                continue;
            }
            locker.InitInfo();
            AllLocker.Add(locker);
        }
        HideUnactiveLevelLockers();
    }
}
