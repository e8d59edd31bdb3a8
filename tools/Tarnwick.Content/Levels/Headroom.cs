namespace Tarnwick.Content.Levels;

/// <summary>
/// How high a pile may grow on each part of a silhouette before it spoils the figure. Every layer leans up and to the left, so a tower
/// on a leg or an ear swings out of the outline, and one beside an eye shuts it.
/// </summary>
public sealed class Headroom
{
    private const int LayersBesideGap = 3;

    /// <summary>The highest layer for each place that lies wholly on the silhouette.</summary>
    private readonly Dictionary<(int X, int Y), int> layers = [];

    /// <summary>The quarter tiles that the silhouette covers.</summary>
    private readonly HashSet<(int X, int Y)> ground;

    public Headroom(Layout silhouette)
    {
        ground = [.. silhouette.Tiles.SelectMany(tile => Quarters(tile.X, tile.Y))];
        foreach (var (x, y) in ground.Where(corner => Quarters(corner.X, corner.Y).All(ground.Contains)))
        {
            var byBulk = new Tile(x, y, 1).CountNearby(silhouette.Tiles) switch
            {
                < 2.2f => 2,
                < 2.9f => 3,
                < 3.4f => 4,
                < 3.7f => 5,
                _ => 6,
            };
            layers[(x, y)] = IsBesideGap(x, y) ? Math.Min(byBulk, LayersBesideGap) : byBulk;
        }
    }

    public bool Allows(Tile place) => place.Layer <= layers.GetValueOrDefault((place.X, place.Y));

    /// <summary>True when a gap of one tile, such as an eye or a window, lies to the left or right.</summary>
    private bool IsBesideGap(int x, int y) => Quarters(x, y).Any(quarter => FacesGap(quarter, -Tile.Half) || FacesGap(quarter, Tile.Half));

    private bool FacesGap((int X, int Y) quarter, int step) =>
        !ground.Contains((quarter.X + step, quarter.Y)) && ground.Contains((quarter.X + 3 * step, quarter.Y));

    private static (int X, int Y)[] Quarters(int x, int y) =>
        [(x, y), (x + Tile.Half, y), (x, y + Tile.Half), (x + Tile.Half, y + Tile.Half)];
}
