namespace Tarnwick.Game;

/// <summary>Plays short sounds by name on the audio sources of its node. A sound is never cut off for a new one.</summary>
public sealed class SoundsManager : Component
{
    private static SoundsManager? m_instance;

    private readonly List<AudioSource> m_audioSourses = [];
    private readonly Dictionary<string, AudioClip?> m_loadedAudioClips = [];
    private bool m_inited;

    /// <summary>None until start-up is over.</summary>
    public static SoundsManager? Instance { get => m_instance; internal set => m_instance = value; }

    /// <summary>Plays through the one instance, once there is one.</summary>
    public static void Play(string soundName, float delay = 0) => Instance?.PlaySound(soundName, delay);

    public void Init()
    {
        Instance = this;
        m_audioSourses.AddRange(Node.GetAll<AudioSource>());
        SetVolume(Globals.User.m_soundsVolume);
        m_inited = true;
    }

    public void SetVolume(float volumeValue)
    {
        foreach (var source in m_audioSourses)
            source.Volume = volumeValue;
    }

    public void PlaySound(string soundName, float delay = 0)
    {
        if (!Globals.gNeedPlaySounds)
            return;

        var clip = m_loadedAudioClips.GetValueOrDefault(soundName) ?? Resources.LoadClip("sounds/" + soundName);
        m_loadedAudioClips[soundName] = clip;
        if (clip is null)
        {
            CommonFunctions.Fail(soundName + " sound not found");
        }
        else if (GetFreeAudioSource() is { } source)
        {
            (source.Clip, source.Loop) = (clip, false);
            source.Play(Math.Max(delay, 0));
        }
        else
        {
            CommonFunctions.Fail();
        }
    }

    public AudioSource? GetFreeAudioSource() => m_audioSourses.Find(static source => !source.IsPlaying);

    protected override void Update()
    {
        if (!m_inited && Globals.gGameApp is { Inited: true })
            Init();
    }
}
