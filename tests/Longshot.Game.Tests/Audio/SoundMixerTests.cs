/*
 * Follows a volume from slider or stored preference to the mixer's decibel level. SoundMixer is
 * the component under test: it reads the preferences when a scene starts, and a change made
 * through it reaches the slider, the preference and the mixer group, which the tests read back.
 * The mixer belongs to the engine of the fixture's host, so Mixer looks it up for each game.
 */
using Longshot.Game.Audio;
using Longshot.Game.Tests.Presentation;
using Longshot.Platform.Audio;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Audio;

public class SoundMixerTests
{
    [Fact]
    public void The_first_start_stores_full_volume_for_both_and_sets_0_dB()
    {
        using var game = ThemeFixture.Menu();
        var mixer = Mixer(game);

        Assert.Equal(1f, Preferences.GetFloat(SoundMixer.MusicVolumeKey));
        Assert.Equal(1f, Preferences.GetFloat(SoundMixer.SoundVolumeKey));
        Assert.True(game.Host.Logged("MusicVolume                MUSIC KEY"));
        Assert.True(game.Host.Logged("SoundVolume                SOUND KEY"));
        Assert.Equal(0f, Level(mixer, GameMixer.MusicControl));
        Assert.Equal(0f, Level(mixer, GameMixer.SoundControl));
    }

    /// <summary>
    /// Decibels are 20 times the base-10 logarithm of the volume: 0.5 gives -6.0206 and 0.1 gives
    /// -20. Zero has no logarithm, so it is given the floor of -80.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    public void Volumes_reach_the_mixer_in_decibels_and_zero_is_silence(float volume, float decibels)
    {
        using var game = ThemeFixture.Menu();
        var volumes = game.Host.FindComponent<SoundMixer>()!;
        volumes.Musice(volume);
        volumes.Sound(volume);

        Assert.Equal(decibels, Level(Mixer(game), GameMixer.MusicControl), 3);
        Assert.Equal(decibels, Level(Mixer(game), GameMixer.SoundControl), 3);
        Assert.Equal(volume, volumes.MusicSlider!.Value);
        Assert.Equal(volume, Preferences.GetFloat(SoundMixer.SoundVolumeKey));
    }

    [Fact]
    public void Dragging_a_slider_to_its_lower_end_stores_zero_and_silences_its_group()
    {
        using var game = ThemeFixture.Menu();
        var volumes = game.Host.FindComponent<SoundMixer>()!;
        Assert.Equal(0f, volumes.SoundSlider!.MinValue);

        // The drag goes past the end, to -0.2, and the slider must hold at its minimum of 0.
        game.Host.DragSlider(volumes.SoundSlider, -0.2f);

        Assert.Equal(0f, volumes.SoundSlider.Value);
        Assert.Equal(0f, Preferences.GetFloat(SoundMixer.SoundVolumeKey));
        Assert.Equal(-80f, Level(Mixer(game), GameMixer.SoundControl));
        Assert.Equal(0f, Level(Mixer(game), GameMixer.MusicControl));
    }

    [Fact]
    public void Stored_volumes_are_applied_at_the_next_start_and_a_damaged_one_is_clamped()
    {
        using var game = ThemeFixture.Menu();
        Preferences.SetFloat(SoundMixer.MusicVolumeKey, 0.5f);
        // 7 lies outside 0 to 1, so the start must treat it as 1, which is 0 dB, and write the
        // corrected value back.
        Preferences.SetFloat(SoundMixer.SoundVolumeKey, 7f);
        // Preferences are read when the scene starts, so both must be stored before the load.
        game.Host.LoadScene(Longshot.Game.State.Res.THEME_2_SCENE).Step();

        var volumes = game.Host.FindComponent<SoundMixer>()!;
        Assert.Equal(0.5f, volumes.MusicSlider!.Value);
        Assert.Equal(-6.0206f, Level(Mixer(game), GameMixer.MusicControl), 3);
        Assert.Equal(0f, Level(Mixer(game), GameMixer.SoundControl));
        Assert.Equal(1f, Preferences.GetFloat(SoundMixer.SoundVolumeKey));
        Assert.True(game.Host.Logged("outside 0..1"));
        // This line is logged when no value is stored yet, so the second start must not add
        // another.
        Assert.Single(game.Host.LogLines, l => l.Text.Contains("MUSIC KEY", StringComparison.Ordinal));
    }

    [Fact]
    public void The_pause_panel_of_a_level_changes_the_music_volume_while_time_stands_still()
    {
        using var game = ThemeFixture.Level(theme: 1, level: 2);
        game.Host.Click(ThemeFixture.Panels.GamePlayPanelData.pauseBtn!);
        var volumes = game.Host.FindComponent<SoundMixer>()!;
        Assert.True(volumes.MusicSlider!.Owner.ActiveInHierarchy);

        game.Host.DragSlider(volumes.MusicSlider, 0.5f);

        Assert.Equal(0f, Platform.Timing.Time.Scale);
        Assert.InRange(volumes.MusicSlider.Value, 0.45f, 0.55f);
        // The drag lands near the middle, not exactly on it, so mixer and preference are compared
        // with the value the slider took.
        Assert.Equal(Decibels.FromLinear(volumes.MusicSlider.Value), Level(Mixer(game), GameMixer.MusicControl));
        Assert.Equal(volumes.MusicSlider.Value, Preferences.GetFloat(SoundMixer.MusicVolumeKey));
    }

    private static AudioMixer Mixer(ThemeFixture game) => AudioSystem.Of(game.Host.Engine)!.Mixer;

    private static float Level(AudioMixer mixer, string parameter)
    {
        // Asserting the result keeps an unknown parameter name from passing as 0 dB.
        Assert.True(mixer.GetFloat(parameter, out var decibels));
        return decibels;
    }
}
