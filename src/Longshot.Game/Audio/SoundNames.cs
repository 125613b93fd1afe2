namespace Longshot.Game.Audio;

/// <summary>
/// The keys of <see cref="SoundBank"/>: the sound cues by their cue names, and the rifle's own
/// sounds, which have no cue.
/// </summary>
public static class SoundNames
{
    /// <summary>The gameplay music loop.</summary>
    public const string GamePlay = "GamePlay";

    /// <summary>The interface click of every button.</summary>
    public const string ButtonClick = "ButtonClick";

    /// <summary>The menu music loop.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>The win sting.</summary>
    public const string LevelComplete = "LevelComplete";

    /// <summary>The fail sting.</summary>
    public const string LevelFail = "LevelFail";

    /// <summary>An explosion.</summary>
    public const string Blast = "Blast";

    /// <summary>A rifle unlocked.</summary>
    public const string PlayerUnlock = "PlayerUnlock";

    /// <summary>One coin gained.</summary>
    public const string CoinGainSound = "CoinGainSound";

    /// <summary>A nitro boost.</summary>
    public const string NitroSound = "NitroSound";

    /// <summary>A bell.</summary>
    public const string BellSound = "BellSound";

    /// <summary>A reward claimed.</summary>
    public const string ClaimRewardSound = "ClaimRewardSound";

    /// <summary>A whoosh of air.</summary>
    public const string BigAirSound = "BigAirSound";

    /// <summary>A bigger whoosh of air.</summary>
    public const string ExtraBigAirSound = "ExtraBigAirSound";

    /// <summary>The police car's siren loop.</summary>
    public const string PoliceCar = "PoliceCar";

    /// <summary>The report of a light rifle.</summary>
    public const string RifleShotLight = "RifleShotLight";

    /// <summary>The report of a standard rifle.</summary>
    public const string RifleShotStandard = "RifleShotStandard";

    /// <summary>The report of a heavy rifle.</summary>
    public const string RifleShotHeavy = "RifleShotHeavy";

    /// <summary>The dry-fire click of an empty rifle.</summary>
    public const string RifleEmpty = "RifleEmpty";

    /// <summary>The bolt cycled.</summary>
    public const string RifleBolt = "RifleBolt";

    /// <summary>The magazine taken out.</summary>
    public const string RifleMagEject = "RifleMagEject";

    /// <summary>The magazine put in.</summary>
    public const string RifleMagInsert = "RifleMagInsert";

    /// <summary>The confirmation of a kill: a short, bright double tick.</summary>
    public const string KillConfirm = "KillConfirm";

    /// <summary>A bystander's scream, when one is shot.</summary>
    public const string Scream = "Scream";

    /// <summary>A helicopter's rotors, a loop.</summary>
    public const string Rotor = "Rotor";
}
