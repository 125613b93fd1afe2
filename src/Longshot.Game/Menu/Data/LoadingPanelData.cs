using Longshot.Platform.UI;

namespace Longshot.Game.Data;

/// <summary>The main menu's loading screen read-outs; assigned by the scene builder.</summary>
public sealed class LoadingPanelData
{
    /// <summary>The percentage.</summary>
    public UiText? loadingText;

    /// <summary>The bar, 0 to 100.</summary>
    public UiSlider? loadingBar;
}
