namespace Tarnwick.Engine;

/// <summary>Plays one clip at a time. It keeps time by the frame clock, so the game runs the same without a sound device.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private double endsAt;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>True during the delay too.</summary>
    public bool IsPlaying => voice != null && Time.Elapsed < endsAt;

    public void Play(float delay = 0)
    {
        // A clip that has run its length by the frame clock may still have a moment left in the device.
        if (IsPlaying)
            Stop();
        else if (voice != null)
            Mixer.Forget(voice);
        if (Clip == null)
            return;
        endsAt = Loop ? double.PositiveInfinity : Time.Elapsed + delay + Clip.Length;
        voice = Mixer.Add(new Voice(Clip, delay, Loop, Volume));
    }

    public void Stop()
    {
        if (voice != null)
            Mixer.Stop(voice);
        voice = null;
    }

    protected override void OnDestroy() => Stop();

    protected override void OnCloned() => voice = null;
}
