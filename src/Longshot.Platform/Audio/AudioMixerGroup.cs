namespace Longshot.Platform.Audio;

/// <summary>
/// A bus of the mixer that sources send to. Its level is in decibels and multiplies with the levels
/// of the groups above it; an exposed parameter lets settings drive it by name.
/// </summary>
public sealed class AudioMixerGroup
{
    private readonly AudioMixer mixer;
    private float volume;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, string? exposedParameter)
    {
        this.mixer = mixer;
        Name = name;
        Parent = parent;
        ExposedParameter = exposedParameter;
    }

    /// <summary>The group's name, unique within its mixer.</summary>
    public string Name { get; }

    /// <summary>The group this one feeds, or none for the master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>Name under which <see cref="AudioMixer.SetFloat"/> reaches this group's level, if any.</summary>
    public string? ExposedParameter { get; }

    /// <summary>The mixer that owns the group.</summary>
    public AudioMixer Mixer => mixer;

    /// <summary>
    /// The group's own level in decibels, clamped to <see cref="Decibels.Silence"/>..<see cref="Decibels.Maximum"/>;
    /// set from settings in any phase, read by sources when they refresh their volume.
    /// </summary>
    public float Volume
    {
        get => volume;
        set
        {
            if (float.IsNaN(value))
            {
                return;
            }

            var clamped = Math.Clamp(value, Decibels.Silence, Decibels.Maximum);
            if (clamped != volume)
            {
                volume = clamped;
                mixer.MarkChanged();
            }
        }
    }

    /// <summary>Linear gain of this group times that of every group above it.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent)
            {
                gain *= Decibels.ToLinear(group.volume);
            }

            return gain;
        }
    }
}
