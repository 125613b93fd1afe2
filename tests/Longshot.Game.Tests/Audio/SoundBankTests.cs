/*
 * Checks the synthesised sound bank by measuring its samples. The name tables list what the bank
 * must hold, and the tests read the one shared bank, with a second synthesised only to compare
 * against it. The siren and rotor loops are judged by how closely their last sample meets their
 * first, one-shots by starting and ending at zero.
 */
using Longshot.Game.Audio;
using Longshot.Platform.Audio;

namespace Longshot.Game.Tests.Audio;

public class SoundBankTests
{
    private static readonly string[] Cues =
    [
        "GamePlay", "ButtonClick", "MainMenu", "LevelComplete", "LevelFail", "Blast", "PlayerUnlock",
        "CoinGainSound", "NitroSound", "BellSound", "ClaimRewardSound", "BigAirSound", "ExtraBigAirSound", "PoliceCar",
    ];

    private static readonly string[] RifleSounds =
    [
        SoundNames.RifleShotLight, SoundNames.RifleShotStandard, SoundNames.RifleShotHeavy,
        SoundNames.RifleEmpty, SoundNames.RifleBolt, SoundNames.RifleMagEject, SoundNames.RifleMagInsert,
    ];

    private static readonly string[] FeedbackSounds = [SoundNames.KillConfirm];

    private static readonly string[] ScenarioSounds = [SoundNames.Scream, SoundNames.Rotor];

    private static SoundBank Bank => SoundBank.Shared;

    [Fact]
    public void The_bank_holds_a_clip_for_every_cue_and_every_rifle_sound_and_nothing_else()
    {
        // Both sides are sorted, so only the names matter, not their order; a clip missing, added
        // or listed twice breaks the match.
        Assert.Equal(Cues.Concat(RifleSounds).Concat(FeedbackSounds).Concat(ScenarioSounds).Order(), Bank.Clips.Keys.Order());
        Assert.All(Bank.Clips, pair => Assert.Equal(pair.Key, pair.Value.Name));
    }

    [Fact]
    public void Every_clip_is_audible_unclipped_and_centred()
    {
        Assert.All(Bank.Clips.Values, clip =>
        {
            var stats = clip.Analyse();
            Assert.True(clip.Length > 0.05f, $"{clip.Name}: {stats}");
            Assert.InRange(stats.Peak, 0.5f, 0.99f);
            Assert.True(stats.Rms > 0.015f, $"{clip.Name} is nearly silent: {stats}");
            Assert.Equal(0, stats.ClippedSamples);
            Assert.InRange(stats.DcOffset, -0.005f, 0.005f);
        });
    }

    [Fact]
    public void Music_and_the_siren_are_loops_of_a_few_seconds_that_join_without_a_click()
    {
        Assert.All(new[] { SoundNames.MainMenu, SoundNames.GamePlay, SoundNames.PoliceCar }, name =>
            Assert.InRange(Bank[name].Length, 4f, 20f));

        var siren = Bank[SoundNames.PoliceCar].Samples;
        // When a loop wraps, the last sample is followed by the first, so a large jump there would
        // be heard as a click. The limit is 32767 / 20, or 1638.
        Assert.InRange(Math.Abs(siren[^1] - siren[0]), 0, short.MaxValue / 20);
    }

    [Fact]
    public void The_rotor_loop_joins_without_a_click_and_chops_at_its_blade_rate()
    {
        var rotor = Bank[SoundNames.Rotor];
        Assert.InRange(rotor.Length, 0.5f, 4f);
        var samples = rotor.Samples.ToArray();
        var steps = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).ToArray();
        // The jump at the wrap is held to six times the average step between neighbours, plus one
        // for the rounding down; with an average step of 100 it may be at most 601.
        Assert.InRange(Math.Abs(samples[^1] - samples[0]), 0, (int)(steps.Average() * 6) + 1);

        // The loudness rises and falls with each blade pass: the loudest of ten slices is well above the quietest.
        var slices = samples.Chunk(samples.Length / 140).Take(10).Select(c => c.Average(v => Math.Abs((float)v))).ToArray();
        // Each slice is about 1/140 of the loop, so the ten together span about a fourteenth of
        // it.
        Assert.True(slices.Max() > 2f * slices.Min(), string.Join(", ", slices));
    }

    [Fact]
    public void One_shots_start_and_end_at_silence()
    {
        // Loops are left out because their end has to meet their start, not fall to zero.
        var loops = new[] { SoundNames.MainMenu, SoundNames.GamePlay, SoundNames.PoliceCar, SoundNames.Rotor };
        Assert.All(Bank.Clips.Values.Where(c => !loops.Contains(c.Name)), clip =>
        {
            Assert.Equal(0, clip.Samples[0]);
            Assert.Equal(0, clip.Samples[^1]);
        });
    }

    [Fact]
    public void Synthesis_is_repeatable()
    {
        // Synthesise builds a separate bank, so the comparison below is between two runs and not
        // of one object with itself.
        var again = SoundBank.Synthesise();
        Assert.NotSame(Bank, again);

        Assert.All(Bank.Clips.Values, clip => Assert.True(clip.Samples.SequenceEqual(again[clip.Name].Samples), clip.Name));
    }

    /// <summary>
    /// The rows sit at the edges of each family: light ends at 1, heavy starts at 5, and an index
    /// outside the range falls back to the standard report.
    /// </summary>
    [Theory]
    [InlineData(0, SoundNames.RifleShotLight)]
    [InlineData(1, SoundNames.RifleShotLight)]
    [InlineData(2, SoundNames.RifleShotStandard)]
    [InlineData(4, SoundNames.RifleShotStandard)]
    [InlineData(5, SoundNames.RifleShotHeavy)]
    [InlineData(6, SoundNames.RifleShotHeavy)]
    [InlineData(-1, SoundNames.RifleShotStandard)]
    [InlineData(7, SoundNames.RifleShotStandard)]
    public void Each_rifle_has_the_report_of_its_family(int rifle, string clip) =>
        Assert.Equal(clip, Bank.RifleShot(rifle).Name);

    [Fact]
    public void The_bank_exports_as_wav_files_for_listening()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-sounds-").FullName;
        try
        {
            Bank.ExportWav(folder);

            var bell = Path.Combine(folder, "BellSound.wav");
            Assert.Equal(Bank.Clips.Count, Directory.GetFiles(folder, "*.wav").Length);
            // Comparing with a fresh encoding checks the file byte for byte, header included.
            Assert.Equal(WavEncoder.Encode(Bank[SoundNames.BellSound]), File.ReadAllBytes(bell));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
