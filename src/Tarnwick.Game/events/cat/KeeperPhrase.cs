namespace Tarnwick.Game;

/// <summary>Something that the cat can say, and when it fits.</summary>
public class KeeperPhrase
{
    /// <summary>The texts shown one after another; the first also identifies the phrase.</summary>
    public List<string> m_phraseString = [];

    /// <summary>Its weight in the draw among the phrases that fit.</summary>
    public float m_prob;

    /// <summary>The locker that it is about.</summary>
    public string m_marker = "";

    /// <summary>What the cat does during each text.</summary>
    public List<string> m_animNames = [];
    public int m_islandId;
    public int m_levelId;
    public int m_wasShownNPhrasesAgo = 9999;
    public bool m_skipByClick = true;

    /// <summary>The result that it comments on; -1 for none.</summary>
    public int m_starsCount = -1;

    public string FirstText => m_phraseString.FirstOrDefault("");
}
