namespace Tarnwick.Game;

/// <summary>Moves an island by a table of rows, each a screen position, a scale and an alpha.</summary>
public class IslandMoveController
{
    private const float RowsPerSecond = 60;

    private readonly Vector2 m_startPos;
    private readonly List<float> m_xShift = [], m_yShift = [], m_scaleX = [], m_scaleY = [], m_alpha = [];
    private float m_frame;
    private float m_deltaForSwipeMove;

    /// <summary>The table is stretched until its last row lies as far from the start as the target does, on each axis.</summary>
    public IslandMoveController(Vector2 startPos, float xShiftMult, string tableName, Vector2 targetPos)
        : this(startPos, xShiftMult, Xml.LoadRoot("data/" + tableName)?.Elements().Select(row => row.Value) ?? [], targetPos)
    {
    }

    public IslandMoveController(Vector2 startPos, float xShiftMult, IEnumerable<string> rows, Vector2 targetPos)
    {
        m_startPos = startPos;
        foreach (var parts in rows.Select(row => row.Split('_')))
        {
            CommonFunctions.myassert(parts.Length == 5, "wrong info");
            if (parts.Length != 5)
                continue;
            float[] values = Array.ConvertAll(parts, part => Parse.Float(part));
            AddRow(values[0] * xShiftMult, values[1], values[2], values[3], values[4]);
        }

        // A table without rows leaves the island where it stands.
        if (m_alpha.Count == 0)
            AddRow(0, 0, Globals.gIslandDefaultScale, Globals.gIslandDefaultScale, 1);

        // The table counts y downwards.
        Stretch(m_xShift, startPos.X, Math.Abs(targetPos.X - startPos.X));
        Stretch(m_yShift, startPos.Y, -Math.Abs(targetPos.Y - startPos.Y));
    }

    /// <summary>The current row is the whole part.</summary>
    public float Frame { get => m_frame; set => m_frame = value; }

    private int LastRow => m_alpha.Count - 1;

    private int Row => Math.Clamp((int)m_frame, 0, LastRow);

    /// <summary>Advances by one frame; true at the end of the table.</summary>
    public bool Update()
    {
        float frame = Frame + Time.Delta * RowsPerSecond / Globals.gIslandMoveTimeCoeff;
        Frame = Math.Min(frame, LastRow);
        return frame > LastRow;
    }

    public Vector2 GetPosNow() => PositionAt(Row);

    public Vector2 GetScaleNow() => ScaleAt(Row);

    public float GetAlpahNow() => m_alpha[Row];

    /// <summary>Where the island stands after a sideways drag of that many pixels.</summary>
    public Vector2 GetPosToSwipe(float delta)
    {
        float distance = Math.Abs(delta);
        var offset = Vector2.Zero;
        for (int i = 1; i <= LastRow; i++)
        {
            var (from, to) = (PositionAt(i - 1), PositionAt(i));
            var (near, far) = (Math.Abs(from.X - m_startPos.X), Math.Abs(to.X - m_startPos.X));
            if (distance <= near || distance > far)
                continue;
            (Frame, m_deltaForSwipeMove) = (i - 1, (distance - near) / (far - near));
            offset = (to - from) * m_deltaForSwipeMove;
            break;
        }

        var position = GetPosNow() + offset;
        return delta > 0 ? position with { X = m_startPos.X + Math.Abs(position.X - m_startPos.X) } : position;
    }

    public Vector2 GetScaleFromSwipe() =>
        Vector2.Lerp(ScaleAt(Row), ScaleAt(Math.Min(Row + 1, LastRow)), Math.Clamp(m_deltaForSwipeMove, 0, 1));

    /// <summary>Turns the shifts of one axis into screen positions, the last of them <paramref name="reach"/> from the start.</summary>
    private static void Stretch(List<float> shifts, float start, float reach)
    {
        float factor = shifts[^1] == 0 ? 0 : reach / Math.Abs(shifts[^1]);
        for (int i = 0; i < shifts.Count; i++)
            shifts[i] = start + factor * shifts[i];
    }

    private void AddRow(float xShift, float yShift, float scaleX, float scaleY, float alpha)
    {
        m_xShift.Add(xShift);
        m_yShift.Add(yShift);
        m_scaleX.Add(scaleX);
        m_scaleY.Add(scaleY);
        m_alpha.Add(alpha);
    }

    private Vector2 PositionAt(int row) => new(m_xShift[row], m_yShift[row]);

    private Vector2 ScaleAt(int row) => new(m_scaleX[row], m_scaleY[row]);
}
