namespace Tarnwick.Game;

/// <summary>The background music: four tracks in shuffled rounds, never the same one twice running.</summary>
public sealed class MusicManager : Component
{
    private const int TrackCount = 4;
    private const float TrackFadeTime = 5;

    private static MusicManager? m_instance;

    /// <summary>The resource path of the present track; "" before the first.</summary>
    public string m_playedMusicFileName = "";

    private readonly List<string> m_allMusicFileNames = [];
    private List<string> m_usedMusicFileNames = [];
    private float m_audioClipTime;
    private AudioSource? m_audioSourse;
    private bool m_needStartNewTrack = true;
    private bool m_inited;
    private Tween? m_fade;

    /// <summary>None until start-up is over.</summary>
    public static MusicManager? Instance { get => m_instance; internal set => m_instance = value; }

    public void Init()
    {
        Instance = this;
        m_audioSourse = Node.Require<AudioSource>();
        SetVolume(Globals.User.m_musicVolume);
        InitPossibleMusicTracks();
        m_inited = true;
    }

    public void InitPossibleMusicTracks()
    {
        for (var i = 1; i <= TrackCount; i++)
            m_allMusicFileNames.Add("music/theme_" + i);
    }

    public void BuildShuffledMusicFileNames() => m_usedMusicFileNames = CommonFunctions.ShuffleList(m_allMusicFileNames);

    /// <summary>Starts the next track; the first of a run comes after a quiet moment.</summary>
    public void StartMusic()
    {
        if (!Globals.gNeedPlayMusic)
            return;

        if (m_playedMusicFileName != "")
        {
            PlayMusic();
            return;
        }

        FadeDownMusicVolume(PlayMusic, TrackFadeTime);
        m_needStartNewTrack = false;
    }

    public void PlayMusic()
    {
        if (m_usedMusicFileNames.Count == 0)
            BuildShuffledMusicFileNames();

        // A round that would open with the track just heard keeps it for second place.
        var next = m_usedMusicFileNames[0] == m_playedMusicFileName ? 1 : 0;
        m_playedMusicFileName = m_usedMusicFileNames[next];
        m_usedMusicFileNames.RemoveAt(next);

        if (m_audioSourse is null || Resources.LoadClip(m_playedMusicFileName) is not { } clip)
        {
            CommonFunctions.Fail(m_playedMusicFileName + " music not found");
            m_needStartNewTrack = false;
            return;
        }

        m_audioSourse.Clip = clip;
        m_audioClipTime = clip.Length;
        SetVolume(0);
        m_audioSourse.Play();
        FadeUpMusicVolume(TrackFadeTime);
        m_needStartNewTrack = true;
    }

    public void StopMusic() => m_audioSourse?.Stop();

    public bool IsPlaying() => m_audioClipTime > 0;

    /// <summary>Does nothing while music is switched off, so that it cannot undo the fade which ends in silence.</summary>
    public void FadeUpMusicVolume(float time)
    {
        if (Globals.gNeedPlayMusic)
            StartFade(Globals.User.m_musicVolume, time);
    }

    public void FadeDownMusicVolume(Action? onComplete, float time)
    {
        var fade = StartFade(0, time);
        if (onComplete is not null)
            fade.Then(onComplete);
    }

    public void SetVolume(float volumeValue) => m_audioSourse?.Volume = volumeValue;

    protected override void Update()
    {
        if (Globals.gGameApp is not { Inited: true } app)
            return;
        if (!m_inited)
            Init();
        if (app.m_board is null or { Type: BoardType.LOADING_BOARD })
            return;

        m_audioClipTime = Math.Max(m_audioClipTime - Time.Delta, 0);
        if (m_audioClipTime == 0 && m_needStartNewTrack)
            StartMusic();
    }

    // The latest wish wins: an earlier fade is dropped together with the stop or start that was to follow it.
    private Tween StartFade(float volume, float time)
    {
        m_fade?.Cancel();
        m_needStartNewTrack = true;
        return m_fade = Node.TweenValue(m_audioSourse?.Volume ?? 0, volume, time, SetVolume);
    }
}
