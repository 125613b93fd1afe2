using Longshot.Game.Scenes.City;
using Longshot.Game.Scenes.Themes;
using Longshot.Game.State;
using Longshot.Platform.Scenes;

namespace Longshot.Game.Scenes;

/// <summary>Every scene of the game by name, and the themes' scenes by theme number.</summary>
public static class SceneCatalog
{
    /// <summary>The scene the game starts in.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>Themes of the game: 0 city, 1 desert, 2 industrial.</summary>
    public const int ThemeCount = 3;

    /// <summary>Levels in every theme.</summary>
    public const int LevelsPerTheme = 10;

    /// <summary>Rifles, and so player rigs in every theme scene.</summary>
    public const int RifleCount = 7;

    /// <summary>Registers every scene builder.</summary>
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(MainMenu, MainMenuScene.Build);
        scenes.Register(DesertTheme.Name, DesertTheme.Build);
        scenes.Register(IndustrialTheme.Name, IndustrialTheme.Build);
        scenes.Register(LineupScene.Name, LineupScene.Build);
        scenes.Register(CityScene.Name, CityScene.Build);
    }

    /// <summary>The scene name of a theme (0 to 2); null for any other number.</summary>
    public static string? ThemeScene(int theme) => theme switch
    {
        0 => Res.THEME_1_SCENE,
        1 => Res.THEME_2_SCENE,
        2 => Res.THEME_3_SCENE,
        _ => null,
    };

    /// <summary>
    /// The scene of a theme whose levels can be played (its scene holds the levels, the rigs and the
    /// level's components); null for a theme whose scene is still only its set.
    /// </summary>
    public static string? PlayableThemeScene(int theme) => theme == 0 ? CityScene.Name : null;
}
