using Longshot.Platform.Core;

namespace Longshot.Game.Data;

/// <summary>The root objects of the gameplay screen's panels; assigned by the theme scene's builder.</summary>
public sealed class GamePlayAllPanel
{
    /// <summary>The in-play screen: hidden at setup, shown when play starts, hidden again on a win or death.</summary>
    public SceneObject? GamePlayPanel;

    /// <summary>The win screen.</summary>
    public SceneObject? WinPanel;

    /// <summary>The fail screen.</summary>
    public SceneObject? LosePanel;

    /// <summary>The pause menu.</summary>
    public SceneObject? PausePanel;

    /// <summary>The revive offer.</summary>
    public SceneObject? RevivePanel;

    /// <summary>The bullet refill offer.</summary>
    public SceneObject? BulletReFillPanel;

    /// <summary>The loading screen.</summary>
    public SceneObject? LoadingPanel;
}
