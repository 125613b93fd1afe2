using Longshot.Platform.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Audio;

/// <summary>
/// The music and effects volumes: drives the mixer's "MusicControl" and "SoundControl" levels from
/// the settings' two sliders and keeps the values in the preferences.
/// </summary>
public sealed class SoundMixer : Component
{
    /// <summary>Preference key of the music volume, linear 0..1.</summary>
    public const string MusicVolumeKey = "MusicVolume";

    /// <summary>Preference key of the effects volume, linear 0..1.</summary>
    public const string SoundVolumeKey = "SoundVolume";

    /// <summary>The run's mixer.</summary>
    public AudioMixer? mixer;

    /// <summary>The settings' music slider; its range starts at 0.</summary>
    public UiSlider? MusicSlider;

    /// <summary>The settings' effects slider; its range starts at 0.</summary>
    public UiSlider? SoundSlider;

    /// <summary>Applies and stores the music volume; the music slider calls it when it moves. Any phase.</summary>
    public void Musice(float value) => Apply(GameMixer.MusicControl, MusicSlider, MusicVolumeKey, value);

    /// <summary>Applies and stores the effects volume; the effects slider calls it when it moves. Any phase.</summary>
    public void Sound(float value) => Apply(GameMixer.SoundControl, SoundSlider, SoundVolumeKey, value);

    /// <summary>First run: listens to both sliders and applies the stored volumes, storing 1 where none is stored yet.</summary>
    protected override void OnFirstRun()
    {
        MusicSlider?.OnValueChanged.AddListener(Musice);
        var firstMusic = StoreDefault(MusicVolumeKey);
        Musice(Preferences.GetFloat(MusicVolumeKey, 1f));
        if (firstMusic)
        {
            Log.Info("MusicVolume                MUSIC KEY");
        }

        SoundSlider?.OnValueChanged.AddListener(Sound);
        var firstSound = StoreDefault(SoundVolumeKey);
        Sound(Preferences.GetFloat(SoundVolumeKey, 1f));
        if (firstSound)
        {
            Log.Info("SoundVolume                SOUND KEY");
        }
    }

    private static bool StoreDefault(string key)
    {
        if (Preferences.HasKey(key))
        {
            return false;
        }

        Preferences.SetFloat(key, 1f);
        return true;
    }

    private void Apply(string parameter, UiSlider? slider, string key, float value)
    {
        if (!(value >= 0f && value <= 1f))
        {
            // A hand-edited preference can hold anything; the volume stays within the slider's range.
            Log.Warn($"Volume {value} under \"{key}\" is outside 0..1; it is clamped.");
            value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        }

        // A volume of 0 has no logarithm; the conversion takes it as silence (-80 dB).
        mixer?.SetFloat(parameter, Decibels.FromLinear(value));
        if (slider.IsLive())
        {
            slider.Value = value;
        }

        Preferences.SetFloat(key, value);
    }
}
