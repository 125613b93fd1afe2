/*
 * Builds one holder object carrying the sound manager and the volume mixer, with three child audio
 * sources routed into the current engine's mixer groups. Add runs the whole path: it creates the
 * sources, fills the manager's clips from a bank, then hands over the settings controls. Those
 * controls must therefore be built before Add is called, as the theme scene does by building its
 * settings view first.
 */
using Longshot.Game.Audio;
using Longshot.Platform.Audio;
using Longshot.Platform.Core;

namespace Longshot.Game.Scenes;

/// <summary>
/// Places a scene's <see cref="SoundManager"/> (its three sources and every cue's clip) and its
/// <see cref="SoundMixer"/>. Run inside a scene build.
/// </summary>
public static class SoundServices
{
    /// <summary>
    /// Adds the object "SoundManager" with both components; the clips come from the shared bank unless
    /// one is given, and a settings block, when given, gets its sliders and vibration buttons wired.
    /// </summary>
    public static SoundManager Add(SettingsControls? settings = null, SoundBank? bank = null)
    {
        var clips = bank ?? SoundBank.Shared;
        // Null when the current engine has no audio system; the sources then get no group, and the
        // volume component below receives null too.
        var mixer = AudioSystem.Of(Engine.Current)?.Mixer;
        var holder = new SceneObject("SoundManager");
        var manager = holder.AddComponent<SoundManager>();
        manager.soundSource = Source(holder, "SoundSource", mixer is null ? null : GameMixer.Sound(mixer));
        manager.musicSource = Source(holder, "MusicSource", mixer is null ? null : GameMixer.Music(mixer));
        manager.musicSourceNew = Source(holder, "MusicSourceNew", mixer is null ? null : GameMixer.Music(mixer));
        // Both music sources start at the same level and share the music group, so neither is
        // louder than the other.
        manager.musicSource.Volume = GameMixer.MusicLevel;
        manager.musicSourceNew.Volume = GameMixer.MusicLevel;
        Fill(manager, clips);

        var volumes = holder.AddComponent<SoundMixer>();
        volumes.mixer = mixer;
        // Without a settings block the manager and mixer are still added, but no sliders or
        // vibration buttons are assigned here.
        if (settings is not null)
        {
            volumes.MusicSlider = settings.MusicSlider;
            volumes.SoundSlider = settings.SoundSlider;
            manager.vibrationOnBtn = settings.VibrationOn;
            manager.vibrationOffBtn = settings.VibrationOff;
            Toggle(settings.VibrationOn, manager);
            Toggle(settings.VibrationOff, manager);
        }

        return manager;
    }

    private static AudioSource Source(SceneObject holder, string name, AudioMixerGroup? group)
    {
        var source = new SceneObject(name, holder.Transform).AddComponent<AudioSource>();
        source.MixerGroup = group;
        return source;
    }

    /// <summary>
    /// Both buttons get the same two calls, so the listener is not told which one was pressed. The
    /// click is wired here, which is why SettingsView leaves these two buttons out of its own click
    /// pass; adding them there would play it twice.
    /// </summary>
    private static void Toggle(SceneObject button, SoundManager manager)
    {
        if (button.GetComponent<Platform.UI.UiButton>() is { } press)
        {
            press.OnClick.AddCall(manager.PlayButtonClick);
            press.OnClick.AddCall(manager.VibrationToggleBtnListener);
        }
    }

    /// <summary>
    /// A given bank replaces the shared one for every cue, with no fallback per clip. A new cue
    /// needs its own line here.
    /// </summary>
    private static void Fill(SoundManager manager, SoundBank bank)
    {
        manager.gamePlay = bank.Find(SoundNames.GamePlay);
        manager.buttonClick = bank.Find(SoundNames.ButtonClick);
        manager.mainMenu = bank.Find(SoundNames.MainMenu);
        manager.levelComplete = bank.Find(SoundNames.LevelComplete);
        manager.levelFail = bank.Find(SoundNames.LevelFail);
        manager.blastEffect = bank.Find(SoundNames.Blast);
        manager.playerUnlock = bank.Find(SoundNames.PlayerUnlock);
        manager.coinGainSound = bank.Find(SoundNames.CoinGainSound);
        manager.nitroSound = bank.Find(SoundNames.NitroSound);
        manager.bellSound = bank.Find(SoundNames.BellSound);
        manager.claimRewardSound = bank.Find(SoundNames.ClaimRewardSound);
        manager.bigAirSound = bank.Find(SoundNames.BigAirSound);
        manager.extraBigAirSound = bank.Find(SoundNames.ExtraBigAirSound);
        manager.policeCar = bank.Find(SoundNames.PoliceCar);
    }
}
