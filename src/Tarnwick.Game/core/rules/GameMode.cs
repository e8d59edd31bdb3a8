namespace Tarnwick.Game;

/// <summary>By day a level earns stars; in twilight the islands have levels of their own, which earn keys.</summary>
public enum GameMode
{
    NORMAL_MODE,
    TWILIGHT_MODE,
}
