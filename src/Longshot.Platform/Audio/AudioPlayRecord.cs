namespace Longshot.Platform.Audio;

/// <summary>One play request seen by <see cref="SilentAudioDevice"/>.</summary>
/// <param name="Clip">Name of the clip played.</param>
/// <param name="Volume">Linear volume at the start, mixer included.</param>
/// <param name="Looping">True for a looping play.</param>
/// <param name="Voice">The voice handed back to the caller.</param>
public readonly record struct AudioPlayRecord(string Clip, float Volume, bool Looping, AudioVoice Voice);
