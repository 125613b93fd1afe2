using Longshot.Platform.UI;

namespace Longshot.Game.Data;

/// <summary>The settings panel's own button; assigned by the scene builder.</summary>
public sealed class SoundData
{
    /// <summary>Closes the settings panel.</summary>
    public UiButton? settingClose;
}
