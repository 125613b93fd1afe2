/*
 * Drives the static PlaySound entry point inside a running menu scene and reads the outcome from
 * the manager's three audio sources and from the fixture's recording device. The Cues table is the
 * expected mapping, used both as theory data and as the reference order for the clip fields.
 * Instance is static and follows the loaded scene, so each test starts its own menu fixture before
 * touching it.
 */
using Longshot.Game.Audio;
using Longshot.Game.Tests.Presentation;
using Longshot.Platform.Audio;
using Longshot.Platform.Core;

namespace Longshot.Game.Tests.Audio;

public class SoundManagerTests
{
    // cue, clip, the source that plays it ("sound", "music" or "siren"), loops.
    public static TheoryData<SoundManager.NameOfSounds, string, string, bool> Cues => new()
    {
        { SoundManager.NameOfSounds.GamePlay, SoundNames.GamePlay, "music", true },
        { SoundManager.NameOfSounds.ButtonClick, SoundNames.ButtonClick, "sound", false },
        { SoundManager.NameOfSounds.MainMenu, SoundNames.MainMenu, "music", true },
        { SoundManager.NameOfSounds.LevelComplete, SoundNames.LevelComplete, "music", false },
        { SoundManager.NameOfSounds.LevelFail, SoundNames.LevelFail, "music", false },
        { SoundManager.NameOfSounds.Blast, SoundNames.Blast, "sound", false },
        { SoundManager.NameOfSounds.PlayerUnlock, SoundNames.PlayerUnlock, "sound", false },
        { SoundManager.NameOfSounds.CoinGainSound, SoundNames.CoinGainSound, "sound", false },
        { SoundManager.NameOfSounds.NitroSound, SoundNames.NitroSound, "sound", false },
        { SoundManager.NameOfSounds.BellSound, SoundNames.BellSound, "sound", false },
        { SoundManager.NameOfSounds.ClaimRewardSound, SoundNames.ClaimRewardSound, "sound", false },
        { SoundManager.NameOfSounds.BigAirSound, SoundNames.BigAirSound, "sound", false },
        { SoundManager.NameOfSounds.ExtraBigAirSound, SoundNames.ExtraBigAirSound, "sound", false },
        { SoundManager.NameOfSounds.PoliceCar, SoundNames.PoliceCar, "siren", true },
    };

    [Theory]
    [MemberData(nameof(Cues))]
    public void Each_cue_plays_its_clip_on_its_source_from_the_start(SoundManager.NameOfSounds cue, string clip, string source, bool loops)
    {
        using var game = ThemeFixture.Menu();
        var manager = SoundManager.Instance!;
        var playing = Source(manager, source);
        // The source is given another clip first, so the checks below show that the cue swaps the
        // clip and does not merely find the source idle. For the LevelFail cue the clip is the
        // same, and the test then shows a restart.
        playing.Clip = manager.levelFail;
        playing.Play();
        // Drops what the menu and the line above played, so the one record left belongs to the
        // cue.
        game.Device.ClearRecords();

        SoundManager.PlaySound(cue);

        Assert.Equal(clip, playing.Clip!.Name);
        Assert.Equal(loops, playing.Loop);
        Assert.True(playing.IsPlaying);
        var play = Assert.Single(game.Device.Plays);
        Assert.Equal((clip, loops), (play.Clip, play.Looping));
        // What the source played before is replaced, not mixed in.
        Assert.Equal([clip], game.Device.Playing);
        Assert.All(new[] { "sound", "music", "siren" }.Where(s => s != source), other => Assert.NotEqual(clip, Source(manager, other).Clip?.Name));
    }

    [Fact]
    public void An_unknown_cue_and_a_cue_with_no_manager_are_dropped()
    {
        using var game = ThemeFixture.Menu();
        game.Device.ClearRecords();
        // Both numbers lie outside the cues, one above and one below, and must be ignored without
        // an exception.
        SoundManager.PlaySound((SoundManager.NameOfSounds)14);
        SoundManager.PlaySound((SoundManager.NameOfSounds)(-1));
        Assert.Empty(game.Device.Plays);

        // An empty scene replaces the menu, which takes the manager away and leaves nothing to
        // play the cue.
        game.Host.Engine.Scenes.Register("Silent", () => { });
        game.Host.LoadScene("Silent").Step();
        SoundManager.PlaySound(SoundManager.NameOfSounds.ButtonClick);

        Assert.Empty(game.Device.Plays);
        Assert.False(SoundManager.Instance.IsLive());
    }

    [Fact]
    public void The_manager_enabled_last_takes_the_cues()
    {
        using var game = ThemeFixture.Menu();
        var first = SoundManager.Instance!;
        var second = Longshot.Game.Scenes.SoundServices.Add();
        game.Host.Step();
        SoundManager.PlaySound(SoundManager.NameOfSounds.Blast);

        Assert.Same(second, SoundManager.Instance);
        Assert.Equal(SoundNames.Blast, second.soundSource!.Clip?.Name);
        // The earlier manager's source never received a clip, so the cue went to one manager only.
        Assert.Null(first.soundSource!.Clip);
    }

    [Fact]
    public void Every_clip_of_the_table_comes_from_the_shared_bank()
    {
        using var game = ThemeFixture.Menu();
        var manager = SoundManager.Instance!;
        AudioClip?[] clips =
        [
            manager.gamePlay, manager.buttonClick, manager.mainMenu, manager.levelComplete, manager.levelFail,
            manager.blastEffect, manager.playerUnlock, manager.coinGainSound, manager.nitroSound, manager.bellSound,
            manager.claimRewardSound, manager.bigAirSound, manager.extraBigAirSound, manager.policeCar,
        ];

        Assert.All(clips, clip => Assert.Same(SoundBank.Shared.Find(clip!.Name), clip));
        // This compares by position, so the array above must keep the order of the Cues rows.
        Assert.Equal(Cues.Select(row => (string)row[1]), clips.Select(c => c!.Name));
    }

    /// <summary>
    /// Maps the short names in Cues to the manager's sources; a name other than the first two gives
    /// the siren source.
    /// </summary>
    private static AudioSource Source(SoundManager manager, string which) => which switch
    {
        "sound" => manager.soundSource!,
        "music" => manager.musicSource!,
        _ => manager.musicSourceNew!,
    };
}
