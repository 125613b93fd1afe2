namespace Longshot.Platform.Audio;

/// <summary>
/// A tree of groups under a master group, with levels in decibels that settings reach by the name
/// of an exposed parameter. Sources read <see cref="Version"/> each frame to notice changes cheaply.
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, AudioMixerGroup> groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> parameters = new(StringComparer.Ordinal);

    /// <summary>Makes a mixer with only its master group; built with the scene or the host.</summary>
    public AudioMixer(string name = "Mixer", string masterName = "Master")
    {
        Name = name;
        Master = new AudioMixerGroup(this, masterName, null, null);
        groups.Add(masterName, Master);
    }

    /// <summary>The mixer's name.</summary>
    public string Name { get; }

    /// <summary>The group every other group feeds.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Grows by one whenever any group's level changes.</summary>
    public int Version { get; private set; }

    /// <summary>The groups, master first, in the order they were added.</summary>
    public IEnumerable<AudioMixerGroup> Groups => groups.Values;

    /// <summary>
    /// Adds a group under <paramref name="parent"/> (the master when none), optionally exposing its
    /// level as a named parameter. Called while a scene or the host is being built.
    /// </summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, string? exposedParameter = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (groups.ContainsKey(name))
        {
            throw new ArgumentException($"Mixer group \"{name}\" already exists.", nameof(name));
        }

        if (parent is not null && parent.Mixer != this)
        {
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        }

        if (exposedParameter is not null && parameters.ContainsKey(exposedParameter))
        {
            throw new ArgumentException($"Mixer parameter \"{exposedParameter}\" already exists.", nameof(exposedParameter));
        }

        var group = new AudioMixerGroup(this, name, parent ?? Master, exposedParameter);
        groups.Add(name, group);
        if (exposedParameter is not null)
        {
            parameters.Add(exposedParameter, group);
        }

        return group;
    }

    /// <summary>The group of that name, or none.</summary>
    public AudioMixerGroup? FindGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>
    /// Sets an exposed parameter in decibels (clamped to −80..+20). Returns false, changing nothing,
    /// for an unknown name or NaN. Called by settings in any phase.
    /// </summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (float.IsNaN(decibels) || !parameters.TryGetValue(parameter, out var group))
        {
            return false;
        }

        group.Volume = decibels;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false (and 0) for an unknown name.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        if (parameters.TryGetValue(parameter, out var group))
        {
            decibels = group.Volume;
            return true;
        }

        decibels = 0f;
        return false;
    }

    internal void MarkChanged() => Version++;
}
