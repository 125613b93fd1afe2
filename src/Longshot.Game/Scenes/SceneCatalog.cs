using Longshot.Game.Level;
using Longshot.Game.Scenes.City;
using Longshot.Game.Scenes.Desert;
using Longshot.Game.Scenes.Industrial;
using Longshot.Game.Scenes.Themes;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;

namespace Longshot.Game.Scenes;

/// <summary>Every scene of the game by name, and the themes' scenes by theme number.</summary>
public static class SceneCatalog
{
    /// <summary>The scene the game starts in.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>Themes of the game: 0 city, 1 desert, 2 industrial.</summary>
    public const int ThemeCount = 3;

    /// <summary>Levels in every theme.</summary>
    public const int LevelsPerTheme = GameWin.LevelsPerTheme;

    /// <summary>Rifles, and so player rigs in every theme scene.</summary>
    public const int RifleCount = 7;

    /// <summary>The themes by theme number, each built into its scene by the one theme-scene build.</summary>
    public static readonly IReadOnlyList<ThemeDescription> Themes = [CityScene.Theme, DesertScene.Theme, IndustrialScene.Theme];

    /// <summary>Registers every scene builder.</summary>
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(MainMenu, MainMenuScene.Build);
        scenes.Register(LineupScene.Name, LineupScene.Build);
        foreach (var theme in Themes)
        {
            scenes.Register(theme.Name, ThemeSceneBuild.Of(theme));
        }
    }

    /// <summary>The scene name of a theme (0 to 2); null for any other number.</summary>
    public static string? ThemeScene(int theme) => theme is >= 0 and < ThemeCount ? Themes[theme].Name : null;

    /// <summary>
    /// The scene of a theme whose levels can be played (its scene holds the levels, the rigs and the
    /// level's components); null for a theme whose scene is still only its set.
    /// </summary>
    public static string? PlayableThemeScene(int theme) => theme is >= 0 and < ThemeCount && Themes[theme].Playable ? Themes[theme].Name : null;
}
