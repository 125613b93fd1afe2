using Longshot.Platform.UI;

namespace Longshot.Platform.Adverts;

/// <summary>What a house advert is drawn for.</summary>
public enum HouseAdvertKind
{
    Rewarded,
    Interstitial,
    Banner,
}

/// <summary>
/// Paints the body of a house advert into <paramref name="area"/>: the game's own pictures, chosen by
/// the advert's running <paramref name="number"/> so that successive adverts differ. Runs on the main thread.
/// </summary>
public delegate void HouseAdvertArt(UiRect area, HouseAdvertKind kind, int number);
