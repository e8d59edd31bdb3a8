using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Content.Islands;

/// <summary>A region of an island's picture, in units from the island's origin with y downwards.</summary>
internal sealed class Area
{
    private const int Cell = 4;
    private const int Columns = 153;
    private const int Rows = 176;
    private static readonly Vector2 Corner = new(-304, -380);

    private readonly float[,] depths = new float[Columns, Rows];

    /// <param name="field">Positive inside the region and negative outside.</param>
    public Area(Func<Vector2, float> field)
    {
        ForEachCell((x, y) => depths[x, y] = x is 0 or Columns - 1 || y is 0 or Rows - 1 ? -1 : field(At(x, y)));
        Outlines = Trace();
        Path = Shapes.Polygons(Outlines);

        // A field is only roughly a distance, and the margins around icons need the true one.
        var edge = Outlines.SelectMany(outline => outline).ToArray();
        ForEachCell((x, y) => depths[x, y] = MathF.CopySign(Shapes.Distance(At(x, y), edge), depths[x, y]));
    }

    /// <summary>Closed outlines, running clockwise around what is inside.</summary>
    public List<Vector2[]> Outlines { get; }

    public SKPath Path { get; }

    /// <summary>How far inside the region a point is; negative outside.</summary>
    public float Depth(Vector2 point)
    {
        var cell = Vector2.Clamp((point - Corner) / Cell, Vector2.Zero, new Vector2(Columns - 1.01f, Rows - 1.01f));
        var (x, y) = ((int)cell.X, (int)cell.Y);
        return float.Lerp(
            float.Lerp(depths[x, y], depths[x + 1, y], cell.X - x),
                float.Lerp(depths[x, y + 1], depths[x + 1, y + 1], cell.X - x), cell.Y - y);
    }

    private static Vector2 At(int x, int y) => Corner + new Vector2(x, y) * Cell;

    private static void ForEachCell(Action<int, int> visit)
    {
        for (var y = 0; y < Rows; y++)
        {
            for (var x = 0; x < Columns; x++)
                visit(x, y);
        }
    }

    /// <summary>Marching squares: each cell links the side where the outline enters it to the side where it leaves.</summary>
    private List<Vector2[]> Trace()
    {
        var links = new SortedDictionary<(int, int), ((int, int) Next, Vector2 Point)>();
        ForEachCell((x, y) =>
        {
            if (x == Columns - 1 || y == Rows - 1)
                return;

            ReadOnlySpan<(int X, int Y)> corners = [(x, y), (x + 1, y), (x + 1, y + 1), (x, y + 1)];
            for (var side = 0; side < 4; side++)
            {
                var (from, to) = (corners[side], corners[(side + 1) % 4]);
                if (!Inside(from) || Inside(to))
                    continue;

                var last = (side + 1) % 4;
                while (!Inside(corners[(last + 1) % 4]))
                    last = (last + 1) % 4;
                var share = depths[from.X, from.Y] / (depths[from.X, from.Y] - depths[to.X, to.Y]);
                links[Side(from, to)] =
                    (Side(corners[last], corners[(last + 1) % 4]), Vector2.Lerp(At(from.X, from.Y), At(to.X, to.Y), share));
            }
        });

        var outlines = new List<Vector2[]>();
        while (links.Count > 0)
        {
            var outline = new List<Vector2>();
            for (var side = links.Keys.First(); links.Remove(side, out var link); side = link.Next)
                outline.Add(link.Point);
            if (outline.Count > 12)
                outlines.Add([.. outline]);
        }
        return outlines;

        bool Inside((int X, int Y) corner) => depths[corner.X, corner.Y] > 0;
        static (int, int) Side((int X, int Y) a, (int X, int Y) b) => (a.X + b.X, a.Y + b.Y);
    }
}
