namespace Longshot.Game.Audio;

/// <summary>How a rifle's report sounds: a light, a standard or a heavy calibre.</summary>
public enum RifleFamily
{
    /// <summary>A sharp, short crack.</summary>
    Light,

    /// <summary>A full report with a rolling echo.</summary>
    Standard,

    /// <summary>A deep boom with a long tail.</summary>
    Heavy,
}
