using Longshot.Platform.UI;

namespace Longshot.Game.Data;

/// <summary>The loading screen's read-outs; assigned by the theme scene's builder.</summary>
public sealed class LoadingPanel
{
    /// <summary>The loading text.</summary>
    public UiText? loadingText;

    /// <summary>The loading progress bar.</summary>
    public UiSlider? loadingBar;
}
