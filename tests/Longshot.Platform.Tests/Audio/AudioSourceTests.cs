/*
 * Checks how an audio source turns its clip, volume, group and enabled state into voices on a
 * device. The silent device stands in for real output: Plays keeps a record of each start, while
 * Playing lists only the voices still sounding. The fixture installs the audio system first, then
 * builds one source routed through a Music group. Mixer changes reach a sounding voice when the
 * host steps.
 */
using Longshot.Platform.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;

namespace Longshot.Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// The samples are silent; only the lengths matter. Theme lasts 2 s and Click 0.1 s, which
    /// decides when a one-shot ends.
    /// </summary>
    private static readonly AudioClip Theme = new("Theme", new short[AudioClip.SampleRate * 2]);
    private static readonly AudioClip Click = new("Click", new short[AudioClip.SampleRate / 10]);
    private readonly SilentAudioDevice device = new();
    private readonly AudioMixer mixer = new();
    private readonly HeadlessHost host;
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        host = new HeadlessHost(engine => AudioSystem.Install(engine, device, mixer));
        source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.MixerGroup = mixer.AddGroup("Music", exposedParameter: "MusicControl");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Play_starts_the_clip_at_the_source_volume_times_its_group_and_follows_mixer_changes()
    {
        source.Clip = Theme;
        source.Loop = true;
        source.Volume = 0.8f;
        mixer.SetFloat("MusicControl", -6.0206f);

        source.Play();
        var voice = Assert.Single(device.Plays).Voice;
        // Source volume 0.8 times a group gain of 0.5 gives 0.4.
        Assert.Equal(0.4f, device.Plays[0].Volume, 3);
        Assert.True(device.Plays[0].Looping);

        // Slider 0 maps to the silent floor, so after the step the voice has volume 0 yet keeps
        // playing. Muting must not stop it, or turning the music up again would bring nothing
        // back.
        mixer.SetFloat("MusicControl", Decibels.FromSlider(0f));
        host.Step();

        Assert.Equal(0f, device.VolumeOf(voice));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_restarts_the_clip_instead_of_layering_it()
    {
        source.Clip = Theme;
        source.Play();
        source.Play();

        Assert.Equal(2, device.Plays.Count);
        // Two starts were recorded but one voice remains, so the second Play stopped the first.
        Assert.Equal(["Theme"], device.Playing);
    }

    [Fact]
    public void Clearing_or_changing_the_clip_stops_it_but_one_shots_go_on()
    {
        source.Clip = Theme;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Click);

        // Changing the clip ends only the voice started by Play; one-shots carry their own clip
        // and run to their end.
        source.Clip = null;

        Assert.False(source.IsPlaying);
        Assert.Equal(["Click"], device.Playing);
    }

    [Fact]
    public void One_shots_overlap_end_in_real_time_even_when_the_game_is_paused()
    {
        // A scale of 0 halts game time. The 0.2 s stepped below must still outlast the 0.1 s
        // clicks, because voices age in real time.
        host.Engine.Clock.Scale = 0f;
        source.PlayOneShot(Click);
        source.PlayOneShot(Click, 0.5f);
        Assert.Equal(2, device.Playing.Count());
        Assert.Equal(0.5f, device.Plays[1].Volume);

        host.StepSeconds(0.2);

        Assert.Empty(device.Playing);
    }

    [Fact]
    public void Disabling_the_source_or_destroying_its_object_silences_it()
    {
        source.Clip = Theme;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Click);

        source.Enabled = false;
        Assert.Empty(device.Playing);

        source.Play();
        // The one Theme entry is the start made before disabling, so the Play just above added
        // none.
        Assert.Single(device.Plays, p => p.Clip == "Theme");
        Assert.True(host.Logged("Audio source on Speaker is disabled"));

        source.Enabled = true;
        source.Play();
        // The step is needed for the destruction to take effect before the device is checked.
        SceneObject.Destroy(source.Owner);
        host.Step();
        Assert.Empty(device.Playing);
    }

    [Fact]
    public void A_source_set_to_play_on_enable_starts_whenever_it_is_enabled()
    {
        var music = new SceneObject("Music");
        // Deactivating the object first allows the clip and the flag to be set before the source
        // is enabled for the first time.
        music.SetActive(false);
        var speaker = music.AddComponent<AudioSource>();
        speaker.Clip = Theme;
        speaker.PlayOnEnable = true;
        Assert.Empty(device.Plays);

        music.SetActive(true);

        Assert.Equal("Theme", Assert.Single(device.Plays).Clip);
    }

    [Fact]
    public void Without_an_audio_system_a_source_stays_silent()
    {
        // The host comes with an audio system of its own, so it has to be removed to reach this
        // case.
        using var bare = new HeadlessHost(engine => engine.RemoveSystem(AudioSystem.Of(engine)!));
        var lonely = new SceneObject("Lonely").AddComponent<AudioSource>();
        lonely.Clip = Theme;

        lonely.Play();
        lonely.PlayOneShot(Click);
        bare.Step();

        Assert.False(lonely.IsPlaying);
    }
}
