using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Map;

/// <summary>The real map, on a prepared profile.</summary>
public abstract class MapTest : GameTest
{
    protected MapMenu Map => Game.App.Map!;

    protected IslandObject Island => Map.CurrentIsland!;

    /// <summary>Opens the map of a player whose next level is the given one, and waits until it is at rest.</summary>
    protected void OpenAt(int island, int level, Action<User>? change = null, Func<GameOptions, GameOptions>? options = null)
    {
        if (options != null)
            Launch(new PlaytestOptions().With(options));
        Game.PrepareAt(island, level, change).Settle();
    }

    protected void Turn(string arrow)
    {
        Game.Tap(arrow);
        Game.WaitUntil(() => !Map.m_onIslandChangePos);
        Game.Wait(0.4f);
    }

    /// <summary>Taps the island's reward card until it has paid and gone.</summary>
    protected void TakeIslandReward()
    {
        Game.WaitForDialog<IslandCompleteDialog>(60);
        for (int taps = 0; taps < 40 && Game.App.GetDialog<IslandCompleteDialog>() != null; taps++)
        {
            Game.Tap(new Vector2(0, -800));
            Game.Wait(0.25f);
        }
    }
}
