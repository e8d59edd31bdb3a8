using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests;

/// <summary>The whole game, headless, just launched by a newcomer.</summary>
public abstract class GameTest : IDisposable
{
    protected const int Hour = 3600, Day = 24 * Hour;

    protected Playtester Game { get; private set; } = new();

    /// <summary>How many boosters the player owns, of all kinds.</summary>
    protected int Boosters => new[] { ProfileKeys.BombHint, ProfileKeys.UndoHint, ProfileKeys.MoveHint }.Sum(Game.User.GetHintCount);

    public void Dispose() => Game.Dispose();

    /// <summary>Starts over as a newcomer, with other options.</summary>
    protected Playtester Launch(PlaytestOptions options)
    {
        Game.Dispose();
        return Game = new Playtester(options);
    }
}
