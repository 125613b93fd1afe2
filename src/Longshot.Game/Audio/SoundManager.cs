using Longshot.Game.State;
using Longshot.Platform.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Scenes;
using Longshot.Platform.Services;

namespace Longshot.Game.Audio;

/// <summary>
/// The scene's sounds: plays the named cues on three sources (effects, music, and a second music
/// source for the police car's siren), and keeps the vibration setting with its three impacts.
/// Every scene brings its own; <see cref="Instance"/> follows the one enabled last.
/// </summary>
public sealed partial class SoundManager : Component
{
    /// <summary>The cues, by the numbers the scenes and the other screens use.</summary>
    public enum NameOfSounds
    {
        GamePlay = 0,
        ButtonClick = 1,
        MainMenu = 2,
        LevelComplete = 3,
        LevelFail = 4,
        Blast = 5,
        PlayerUnlock = 6,
        CoinGainSound = 7,
        NitroSound = 8,
        BellSound = 9,
        ClaimRewardSound = 10,
        BigAirSound = 11,
        ExtraBigAirSound = 12,
        PoliceCar = 13,
    }

    /// <summary>The manager enabled last; set each time one is enabled.</summary>
    public static SoundManager? Instance;

    /// <summary>The interface click.</summary>
    public AudioClip? buttonClick;

    /// <summary>A rifle unlocked.</summary>
    public AudioClip? playerUnlock;

    /// <summary>An explosion.</summary>
    public AudioClip? blastEffect;

    /// <summary>One coin gained.</summary>
    public AudioClip? coinGainSound;

    /// <summary>A nitro boost.</summary>
    public AudioClip? nitroSound;

    /// <summary>A bell.</summary>
    public AudioClip? bellSound;

    /// <summary>A reward claimed.</summary>
    public AudioClip? claimRewardSound;

    /// <summary>A whoosh of air.</summary>
    public AudioClip? bigAirSound;

    /// <summary>A bigger whoosh of air.</summary>
    public AudioClip? extraBigAirSound;

    /// <summary>The police car's siren loop.</summary>
    public AudioClip? policeCar;

    /// <summary>The menu music loop.</summary>
    public AudioClip? mainMenu;

    /// <summary>The gameplay music loop.</summary>
    public AudioClip? gamePlay;

    /// <summary>The win sting.</summary>
    public AudioClip? levelComplete;

    /// <summary>The fail sting.</summary>
    public AudioClip? levelFail;

    /// <summary>The effects source.</summary>
    public AudioSource? soundSource;

    /// <summary>The music source.</summary>
    public AudioSource? musicSource;

    /// <summary>The second music source, which carries the siren.</summary>
    public AudioSource? musicSourceNew;

    /// <summary>Plays a cue by the cue table; dropped silently while no manager is live or for an unknown cue. Any phase.</summary>
    public static void PlaySound(NameOfSounds id)
    {
        if (!Instance.IsLive())
        {
            return;
        }

        var (clip, source, loop) = Instance.Cue(id);
        if (source is null)
        {
            return;
        }

        Instance.Play(source, clip, loop);
        if (id == NameOfSounds.PoliceCar) Captions.Raise(CaptionCue.Siren);
        if (id == NameOfSounds.Blast) Captions.Raise(CaptionCue.Bomb);
    }

    /// <summary>A bystander's scream over the effects, with its caption. Any phase.</summary>
    public static void PlayScream()
    {
        Captions.Raise(CaptionCue.Scream);
        if (Instance.IsLive() && SoundBank.Shared.Find(SoundNames.Scream) is { } scream) Instance.soundSource?.PlayOneShot(scream);
    }

    /// <summary>
    /// Silences the siren by taking its clip off the second music source, when it holds one; the
    /// pause, restart, home, win and death steps call it. Any phase.
    /// </summary>
    public static void StopSiren()
    {
        if (Instance.IsLive() && Instance.musicSourceNew.IsLive() && Instance.musicSourceNew.Clip is not null)
        {
            Instance.musicSourceNew.Clip = null;
        }
    }

    /// <summary>The click of a button; button listeners call it before they act.</summary>
    public void PlayButtonClick() => PlaySound(NameOfSounds.ButtonClick);

    /// <summary>Plays a clip on the effects source; the volume is the source's own, not the argument. Any phase.</summary>
    public void PlaySound(AudioClip sound, float volume, bool isLoop) => Play(soundSource, sound, isLoop);

    /// <summary>Plays a clip on the music source; the volume argument is not used. Any phase.</summary>
    public void PlayMusic(AudioClip sound, float volume, bool isLoop) => Play(musicSource, sound, isLoop);

    /// <summary>Plays a clip on the second music source; the volume argument is not used. Any phase.</summary>
    public void PlayMusicNew(AudioClip sound, float volume, bool isLoop) => Play(musicSourceNew, sound, isLoop);

    /// <summary>When enabled: becomes the manager every cue goes to.</summary>
    protected override void OnEnabled() => Instance = this;

    /// <summary>First run: in the main menu only, reads the vibration setting and shows its button.</summary>
    protected override void OnFirstRun()
    {
        if (GameScenes.ActiveName != Res.MAINMENUSCENE)
        {
            return;
        }

        vibrationStatus = Preferences.GetString(VibrateKey, True);
        if (vibrationOffBtn.IsLive())
        {
            ShowVibrationButtons(vibrationStatus == True);
        }
    }

    private (AudioClip? Clip, AudioSource? Source, bool Loop) Cue(NameOfSounds id) => id switch
    {
        NameOfSounds.GamePlay => (gamePlay, musicSource, true),
        NameOfSounds.ButtonClick => (buttonClick, soundSource, false),
        NameOfSounds.MainMenu => (mainMenu, musicSource, true),
        NameOfSounds.LevelComplete => (levelComplete, musicSource, false),
        NameOfSounds.LevelFail => (levelFail, musicSource, false),
        NameOfSounds.Blast => (blastEffect, soundSource, false),
        NameOfSounds.PlayerUnlock => (playerUnlock, soundSource, false),
        NameOfSounds.CoinGainSound => (coinGainSound, soundSource, false),
        NameOfSounds.NitroSound => (nitroSound, soundSource, false),
        NameOfSounds.BellSound => (bellSound, soundSource, false),
        NameOfSounds.ClaimRewardSound => (claimRewardSound, soundSource, false),
        NameOfSounds.BigAirSound => (bigAirSound, soundSource, false),
        NameOfSounds.ExtraBigAirSound => (extraBigAirSound, soundSource, false),
        NameOfSounds.PoliceCar => (policeCar, musicSourceNew, true),
        _ => (null, null, false),
    };

    private void Play(AudioSource? source, AudioClip? clip, bool loop)
    {
        if (!source.IsLive())
        {
            return;
        }

        source.Clip = clip;
        source.Loop = loop;
        source.Play();
    }
}
