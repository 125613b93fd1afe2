using Longshot.Game.State;
using Longshot.Platform.Core;

namespace Longshot.Game.Scenes;

/// <summary>The main menu: the player's first screen.</summary>
public static class MainMenuScene
{
    /// <summary>Fills the scene; runs inside the scene load.</summary>
    public static void Build()
    {
        GameData.EnsureCreated();
        _ = new SceneObject("Title");
    }
}
