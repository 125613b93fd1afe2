using Longshot.Platform.UI;

namespace Longshot.Game.Data;

/// <summary>The revive offer; assigned by the theme scene's builder.</summary>
public sealed class RevivePanelData
{
    /// <summary>Declines the offer.</summary>
    public UiButton? CloseBtn;

    /// <summary>Revives for a rewarded advert.</summary>
    public UiButton? WatchAdToRevive;

    /// <summary>Background of the offer's countdown.</summary>
    public UiImage? EmptyImg;

    /// <summary>Fill of the offer's countdown.</summary>
    public UiImage? FillImg;
}
