using System.Diagnostics.CodeAnalysis;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Audio;

/// <summary>
/// A speaker on a scene object: plays its <see cref="Clip"/> (once or looping) and any number of
/// overlapping one-shots, at <see cref="Volume"/> times the level of its <see cref="MixerGroup"/>.
/// Sound keeps going while the time scale is 0. Everything it plays stops when it is disabled or
/// destroyed, so a scene load silences the old scene's sources.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(AudioVoice Voice, float Scale)> oneShots = [];
    private AudioClip? clip;
    private AudioVoice voice;
    private float volume = 1f;
    private float appliedGain = float.NaN;

    /// <summary>
    /// The clip <see cref="Play"/> plays. Setting a different clip (or none) stops what the clip was
    /// playing; one-shots go on.
    /// </summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (!ReferenceEquals(clip, value))
            {
                StopClip();
                clip = value;
            }
        }
    }

    /// <summary>Linear volume 0..1 (clamped), applied to the clip and the one-shots from the next frame.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether <see cref="Play"/> loops the clip; read when play starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip whenever the source becomes enabled and active (music sources, ambience).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The mixer group this source feeds; none means full level.</summary>
    public AudioMixerGroup? MixerGroup { get; set; }

    /// <summary>True while the clip (not a one-shot) is sounding.</summary>
    public bool IsPlaying => !voice.IsNone && Device is { } device && device.IsPlaying(voice);

    private IAudioDevice? Device => AudioSystem.Of(Owner.Engine)?.Device;

    private float Gain => volume * (MixerGroup?.EffectiveGain ?? 1f);

    /// <summary>
    /// Plays the clip from its start, looping when <see cref="Loop"/> is set, replacing what the clip
    /// was playing. Called by game code in any phase; does nothing without a clip or while the source
    /// is disabled.
    /// </summary>
    public void Play()
    {
        if (clip is null || !CanPlay(out var device))
        {
            return;
        }

        StopClip();
        var gain = Gain;
        voice = Loop ? device.PlayLooping(clip, gain) : device.PlayOneShot(clip, gain);
    }

    /// <summary>
    /// Plays a clip once over whatever is playing, at <paramref name="volumeScale"/> times the source's
    /// volume. Called by game code in any phase.
    /// </summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !CanPlay(out var device))
        {
            return;
        }

        var scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        oneShots.Add((device.PlayOneShot(shot, Gain * scale), scale));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopClip();
        if (Device is { } device)
        {
            foreach (var (shot, _) in oneShots)
            {
                device.Stop(shot);
            }
        }

        oneShots.Clear();
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <summary>Every frame: follows volume and mixer changes, and forgets finished one-shots.</summary>
    protected override void OnUpdate()
    {
        if (Device is not { } device)
        {
            return;
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!device.IsPlaying(oneShots[i].Voice))
            {
                oneShots.RemoveAt(i);
            }
        }

        var gain = Gain;
        if (gain == appliedGain)
        {
            return;
        }

        appliedGain = gain;
        device.SetVolume(voice, gain);
        foreach (var (shot, scale) in oneShots)
        {
            device.SetVolume(shot, gain * scale);
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled() => Stop();

    private bool CanPlay([NotNullWhen(true)] out IAudioDevice? device)
    {
        device = Device;
        if (device is null)
        {
            return false;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Warn($"Audio source on {Owner.Name} is disabled; it cannot play.");
            return false;
        }

        return true;
    }

    private void StopClip()
    {
        if (!voice.IsNone)
        {
            Device?.Stop(voice);
            voice = AudioVoice.None;
        }
    }
}
