using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using static Longshot.Game.Scenes.Themes.DesertAnchors;

namespace Longshot.Game.Scenes.Desert.Levels;

/// <summary>
/// "The Outpost": four riflemen hold the walls and towers of a mud-brick fort, aiming out over the
/// desert; a water carrier waits at the gate. The opening shot looks over the fort before the cut to
/// the ridge. No clock, but a miss gives the sniper away.
/// </summary>
internal static class OutpostLevel
{
    // The sniper lies on the rocky ridge west of the fort, looking east at its gate wall.
    public static readonly LevelDefinition Level = new(
        "THE OUTPOST",
        "Four riflemen hold the old fort on the flats, one on each stretch of wall that faces you. They are watching the desert. Clear the walls, and leave the water carrier at the gate alone.",
        new LevelSpawn(OutpostRidge, Yaw: 85f, LookDown: 10f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 120, HeadShot: 60, Time: 20),
        Scenario);

    /// <summary>Seconds the opening view of the fort holds before the cut to the ridge.</summary>
    public const float OpeningShotSeconds = 3.5f;

    private static void Scenario(Transform at)
    {
        // The riflemen stand idle, aiming, through the briefing and patrol their posts from play.
        var walls = new SceneObject("Wall Guards", at);
        walls.AddComponent<ControlAiOnStartPoint>();
        var (hx, hz) = (OutpostHalf.X, OutpostHalf.Y);
        Guard("Enemy 4", walls.Transform, Outpost + new Vector3(-hx, OutpostWallTop, -6f), 1);
        Guard("Enemy 5", walls.Transform, Outpost + new Vector3(-hx, OutpostWallTop, 6.5f), 5);
        Guard("Enemy 6", walls.Transform, Outpost + new Vector3(-hx, OutpostTowerTop, hz), 6);
        Guard("Enemy 3", walls.Transform, Outpost + new Vector3(hx, OutpostTowerTop, -hz), 3);

        // The water carrier stands at the gate, below the wall's guards.
        Cast.Civilian("Water Carrier", at, Outpost + new Vector3(-hx - 4f, 0f, -1.5f), 270f, variant: 2).AddComponent<WalkEnemyDeath>();

        OpeningShot(at);
    }

    private static void Guard(string name, Transform walls, Vector3 post, int variant)
    {
        // Each faces the ridge, away from the fort's middle.
        var guard = Cast.Enemy(name, walls, post, 262f, variant: variant);
        guard.AddComponent<RagdollDeathEnemy>();
    }

    // A view over the fort from the flats north-west of it, then the blend to the ridge.
    private static void OpeningShot(Transform at) =>
        OpeningCut.Add(at, Outpost + new Vector3(-30f, 9f, 18f), Outpost + new Vector3(0f, 2f, 0f), 50f, OpeningShotSeconds);
}
