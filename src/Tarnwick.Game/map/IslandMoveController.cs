namespace Tarnwick.Game;

/// <summary>Moves an island by a table of rows, each a screen position, a scale and an alpha.</summary>
public class IslandMoveController
{
    const float RowsPerSecond = 60;

    readonly Vector2 m_startPos;
    readonly List<Row> m_rows = [];
    float m_deltaForSwipeMove;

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
            m_rows.Add(new Row(new Vector2(values[0] * xShiftMult, -values[1]), new Vector2(values[2], values[3]), values[4]));
        }

        // A table without rows leaves the island where it stands.
        if (m_rows.Count == 0)
            m_rows.Add(new Row(Vector2.Zero, new Vector2(Globals.gIslandDefaultScale), 1));

        var (way, last) = (targetPos - startPos, m_rows[^1].Position);
        var stretch = Vector2.Abs(new Vector2(last.X == 0 ? 0 : way.X / last.X, last.Y == 0 ? 0 : way.Y / last.Y));
        for (int i = 0; i < m_rows.Count; i++)
            m_rows[i] = m_rows[i] with { Position = startPos + m_rows[i].Position * stretch };
    }

    /// <summary>The current row is the whole part.</summary>
    public float Frame { get; set; }

    Row Current => RowAt((int)Frame);

    /// <summary>Advances by one frame; true at the end of the table.</summary>
    public bool Update()
    {
        float frame = Frame + Time.Delta * RowsPerSecond / Globals.gIslandMoveTimeCoeff;
        Frame = Math.Min(frame, m_rows.Count - 1);
        return frame > m_rows.Count - 1;
    }

    public Vector2 GetPosNow() => Current.Position;

    public Vector2 GetScaleNow() => Current.Scale;

    public float GetAlpahNow() => Current.Alpha;

    /// <summary>Where the island stands after a sideways drag of that many pixels.</summary>
    public Vector2 GetPosToSwipe(float delta)
    {
        float distance = Math.Abs(delta);
        var offset = Vector2.Zero;
        for (int i = 1; i < m_rows.Count; i++)
        {
            var (from, to) = (m_rows[i - 1].Position, m_rows[i].Position);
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

    public Vector2 GetScaleFromSwipe() => Vector2.Lerp(Current.Scale, RowAt((int)Frame + 1).Scale, Math.Clamp(m_deltaForSwipeMove, 0, 1));

    Row RowAt(int index) => m_rows[Math.Clamp(index, 0, m_rows.Count - 1)];

    readonly record struct Row(Vector2 Position, Vector2 Scale, float Alpha);
}
