using Longshot.Game.Audio;
using Longshot.Platform.Audio;
using Longshot.Platform.Logging;
using Longshot.Platform.Raylib.Audio;

namespace Longshot.Game.Tests.Audio;

/// <summary>
/// The real device, with or without a sound card (CI points the sound library at a null output,
/// a bare machine has none): either way every call is safe. A null output drains sounds faster
/// than real time, so how long a one-shot lasts is only checked when running silently.
/// </summary>
public class RaylibAudioDeviceTests
{
    [Fact]
    public void The_device_plays_loops_and_overlapping_one_shots_or_runs_silently_saying_so_once()
    {
        Log.Reset();
        Log.ToConsole = false;
        var shot = AudioClip.FromFloats("Shot", Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.1f) * 0.5f).ToArray());
        var loop = AudioClip.FromFloats("Loop", Enumerable.Range(0, 44100).Select(i => MathF.Sin(i * 0.05f) * 0.5f).ToArray());
        var empty = new AudioClip("Empty", []);

        using (var device = RaylibAudioDevice.Open())
        {
            device.Load(shot);
            var shots = Enumerable.Range(0, 12).Select(_ => device.PlayOneShot(shot, 0.5f)).ToArray();
            var music = device.PlayLooping(loop, 0.5f);
            device.PlayOneShot(empty, 1f);
            device.Update(1 / 60f);

            Assert.True(device.IsReady || device.IsPlaying(shots[^1]));
            Assert.True(device.IsPlaying(music));
            device.Stop(shots[^1]);
            Assert.False(device.IsPlaying(shots[^1]));
            device.SetVolume(music, 0.1f);
            device.Stop(music);
            Assert.False(device.IsPlaying(music));
            Assert.Equal(device.IsReady ? 0 : 1, Log.Lines.Count(l => l.Text == RaylibAudioDevice.UnavailableMessage));
        }

        Assert.DoesNotContain(Log.Lines, l => l.Severity == LogSeverity.Error);
    }

    [Fact]
    public void The_sound_bank_loads_into_the_device()
    {
        var bank = SoundBank.Shared;
        using var device = RaylibAudioDevice.Open();

        foreach (var clip in bank.Clips.Values)
        {
            device.Load(clip);
        }

        var siren = device.PlayLooping(bank[SoundNames.PoliceCar], 1f);
        device.Update(1 / 60f);
        Assert.True(device.IsPlaying(siren));
    }
}
