using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.Themes;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using static Longshot.Game.Scenes.Themes.DesertAnchors;

namespace Longshot.Game.Scenes.Desert.Levels;

/// <summary>
/// "The Road Works": four gunmen in road workers' vests leave the works on the east road and walk
/// west to their lorries; 15 seconds after play they break into a run. When the clock runs out
/// the lorries drive off with them. The site engineer, the one real worker, stays at the works.
/// </summary>
internal static class RoadWorksLevel
{
    // The sniper lies on the rock south of the road, looking north across it.
    public static readonly LevelDefinition Level = new(
        "THE ROAD WORKS",
        "The road works on the east road are a front. Four gang men in workers' vests are walking to their lorries; soon they will run for them, and when the clock runs out they are gone. The engineer in the white shirt is the only real worker there: leave him be.",
        new LevelSpawn(RoadWorksRock, Yaw: 0f, LookDown: 12f),
        TimeLimit: 35f,
        new LevelRewards(Kill: 140, HeadShot: 70, Time: 50),
        Scenario);

    /// <summary>Seconds from play until the walkers break into a run (the desert's level 8 rule).</summary>
    public const float RunAfter = 15f;

    /// <summary>Metres per second of the walk, and of the run after it.</summary>
    public const float WalkSpeed = 2f;

    /// <inheritdoc cref="WalkSpeed"/>
    public const float RunSpeed = 4f;

    private static void Scenario(Transform at)
    {
        DesertTheme.OutskirtsPiece("Road Works", at, RoadWorksRock, set => DesertTheme.RoadWorks(set, RoadWorks));

        // Each man walks from his place at the works to the lorries' doors and waits there.
        var crew = new SceneObject("Crew", at);
        crew.AddComponent<ControlAiOnStartPoint>();
        Crewman("Enemy 4", crew.Transform, at, AtRoadWorks(14f, 1.5f), AtRoadWorks(-25.5f, 4.6f), 4).AddComponent<EnemyFlyingDeath>();
        Crewman("Enemy 7", crew.Transform, at, AtRoadWorks(10f, 3f), AtRoadWorks(-27f, 4.4f), 7).AddComponent<EnemyCrouchDeath>();
        Crewman("Enemy 3", crew.Transform, at, AtRoadWorks(20f, 2.6f), AtRoadWorks(-36.5f, 4.6f), 3).AddComponent<EnemyDeathByAnim>();
        Crewman("Enemy 2", crew.Transform, at, AtRoadWorks(16f, 1f), AtRoadWorks(-38f, 4.4f), 2).AddComponent<EnemyCrouchDeath>();

        // The engineer stands by the dug-up lane the whole time.
        Cast.Civilian("Engineer", at, AtRoadWorks(3f, -4.6f), 20f, variant: 1, role: FigureRole.Victim).AddComponent<WalkEnemyDeath>();

        Stagecraft.FiresTrueOnlyClose(at);
    }

    private static SceneObject Crewman(string name, Transform crew, Transform at, Vector3 from, Vector3 to, int variant)
    {
        var route = Cast.Route(name + " Walk", at, from, to);
        return Cast.Enemy(name, crew, from, 270f, route, WalkSpeed, variant: variant, role: FigureRole.Worker).OneWay();
    }
}
