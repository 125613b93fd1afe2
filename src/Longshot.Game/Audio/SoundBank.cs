using System.Diagnostics;
using Longshot.Platform.Audio;

namespace Longshot.Game.Audio;

/// <summary>
/// Every clip of the game, synthesised in code and looked up by the names of
/// <see cref="SoundNames"/>. The clips are independent, so they are synthesised in parallel; each
/// is seeded, so every start yields the same samples. The sample loops ask the compiler for full
/// optimisation at once: they run once, cold, where tiered compilation would otherwise leave them
/// in their slow first form. The shared bank makes each clip when it is first played, or when
/// <see cref="WarmUp"/> runs after the first frame, and keeps the samples in the cache folder
/// for the next start.
/// </summary>
public sealed class SoundBank
{
    private static readonly (string Name, Func<string, AudioClip> Build)[] Recipes =
    [
        (SoundNames.GamePlay, MusicLoops.Play),
        (SoundNames.MainMenu, MusicLoops.Menu),
        (SoundNames.ButtonClick, EffectSounds.ButtonClick),
        (SoundNames.LevelComplete, Stings.Win),
        (SoundNames.LevelFail, Stings.Fail),
        (SoundNames.Blast, EffectSounds.Blast),
        (SoundNames.PlayerUnlock, EffectSounds.Unlock),
        (SoundNames.CoinGainSound, EffectSounds.Coin),
        (SoundNames.NitroSound, AirSounds.Nitro),
        (SoundNames.BellSound, EffectSounds.Bell),
        (SoundNames.ClaimRewardSound, EffectSounds.ClaimReward),
        (SoundNames.BigAirSound, name => AirSounds.Whoosh(name, bigger: false)),
        (SoundNames.ExtraBigAirSound, name => AirSounds.Whoosh(name, bigger: true)),
        (SoundNames.PoliceCar, SirenSound.Siren),
        (SoundNames.RifleShotLight, name => WeaponSounds.Shot(name, RifleFamily.Light)),
        (SoundNames.RifleShotStandard, name => WeaponSounds.Shot(name, RifleFamily.Standard)),
        (SoundNames.RifleShotHeavy, name => WeaponSounds.Shot(name, RifleFamily.Heavy)),
        (SoundNames.RifleEmpty, WeaponSounds.Empty),
        (SoundNames.RifleBolt, WeaponSounds.Bolt),
        (SoundNames.RifleMagEject, WeaponSounds.MagazineOut),
        (SoundNames.RifleMagInsert, WeaponSounds.MagazineIn),
        (SoundNames.KillConfirm, EffectSounds.KillConfirm),
        (SoundNames.Scream, ScenarioSounds.Scream),
        (SoundNames.Rotor, ScenarioSounds.Rotor),
    ];

    private static readonly Lazy<SoundBank> SharedBank = new(Deferred);

    private readonly Dictionary<string, AudioClip> clips;

    private SoundBank(Dictionary<string, AudioClip> clips) => this.clips = clips;

    /// <summary>
    /// The bank of the process, shared by every scene and every host of the run, since the clips
    /// never change; each clip is made when first read (from the cache when it holds it).
    /// </summary>
    public static SoundBank Shared => SharedBank.Value;

    /// <summary>Every clip by name, in no particular order.</summary>
    public IReadOnlyDictionary<string, AudioClip> Clips => clips;

    /// <summary>
    /// Synthesises the whole bank. Called once at start-up, before the first scene is built; pure
    /// computation on worker threads, no device involved.
    /// </summary>
    public static SoundBank Synthesise()
    {
        var built = new AudioClip[Recipes.Length];
        Parallel.For(0, Recipes.Length, i => built[i] = Recipes[i].Build(Recipes[i].Name));
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var clip in built)
        {
            clips.Add(clip.Name, clip);
        }

        return new SoundBank(clips);
    }

    /// <summary>A bank whose clips are each made on first read, through the cache.</summary>
    public static SoundBank Deferred()
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var (name, build) in Recipes)
        {
            clips.Add(name, new AudioClip(name, () => ClipCache.LoadOrMake(name, () => build(name).Samples.ToArray())));
        }

        return new SoundBank(clips);
    }

    /// <summary>Any thread, off the loop (after the first frame): makes every clip not made yet, in parallel.</summary>
    public void WarmUp() => Parallel.ForEach(clips.Values, clip => _ = clip.SampleCount);

    /// <summary>Wall-clock milliseconds one full synthesis of the bank takes; for the benchmark.</summary>
    public static double MeasureSynthesisMilliseconds()
    {
        var watch = Stopwatch.StartNew();
        Synthesise();
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>The clip of a name; throws for a name the bank does not hold (a programming error).</summary>
    public AudioClip this[string name] => clips[name];

    /// <summary>The clip of a name, or none.</summary>
    public AudioClip? Find(string name) => clips.GetValueOrDefault(name);

    /// <summary>The report of a rifle (0 to 6): the first two light, the last two heavy, the rest standard.</summary>
    public AudioClip RifleShot(int rifle) => clips[Family(rifle) switch
    {
        RifleFamily.Light => SoundNames.RifleShotLight,
        RifleFamily.Heavy => SoundNames.RifleShotHeavy,
        _ => SoundNames.RifleShotStandard,
    }];

    /// <summary>The family of a rifle's report; out-of-range numbers count as standard.</summary>
    public static RifleFamily Family(int rifle) => rifle switch
    {
        0 or 1 => RifleFamily.Light,
        5 or 6 => RifleFamily.Heavy,
        _ => RifleFamily.Standard,
    };

    /// <summary>Writes every clip as "name.wav" into a folder (made if missing); a listening tool, never used in play.</summary>
    public void ExportWav(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var clip in clips.Values)
        {
            WavEncoder.WriteFile(clip, Path.Combine(folder, clip.Name + ".wav"));
        }
    }
}
