using Longshot.Platform.Audio;

namespace Longshot.Game.Audio;

/// <summary>
/// The game's two mixer groups under the master: music (the music sources) and sound (effects),
/// with their levels exposed as "MusicControl" and "SoundControl" for the volume settings.
/// </summary>
public static class GameMixer
{
    /// <summary>Name of the music group.</summary>
    public const string MusicGroup = "Music";

    /// <summary>Name of the effects group.</summary>
    public const string SoundGroup = "Sound";

    /// <summary>The exposed level of the music group, in decibels.</summary>
    public const string MusicControl = "MusicControl";

    /// <summary>The exposed level of the effects group, in decibels.</summary>
    public const string SoundControl = "SoundControl";

    /// <summary>How far the music sits under the effects at equal settings, in decibels: a bed under the shots and clicks, not level with them.</summary>
    public const float MusicUnderEffectsDecibels = -8f;

    /// <summary>The music sources' own volume that puts the music <see cref="MusicUnderEffectsDecibels"/> under the effects.</summary>
    public static float MusicLevel => MathF.Pow(10f, MusicUnderEffectsDecibels / 20f);

    /// <summary>Adds the two groups unless the mixer has them; called once at start-up, before the first scene.</summary>
    public static void Configure(AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        if (mixer.FindGroup(MusicGroup) is null)
        {
            mixer.AddGroup(MusicGroup, exposedParameter: MusicControl);
        }

        if (mixer.FindGroup(SoundGroup) is null)
        {
            mixer.AddGroup(SoundGroup, exposedParameter: SoundControl);
        }
    }

    /// <summary>The music group (adding the groups first if needed); scene builders give it to music sources.</summary>
    public static AudioMixerGroup Music(AudioMixer mixer)
    {
        Configure(mixer);
        return mixer.FindGroup(MusicGroup)!;
    }

    /// <summary>The effects group (adding the groups first if needed); scene builders give it to effect sources.</summary>
    public static AudioMixerGroup Sound(AudioMixer mixer)
    {
        Configure(mixer);
        return mixer.FindGroup(SoundGroup)!;
    }
}
