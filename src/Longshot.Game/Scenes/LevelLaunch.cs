using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Game.Scenes;

/// <summary>
/// Starts a theme's level straight away, as pressing play in the level selection does: the chosen
/// theme and level go into the level manager, the rifle into the rifle manager, and the theme's
/// scene is the one to load.
/// </summary>
public static class LevelLaunch
{
    /// <summary>
    /// Before the first scene loads (hosts call it from their set-up): makes the root game state,
    /// stores the choice and returns the scene to load, or null when the theme has no scene in this engine.
    /// </summary>
    public static string? Prepare(Engine engine, int theme, int level, int? rifle = null)
    {
        var scene = SceneCatalog.PlayableThemeScene(theme);
        if (scene is null || !engine.Scenes.Has(scene))
        {
            Log.Error($"Theme {theme} has no scene to play.");
            return null;
        }

        var root = GameData.EnsureCreated();
        var levels = root.LevelSystemManager;
        levels.currentTheme = theme;
        levels.currentLevel = level;
        if (rifle is { } chosen)
        {
            root.PlayerSystemManager.selectedVehicle = chosen;
        }

        LocalManager.Instance.Save();
        Log.Info($"Level launch: theme {theme}, level {level}, rifle {root.PlayerSystemManager.selectedVehicle}, scene \"{scene}\"");
        return scene;
    }
}
