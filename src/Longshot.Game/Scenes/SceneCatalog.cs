using Longshot.Game.Scenes.Themes;
using Longshot.Platform.Scenes;

namespace Longshot.Game.Scenes;

/// <summary>Every scene of the game by name.</summary>
public static class SceneCatalog
{
    /// <summary>The scene the game starts in.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>Registers every scene builder.</summary>
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(MainMenu, MainMenuScene.Build);
        scenes.Register(CityTheme.Name, CityTheme.Build);
        scenes.Register(DesertTheme.Name, DesertTheme.Build);
        scenes.Register(IndustrialTheme.Name, IndustrialTheme.Build);
        scenes.Register(LineupScene.Name, LineupScene.Build);
    }
}
