/*
 * Checks the mixer's groups, its exposed parameters and the version counter that tells of changes.
 * Levels are set in decibels, either by parameter name or on the group itself, and both routes
 * reach the same value. A group's effective gain is linear and includes its parents.
 */
using Longshot.Platform.Audio;

namespace Longshot.Platform.Tests.Audio;

public class AudioMixerTests
{
    private readonly AudioMixer mixer = new();
    private readonly AudioMixerGroup music;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with its own mixer and a Music
    /// group at 0 dB.
    /// </summary>
    public AudioMixerTests() => music = mixer.AddGroup("Music", exposedParameter: "MusicControl");

    [Fact]
    public void Exposed_parameters_are_set_and_read_by_name_in_decibels()
    {
        Assert.True(mixer.GetFloat("MusicControl", out var start));
        Assert.Equal(0f, start);

        Assert.True(mixer.SetFloat("MusicControl", -6f));

        Assert.True(mixer.GetFloat("MusicControl", out var level));
        Assert.Equal(-6f, level);
        Assert.Equal(-6f, music.Volume);
    }

    [Fact]
    public void Unknown_names_and_bad_values_change_nothing()
    {
        var version = mixer.Version;

        Assert.False(mixer.SetFloat("SoundControl", -10f));
        Assert.False(mixer.GetFloat("SoundControl", out _));
        // The name is valid here, so it is the NaN alone that makes the call return false.
        Assert.False(mixer.SetFloat("MusicControl", float.NaN));

        Assert.Equal(version, mixer.Version);
        Assert.Equal(0f, music.Volume);
    }

    [Fact]
    public void Levels_are_clamped_to_silence_and_the_ceiling()
    {
        mixer.SetFloat("MusicControl", float.NegativeInfinity);
        Assert.Equal(Decibels.Silence, music.Volume);
        // The floor must give a gain of exactly 0, not the tiny remainder that the decibel formula
        // would leave.
        Assert.Equal(0f, music.EffectiveGain);

        mixer.SetFloat("MusicControl", 60f);
        Assert.Equal(Decibels.Maximum, music.Volume);
    }

    [Fact]
    public void A_group_is_as_loud_as_its_own_level_times_every_group_above_it()
    {
        var drums = mixer.AddGroup("Drums", music);
        // -6.0206 dB is a gain of 0.5. Master gives 0.5 and Music 0.5 × 0.5 = 0.25; Drums stays at
        // 0 dB and so inherits 0.25.
        mixer.Master.Volume = -6.0206f;
        music.Volume = -6.0206f;

        Assert.Equal(0.25f, drums.EffectiveGain, 3);
        Assert.Equal(0.25f, music.EffectiveGain, 3);
        Assert.Equal(0.5f, mixer.Master.EffectiveGain, 3);
    }

    [Fact]
    public void Only_real_changes_advance_the_version_that_sources_watch()
    {
        var version = mixer.Version;
        // Music already stands at 0 dB, so this call succeeds without counting as a change.
        mixer.SetFloat("MusicControl", 0f);
        Assert.Equal(version, mixer.Version);

        mixer.SetFloat("MusicControl", -3f);
        Assert.Equal(version + 1, mixer.Version);
    }

    [Fact]
    public void Names_of_groups_and_parameters_are_unique()
    {
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Music"));
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Other", exposedParameter: "MusicControl"));
        // A parent must belong to the same mixer; the master of another one is refused.
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Foreign", new AudioMixer().Master));
        Assert.Same(music, mixer.FindGroup("Music"));
        Assert.Null(mixer.FindGroup("Missing"));
    }
}
