namespace Tarnwick.Game.SpecialChip;

/// <summary>How many special pairs a level has at each player rank.</summary>
public class SpecialChipsCountInfo
{
    private readonly Dictionary<int, Count> _countByLvlUp = [];
    private int _maxLvlUp;

    public void Add(int lvlUp, int min, int max)
    {
        _countByLvlUp.TryAdd(lvlUp, new Count(min, max));
        _maxLvlUp = Math.Max(_maxLvlUp, lvlUp);
    }

    /// <summary>The range for the player's rank: none at rank 1, and that of the highest rank for one without a range.</summary>
    public Count GetCountInfo()
    {
        var rank = Globals.User.GetLevelUp();
        return rank == 1 ? default : _countByLvlUp.GetValueOrDefault(_countByLvlUp.ContainsKey(rank) ? rank : _maxLvlUp);
    }
}

/// <summary>A range of counts, both ends included.</summary>
public struct Count(int min, int max)
{
    public int _min = min;
    public int _max = max;
}
