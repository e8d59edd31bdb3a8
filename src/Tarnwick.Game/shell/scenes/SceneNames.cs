/*
 * These keys join each scene's template to the code that loads it.
 */
namespace Tarnwick.Game;

/// <summary>The game's three scenes.</summary>
public static class SceneNames
{
    public const string Loading = "scenes/loading";
    public const string Map = "scenes/map";
    public const string Game = "scenes/game";
}
