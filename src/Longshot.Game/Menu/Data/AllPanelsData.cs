using Longshot.Platform.Core;

namespace Longshot.Game.Data;

/// <summary>The main menu's panels by fixed slot (loading, main, weapons, levels, settings, daily reward); assigned by the scene builder.</summary>
public sealed class AllPanelsData
{
    /// <summary>The panels' root objects, indexed as <see cref="Menu.AllPanels"/> names them.</summary>
    public SceneObject?[] allPanels = new SceneObject?[6];
}
