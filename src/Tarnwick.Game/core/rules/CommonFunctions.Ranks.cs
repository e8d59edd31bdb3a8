namespace Tarnwick.Game;

// The player's ranks and the special tiles that they bring.
public static partial class CommonFunctions
{
    /// <summary>The star count at which the player leaves a rank.</summary>
    public static int GetLevelUpStarsCount(int lvlUp)
    {
        myassert(lvlUp <= Globals.gLevelUpStars.Length);
        return lvlUp >= 1 && lvlUp <= Globals.gLevelUpStars.Length ? Globals.gLevelUpStars[lvlUp - 1] : 0;
    }

    /// <summary>The first rank whose threshold is at least that many stars.</summary>
    public static int GetLevelUpByStarsCount(int starsCount)
    {
        var rank = Array.FindIndex(Globals.gLevelUpStars, threshold => threshold >= starsCount) + 1;
        myassert(rank > 0);
        return rank;
    }

    public static SpecialChipsSettings? GetSpecialChipSettingsByName(string name) =>
        Expected(gSpecialChipsSettings.Find(kind => kind.m_name == name));

    /// <summary>The special tile that a rank brings or strengthens.</summary>
    public static SpecialChipsSettings? GetSpecialChipSettingsForLevelUpDialog(int levelUp) =>
        Expected(gSpecialChipsSettings.Find(kind => kind.GetSettingsForLevelUpDialog(levelUp) != null));

    /// <summary>The special tiles that the player has earned, by name, each with the settings of the player's rank.</summary>
    public static void GetAllSpecialChipForCurrentLevelUp(out Dictionary<string, SpecialChipsSettingsByLvl> specialChipsSettings)
    {
        var rank = Globals.User.GetLevelUp();
        specialChipsSettings = [];
        foreach (var kind in gSpecialChipsSettings)
        {
            if (kind.GetSettingsByLvl(rank) is { } settings)
                specialChipsSettings[kind.m_name] = settings;
        }
    }
}
