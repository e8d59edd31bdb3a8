namespace Tarnwick.Game;

/// <summary>The player's profile: everything that survives a restart. Coins and hearts are fields; the rest are named flags.</summary>
public partial class User
{
    /// <summary>In insertion order, which is also the order in which they are stored and sent to the server.</summary>
    public readonly OrderedDictionary<string, string> m_flags = [];

    public float m_musicVolume = 0.4f;
    public float m_soundsVolume = 0.5f;

    public float MusicVolume
    {
        get => m_musicVolume;
        set
        {
            m_musicVolume = value;
            RequestSave();
        }
    }

    public float SoundsVolume
    {
        get => m_soundsVolume;
        set
        {
            m_soundsVolume = value;
            RequestSave();
        }
    }

    /// <summary>The per-frame step. All the changes of the last frame are written here, together.</summary>
    public void Update()
    {
        UpdateSave();
        UpdateCoinsSound();
        UpdateTimeFromLastOffer();
        UpdateTimeWithLowCoins();
    }

    /// <summary>The flag's value; "" when it is absent.</summary>
    public string GetFlagByName(string flagName) => m_flags.TryGetValue(flagName, out var value) ? value : "";

    public void SetFlagByName(string flagName, string flagValue)
    {
        m_flags[flagName] = flagValue;
        RequestSave();
    }

    /// <summary>The flag as a number; 0 when it is absent, and 0 with an assertion when it is no number.</summary>
    public int GetIntFlagByName(string flagName) => m_flags.TryGetValue(flagName, out var value) ? Parse.Int(value) : 0;

    public void SetIntFlag(string flagName, int value) => SetFlagByName(flagName, Stored.Text(value));

    /// <summary>Adds to a count, which stays between none and the largest count.</summary>
    public void AddToFlag(string flagName, int delta) => SetIntFlag(flagName, AddCount(GetIntFlagByName(flagName), delta));

    /// <summary>Whether the flag holds "yes".</summary>
    public bool IsMarked(string flagName) => GetFlagByName(flagName) == ProfileKeys.Yes;

    /// <summary>Sets the flag to "yes".</summary>
    public void Mark(string flagName) => SetFlagByName(flagName, ProfileKeys.Yes);

    public void ClearFlag(string flagName)
    {
        m_flags.Remove(flagName);
        RequestSave();
    }

    public bool IsFullScreen() => GetFlagByName(ProfileKeys.FullScreen) is "True" or "";

    /// <summary>False until the player or the window has settled the full-screen setting, which until then reads as on.</summary>
    public bool HasFullScreenChoice() => GetFlagByName(ProfileKeys.FullScreen) != "";
}
