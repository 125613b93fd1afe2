/*
 * Checks the device that plays nothing but keeps the books as a real one would. A play call
 * returns a voice, which later calls use to query, change or stop it. Time passes only through
 * Update, so the tests decide exactly when a clip ends.
 */
using Longshot.Platform.Audio;

namespace Longshot.Platform.Tests.Audio;

public sealed class SilentAudioDeviceTests : IDisposable
{
    private static readonly AudioClip Tick = new("Tick", new short[AudioClip.SampleRate / 2]);
    private static readonly AudioClip Song = new("Song", new short[AudioClip.SampleRate]);
    private readonly SilentAudioDevice device = new();

    [Fact]
    public void Every_play_is_recorded_with_its_volume_and_loop_flag()
    {
        var tick = device.PlayOneShot(Tick, 0.4f);
        // The volume of 2 is clamped, so the record below expects 1.
        var song = device.PlayLooping(Song, 2f);

        Assert.False(device.IsReady);
        Assert.Equal(
            [new AudioPlayRecord("Tick", 0.4f, false, tick), new AudioPlayRecord("Song", 1f, true, song)],
            device.Plays);
        Assert.Equal(["Tick", "Song"], device.Playing);
    }

    [Fact]
    public void A_one_shot_ends_after_its_length_of_real_time_while_a_loop_runs_until_stopped()
    {
        var tick = device.PlayOneShot(Tick, 1f);
        var song = device.PlayLooping(Song, 1f);

        // Tick lasts 0.5 s: it still plays at 0.4 s and has ended at 0.6 s.
        device.Update(0.4f);
        Assert.True(device.IsPlaying(tick));

        device.Update(0.2f);
        Assert.False(device.IsPlaying(tick));

        device.Update(10f);
        Assert.True(device.IsPlaying(song));

        device.Stop(song);
        Assert.False(device.IsPlaying(song));
    }

    [Fact]
    public void Volume_changes_reach_playing_voices_and_stale_voices_are_ignored()
    {
        var song = device.PlayLooping(Song, 1f);
        device.SetVolume(song, 0.25f);
        Assert.Equal(0.25f, device.VolumeOf(song));

        device.Stop(song);
        // The voice is already stopped, so this call, the second Stop and the Stop of None must
        // all pass without effect. VolumeOf then returns null, which differs from a playing voice
        // at volume 0.
        device.SetVolume(song, 1f);
        device.Stop(song);
        device.Stop(AudioVoice.None);

        Assert.Null(device.VolumeOf(song));
        Assert.False(device.IsPlaying(AudioVoice.None));
    }

    public void Dispose() => device.Dispose();
}
