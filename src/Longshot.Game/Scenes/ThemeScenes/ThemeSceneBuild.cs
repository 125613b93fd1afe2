using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Core;

namespace Longshot.Game.Scenes.ThemeScenes;

/// <summary>
/// The one build of every theme scene. A theme with levels gets its levels, the seven player rigs,
/// the gameplay screens and the level's components; a theme whose levels are still to come shows
/// its set from its viewing positions.
/// </summary>
public static partial class ThemeSceneBuild
{
    /// <summary>The scene build of <paramref name="theme"/>, for the scene registry.</summary>
    public static Action Of(ThemeDescription theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        return theme.Playable ? () => BuildPlayable(theme) : () => BuildViews(theme);
    }

    /// <summary>
    /// The row of the level to play: the level manager's current level, kept inside the table.
    /// The level setup takes its own copy of the current level when it wakes.
    /// </summary>
    public static int PlayingLevel(ThemeDescription theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        return Math.Clamp(GameData.EnsureCreated().LevelSystemManager.currentLevel, 0, theme.Levels.Count - 1);
    }

    // The registry and the level timer are made before the level setup, which comes last so that
    // every record and list it reads is filled.
    private static void BuildPlayable(ThemeDescription theme)
    {
        GameData.EnsureCreated();
        AnalyticsManager.EnsureCreated();
        WriteNotice.EnsureCreated();

        var levels = BuildLevels(theme.Levels);
        var playing = PlayingLevel(theme);
        var spawn = levels[playing].Spawn;
        theme.BuildSet(spawn.Transform.Position + new Vector3(0f, GamePlayData.SpawnHeight, 0f));
        Ground(theme.Values.GroundSize);

        var parts = Gameplay(theme.Levels[playing], theme.Values);
        var setup = new SceneObject("GamePlayData").AddComponent<GamePlayData>();
        setup.scopeSystem = parts.Scope;
        setup.ballisticsSystem = parts.Ballistics;
        setup.players.AddRange(parts.Rigs);
        foreach (var level in levels)
        {
            setup.levels.levels.Add(level.Root);
            setup.levels.spwanPoint.Add(level.Spawn);
            setup.levels.enemyHeading.Add(level.Definition.Heading);
            setup.levels.enemyDetail.Add(level.Definition.Detail);
            setup.levels.Time.Add(level.Definition.TimeLimit);
        }
    }
}
