using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Data;

/// <summary>The main menu panel's buttons and decoration; assigned by the scene builder.</summary>
public sealed class MainMenuData
{
    /// <summary>Element 0 is the start button.</summary>
    public UiButton?[] menuBtn = [];

    /// <summary>The logo, then the two planes of the backdrop.</summary>
    public SceneObject?[] logoAndPlanes = [];
}
