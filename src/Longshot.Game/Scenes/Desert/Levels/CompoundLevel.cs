using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.Themes;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;
using static Longshot.Game.Scenes.Themes.DesertAnchors;

namespace Longshot.Game.Scenes.Desert.Levels;

/// <summary>
/// "The Compound": the gang's paymaster collects the money from the crates and walks out of the
/// compound's gate, three guards on their rounds; a shot that misses sends him running for it.
/// Whoever of the gang reaches the gateway has got away, and the level fails.
/// </summary>
internal static class CompoundLevel
{
    // The sniper lies on the rock east of the compound, looking west over its walls.
    public static readonly LevelDefinition Level = new(
        "THE COMPOUND",
        "The gang's paymaster is in the compound, in the leather jacket. He will pick up the money by the crates and walk out of the gate; a missed shot sends him running for it. Stop him inside the walls, then his three guards. The woman at the washing line lives there.",
        new LevelSpawn(CompoundRock, Yaw: 252f, LookDown: 17f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 150, HeadShot: 75, Time: 60),
        Scenario);

    /// <summary>Seconds the paymaster spends at the crates before he heads for the gate.</summary>
    public const float CollectSeconds = 6f;

    private static void Scenario(Transform at)
    {
        DesertTheme.OutskirtsPiece("Compound", at, CompoundRock, set => DesertTheme.Compound(set, Compound));
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // The gateway: any of the gang stepping into it is out of reach.
        var gate = new SceneObject("Gateway", at);
        gate.Transform.Position = CompoundGate + new Vector3(0f, 1.5f, 0.75f);
        var opening = gate.AddComponent<BoxCollider>();
        opening.Size = new Vector3(CompoundGateWidth, 3f, 1.5f);
        opening.IsTrigger = true;
        gate.AddComponent<Rigidbody>().IsKinematic = true;
        gate.AddComponent<GangsterRunWhenShoot>();

        // The guards walk their rounds inside and outside the south wall, never through the gateway.
        var guards = new SceneObject("Guards", at);
        guards.AddComponent<ControlAiOnStartPoint>();
        var yard = Cast.Route("Yard Round", at, AtCompound(11f, -8f), AtCompound(11f, 6f));
        var car = Cast.Route("Car Round", at, AtCompound(3f, 7.5f), AtCompound(-8f, 7.5f));
        var outside = Cast.Route("Outside Round", at, AtCompound(10f, -13.5f), AtCompound(-10f, -13.5f));
        Cast.Enemy("Enemy 5", guards.Transform, AtCompound(11f, -8f), 0f, yard, 1.1f, variant: 5).WalksOnPatrol().AddComponent<EnemyCrouchDeath>();
        Cast.Enemy("Enemy 6", guards.Transform, AtCompound(3f, 7.5f), 270f, car, 1f, variant: 6).WalksOnPatrol().AddComponent<EnemyFlyingDeath>();
        Cast.Enemy("Enemy 3", guards.Transform, AtCompound(10f, -13.5f), 270f, outside, 1.2f, variant: 3).WalksOnPatrol().AddComponent<EnemyDeathByAnim>();

        // The paymaster leaves the house, stops at the crates for the money and walks out of the gate.
        var walk = Cast.Route("Paymaster Walk", at, AtCompound(-6f, -2.6f), AtCompound(6f, -3.6f), AtCompound(5f, 4f), AtCompound(0f, 8f), CompoundGate + new Vector3(0f, 0f, 3f));
        var paymaster = Stagecraft.Unarmed("Enemy 1", at, AtCompound(-6f, -2.6f), 90f, walk, 1.3f, variant: 1).OneWay().PausesAt(1, CollectSeconds);
        paymaster.AddComponent<EnemyDeathByAnim>();

        // The woman of the house hangs out her washing.
        Cast.Civilian("Woman", at, AtCompound(-11f, 1.2f), 160f, variant: 3).AddComponent<WalkEnemyDeath>();

        Stagecraft.FiresTrueOnlyClose(at);
    }
}
