using Longshot.Platform.Core;

namespace Longshot.Platform.Adverts;

/// <summary>The advert provider of this run and the settings it is made with; hosts set them before the first scene.</summary>
public static class Advertising
{
    /// <summary>The settings for the next provider made (the launcher reads them from the settings file).</summary>
    public static AdvertSettings Settings { get; set; } = new();

    /// <summary>The provider adverts come from; null when the run has none.</summary>
    public static IAdvertProvider? Provider { get; set; }

    /// <summary>A fresh host starts without a provider.</summary>
    [ResetOnNewHost]
    public static void Reset() => Provider = null;
}
