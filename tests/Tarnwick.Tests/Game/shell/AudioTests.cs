/*
 * Tests the music and sound managers in a ShellRig, whose Wait moves time on. The managers are
 * reached through static instances, and the switches for music and sounds are globals, so a rig
 * must exist and have run for a moment before Music or Source is used. Volume and playing state
 * are read from the audio source itself.
 */
using Tarnwick.Game;

namespace Tarnwick.Tests.Shell;

public class AudioTests
{
    /// <summary>
    /// Looked up anew at each use, so it follows the instance of the rig at hand instead of keeping
    /// an earlier one.
    /// </summary>
    private static MusicManager Music => MusicManager.Instance!;

    private static AudioSource Source => Music.Node.Require<AudioSource>();

    [Fact]
    public void Music_starts_after_a_quiet_moment_and_goes_on_by_itself()
    {
        var rig = new ShellRig();
        rig.Wait(4.9f);
        Assert.False(Source.IsPlaying);

        // Together the waits come to 10.2 seconds, by which the first track has started and
        // finished fading in to the user's volume.
        rig.Wait(5.3f);
        var first = Music.m_playedMusicFileName;
        Assert.Equal((true, rig.User.m_musicVolume), (Source.IsPlaying, Source.Volume));

        rig.Wait(Source.Clip!.Length, frameTime: 0.1f);
        Assert.True(Source.IsPlaying);
        Assert.NotEqual(first, Music.m_playedMusicFileName);
    }

    [Fact]
    public void Every_round_plays_all_four_tracks_and_none_follows_itself()
    {
        new ShellRig().Wait(0.1f);
        List<string> played = [];

        for (var i = 0; i < 80; i++)
        {
            Music.PlayMusic();
            played.Add(Music.m_playedMusicFileName);
        }

        // 80 plays make 20 rounds of four. The first check looks inside a round; the second also
        // covers the seam, where the last track of one round meets the first of the next.
        Assert.All(played.Chunk(4), round => Assert.Equal(4, round.Distinct().Count()));
        Assert.DoesNotContain(played.Zip(played.Skip(1)), pair => pair.First == pair.Second);
    }

    [Theory]
    [InlineData(1, "off on", true)] // before the first track
    [InlineData(1, "off", false)]
    [InlineData(6, "off on", true)] // while it fades in
    [InlineData(6, "off on off", false)]
    [InlineData(6, "off win", false)]
    public void The_last_switch_of_the_music_wins(float after, string steps, bool audible)
    {
        var rig = new ShellRig();
        rig.Wait(after);

        foreach (var step in steps.Split(' '))
        {
            // A win leaves the switch as it is and only fades the volume up, which must not bring
            // back music that was turned off.
            Globals.gNeedPlayMusic = step == "win" ? Globals.gNeedPlayMusic : step == "on";
            if (step == "on")
                Music.StartMusic();
            else if (step == "off")
                Music.FadeDownMusicVolume(Music.StopMusic, 1);
            else
                Music.FadeUpMusicVolume(1);
            // Shorter than the fade of one second, so the next step arrives while StopMusic is
            // still waiting for the fade to end.
            rig.Wait(0.3f);
        }

        rig.Wait(11);
        Assert.Equal((audible, audible ? rig.User.m_musicVolume : 0), (Source.IsPlaying, Source.Volume));
    }

    [Fact]
    public void A_sound_is_dropped_rather_than_cut_off_and_none_plays_while_sounds_are_off()
    {
        new ShellRig().Wait(0.1f);
        var sources = SoundsManager.Instance!.Node.GetAll<AudioSource>();
        Globals.gNeedPlaySounds = false;
        SoundsManager.Play(Sounds.Coins);
        Assert.DoesNotContain(sources, source => source.IsPlaying);

        Globals.gNeedPlaySounds = true;
        // One coin sound per source takes them all, so the next sound finds none free. The clips
        // still being coins shows that it was dropped.
        sources.ForEach(_ => SoundsManager.Play(Sounds.Coins));
        SoundsManager.Play(Sounds.DialogShowHide);
        Assert.All(sources, source => Assert.Equal("sounds/coins", source.Clip?.Name));
    }
}
