namespace Tarnwick.Game;

/// <summary>A text with a number: a part and its count, a reward and its amount, or an island (as text) and a level.</summary>
public struct StringIntPair(string strValue, int intValue)
{
    public string m_strValue = strValue;
    public int m_intValue = intValue;
}
