namespace Longshot.Platform.Audio;

/// <summary>A handle to one playing sound on a device; <see cref="None"/> stands for nothing playing.</summary>
/// <param name="Id">The device's number for the voice; 0 is none.</param>
public readonly record struct AudioVoice(int Id)
{
    /// <summary>No voice.</summary>
    public static AudioVoice None => default;

    /// <summary>True for <see cref="None"/>.</summary>
    public bool IsNone => Id == 0;
}
