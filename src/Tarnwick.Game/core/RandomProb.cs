namespace Tarnwick.Game;

/// <summary>A weighted random choice among texts.</summary>
public class RandomProb
{
    public readonly List<RandomProbInfo> m_values = [];

    /// <summary>The sum of all weights.</summary>
    public float m_maximum;

    public void AddValue(string value, float prob)
    {
        m_values.Add(new RandomProbInfo { m_value = value, m_weight = prob, m_start = m_maximum, m_end = m_maximum + prob });
        m_maximum += prob;
    }

    /// <summary>Draws a value; "" when nothing has any weight.</summary>
    public string GetRandomValue() => GetValueAt(Chance.Range(0f, 1f));

    /// <summary>The value at a share of the total weight, 0 and 1 included.</summary>
    public string GetValueAt(float share)
    {
        var draw = share * m_maximum;

        // Intervals exclude their end, so a draw of the very total lies in none of them.
        var entry = m_values.Find(info => info.m_start <= draw && draw < info.m_end) ?? m_values.FindLast(info => info.m_weight > 0);
        return entry?.m_value ?? "";
    }
}

/// <summary>One value of a <see cref="RandomProb"/> with its interval of the cumulative weight.</summary>
public class RandomProbInfo
{
    public string m_value = "";
    public float m_start;
    public float m_end;
    public float m_weight;
}
