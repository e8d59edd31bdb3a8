namespace Tarnwick.Game;

/// <summary>What undo needs to bring one tile back, and the board's fit from the time when the tile still lay on it.</summary>
public struct ChipsForUndo
{
    public Vector2 m_scale;
    public Vector2 m_boardPos;
    public float m_boardScale;
    public string m_name;
    public Vector2 m_pos;
    public Vector2 m_zembrakStep;
    public int m_sortingOrder;
    public int m_randomMixingLockGroup;
    public int m_sortIdInScene;
    public Vector2 m_ostrelLocalPos;
}

public readonly record struct ChipsZembrakStepForUndo(float xStep, float yStep);
