using System.Numerics;
using Longshot.Game.Level;
using Longshot.Platform.Core;

namespace Longshot.Game.Scenes.ThemeScenes;

public static partial class ThemeSceneBuild
{
    // A level as built: its inactive root "Level N" (N from 1), the spawn point under it, its row.
    private sealed record BuiltLevel(SceneObject Root, SceneObject Spawn, LevelDefinition Definition);

    // Every row under "Levels", level 0 first: the root, the spawn point, then the level's scenario.
    private static List<BuiltLevel> BuildLevels(IReadOnlyList<LevelDefinition> table)
    {
        var levels = new SceneObject("Levels").Transform;
        var built = new List<BuiltLevel>(table.Count);
        for (var index = 0; index < table.Count; index++)
        {
            var row = table[index];
            var root = new SceneObject($"Level {index + 1}", levels);
            root.SetActive(false);
            var spawn = new SceneObject("Spawn Point", root.Transform);
            spawn.Transform.Position = row.Spawn.Standing - new Vector3(0f, GamePlayData.SpawnHeight, 0f);
            spawn.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, row.Spawn.Yaw, 0f));
            row.Scenario?.Invoke(root.Transform);
            built.Add(new BuiltLevel(root, spawn, row));
        }

        return built;
    }
}
