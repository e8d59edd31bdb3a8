namespace Tarnwick.Game;

/// <summary>One kind of special tile, with its settings from each player rank on.</summary>
public class SpecialChipsSettings(string chipName)
{
    /// <summary>The kind's name, which is also the face of its tiles.</summary>
    public readonly string m_name = chipName;

    /// <summary>By rank, in the order of the settings file, which must be ascending.</summary>
    public readonly OrderedDictionary<int, SpecialChipsSettingsByLvl> m_settings = [];

    public void AddSettingsByLvl(int levelUp, int maxCount, float prob, int force, int levelUpTxt) =>
        m_settings[levelUp] = new SpecialChipsSettingsByLvl
        {
            m_levelUp = levelUp,
            m_maxCount = maxCount,
            m_prob = prob,
            m_force = Globals.gPremiumPcBuild && m_name == SpecialFaces.Time ? (int)(force * 1.5f) : force,
            m_levelUpText = levelUpTxt,
        };

    /// <summary>The settings in force at a rank; none before the kind is earned.</summary>
    public SpecialChipsSettingsByLvl? GetSettingsByLvl(int lvlUp) =>
        m_settings.Values.TakeWhile(settings => settings.m_levelUp <= lvlUp).MaxBy(settings => settings.m_levelUp);

    /// <summary>The settings that start at exactly that rank.</summary>
    public SpecialChipsSettingsByLvl? GetSettingsForLevelUpDialog(int lvlUp) => m_settings.GetValueOrDefault(lvlUp);
}

/// <summary>The settings of a special tile from one rank on.</summary>
public class SpecialChipsSettingsByLvl
{
    /// <summary>At most this many pairs of the kind in a level.</summary>
    public int m_maxCount;

    /// <summary>The size of the effect, such as the coins paid.</summary>
    public int m_force;
    public float m_prob;

    /// <summary>The id of the text with which the level-up dialog announces these settings.</summary>
    public int m_levelUpText;
    public int m_levelUp;
}
