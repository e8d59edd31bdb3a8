/*
 * Builds a pile layer by layer, with the silhouette itself as layer 1. Stack works out how many
 * tiles each further layer should hold, and Lay picks the places with the most appeal among those
 * that have headroom and support. Each finished layer becomes the ground for the next, and a pile
 * that misses the exact tile count is given up as null.
 */
using System.Numerics;

namespace Tarnwick.Content.Levels;

/// <summary>Piles tiles on a silhouette by a recipe, inside its <see cref="Headroom"/>. A symmetric one gets a symmetric pile.</summary>
public sealed class Stacker
{
    /// <summary>A shifted layer that holds less of its share than this is laid straight instead.</summary>
    private const double LeastShiftedShare = 0.7;

    private readonly Layout silhouette;
    private readonly Headroom headroom;
    private readonly bool symmetric;
    private readonly Vector2 centre;
    private readonly Vector2 spread;

    public Stacker(Layout silhouette)
    {
        this.silhouette = silhouette;
        headroom = new Headroom(silhouette);
        symmetric = silhouette.IsSymmetric;
        // The centre must be set before the spread, because FromCentre reads it.
        centre = Mean(tile => new Vector2(tile.X, tile.Y));
        spread = Mean(tile => Vector2.Abs(FromCentre(tile)));
    }

    /// <summary>The layout with exactly so many tiles and layers, or null when the recipe cannot make it.</summary>
    public Layout? Stack(Recipe recipe, int tileCount, int layers)
    {
        var tiles = silhouette.Tiles.ToList();
        var below = silhouette.Tiles.ToList();
        for (var layer = 2; layer <= layers; layer++)
        {
            var left = tileCount - tiles.Count;
            // Splits the tiles left over the remaining layers so that each is Taper times the one
            // below. With 70 left, a taper of 0.5 and 3 layers to go, the shares are 40, 20 and
            // 10. What a layer fails to place is shared out again among those above. The 1e-6
            // keeps a rounding error from lifting an exact 40 to 41.
            var share = (int)Math.Ceiling(left * (1 - recipe.Taper) / (1 - Math.Pow(recipe.Taper, layers - layer + 1)) - 1e-6);
            var laid = Lay(recipe, below, recipe.Shifts[(layer - 2) % recipe.Shifts.Length], share);
            // The top layer must reach its full share, since no layer above can make up for it.
            if (laid.Count < (layer == layers ? share : share * LeastShiftedShare))
                laid = Lay(recipe, below, Shift.None, share);
            if (laid.Count == 0)
                return null;

            tiles.AddRange(laid);
            below = laid;
        }

        return tiles.Count == tileCount ? new Layout(tiles) : null;
    }

    private List<Tile> Lay(Recipe recipe, List<Tile> below, Shift shift, int most)
    {
        var dx = shift.HasFlag(Shift.Across) ? Tile.Half : 0;
        var dy = shift.HasFlag(Shift.Down) ? Tile.Half : 0;
        // Places of equal appeal, common in recipes that only answer 1 or 0, go to the one nearest
        // the centre.
        var places = below.Select(tile => new Tile(tile.X + dx, tile.Y + dy, tile.Layer + 1))
            .Where(place => headroom.Allows(place) && place.IsSupportedBy(below))
            .OrderByDescending(place => recipe.Appeal(new Site(FromCentre(place), spread, place.CountNearby(below))))
            .ThenBy(place => FromCentre(place).LengthSquared());

        var laid = new List<Tile>();
        foreach (var place in places)
        {
            // A place and its mirror image are laid together or not at all. A pair that would
            // overlap itself at the axis is skipped, and so is one that exceeds the share by a
            // tile, though a later place on the axis may still fill that gap.
            var twin = symmetric ? silhouette.Mirror(place) : place;
            Tile[] group = twin == place ? [place] : [place, twin];
            var collides = (twin != place && twin.Overlaps(place)) || laid.Exists(place.Overlaps);
            if (!collides && laid.Count + group.Length <= most)
                laid.AddRange(group);
        }

        return laid;
    }

    private Vector2 FromCentre(Tile tile) => (new Vector2(tile.X, tile.Y) - centre) / Tile.Size;

    private Vector2 Mean(Func<Tile, Vector2> measure) =>
        silhouette.Tiles.Aggregate(Vector2.Zero, (sum, tile) => sum + measure(tile)) / silhouette.Tiles.Count;
}
