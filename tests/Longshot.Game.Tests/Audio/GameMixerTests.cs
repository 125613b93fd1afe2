/*
 * Sets the two volume parameters on a configured mixer and reads back the gain of the music and
 * sound groups.
 */
using Longshot.Game.Audio;
using Longshot.Platform.Audio;

namespace Longshot.Game.Tests.Audio;

public class GameMixerTests
{
    [Fact]
    public void The_volume_settings_reach_the_music_and_effects_groups_by_their_parameter_names()
    {
        var mixer = new AudioMixer();
        GameMixer.Configure(mixer);
        // A second call must leave the mixer as it was, still with three groups.
        GameMixer.Configure(mixer);

        Assert.True(mixer.SetFloat("MusicControl", Decibels.FromSlider(0.5f)));
        Assert.True(mixer.SetFloat("SoundControl", Decibels.FromSlider(0f)));

        Assert.Equal(0.5f, GameMixer.Music(mixer).EffectiveGain, 3);
        Assert.Equal(0f, GameMixer.Sound(mixer).EffectiveGain);
        Assert.Equal(3, mixer.Groups.Count());
    }
}
