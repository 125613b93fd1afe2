using Longshot.Platform.UI;

namespace Longshot.Game.Data;

/// <summary>The bullet refill offer; assigned by the theme scene's builder.</summary>
public sealed class BulletRefillPanelData
{
    /// <summary>Declines the offer.</summary>
    public UiButton? CloseBtn;

    /// <summary>Refills the rifle for a rewarded advert.</summary>
    public UiButton? WatchAdsToFill;
}
