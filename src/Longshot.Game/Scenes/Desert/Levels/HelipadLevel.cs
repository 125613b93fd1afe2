using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using static Longshot.Game.Scenes.Themes.DesertAnchors;

namespace Longshot.Game.Scenes.Desert.Levels;

/// <summary>
/// "The Helipad": a gangster waits on the pad beside his helicopter, its rotors turning, while three
/// bodyguards keep low behind crates and drums around it; a set time after play he climbs in and it
/// lifts off, and the level is lost.
/// </summary>
internal static class HelipadLevel
{
    // The sniper lies on the boulders west of the pad, looking east-north-east across it.
    public static readonly LevelDefinition Level = new(
        "THE HELIPAD",
        "A gangster is waiting on the helipad for his ride out. His helicopter is warming up and leaves in half a minute, with him or without him. Three bodyguards are in cover around the pad.",
        new LevelSpawn(HelipadKnoll, Yaw: 62f, LookDown: 11f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 130, HeadShot: 65, Time: 30),
        Scenario);

    /// <summary>Seconds from play until the gangster boards and the helicopter lifts off.</summary>
    public const float EscapeSeconds = 30f;

    // The helicopter's flight is laid out in its frame's own space: the frame sits so that the
    // lift-off point of the flight is over the pad.
    private static readonly Vector3 LiftOff = new(59.39568f, 0f, -5.8f);

    private static void Scenario(Transform at)
    {
        var pad = Helipad + new Vector3(0f, HelipadDeck, 0f);
        var frame = Parts.Node("Flight Frame", at, pad - LiftOff);
        var helicopter = Vehicles.Helicopter("Gangster's Helicopter", frame.Transform, Vector3.Zero, 20f);
        helicopter.Transform.LocalPosition = LiftOff;

        // The bodyguards crouch behind their cover until play, then keep watch.
        var cover = new SceneObject("Bodyguards", at);
        cover.AddComponent<CoverPeopleStartOnGamePlay>();
        Props.Crate("Crate", at, Flat(-52.2f, -57.6f), 20f, 1.2f);
        Props.Crate("Crate", at, Flat(-72.2f, -69.6f), -15f, 1.2f);
        Props.Barrel("Drum", at, Flat(-55.2f, -74.9f), 0x5A6E3A);
        Props.Barrel("Drum", at, Flat(-55.3f, -73.9f), 0x5A6E3A);
        Cast.Enemy("Enemy 5", cover.Transform, Flat(-51f, -57f), 230f, variant: 5).AddComponent<EnemyCrouchDeath>();
        Cast.Enemy("Enemy 6", cover.Transform, Flat(-71f, -69f), 250f, variant: 6).AddComponent<EnemyCrouchDeath>();
        Cast.Enemy("Enemy 1", cover.Transform, Flat(-54f, -74f), 260f, variant: 1).AddComponent<EnemyCrouchDeath>();

        // The gangster waits at the pad's edge, next to the helicopter's door.
        var gangster = Cast.Enemy("Enemy 2", at, pad + new Vector3(-3.5f, 0f, 2.5f), 250f, variant: 2, role: FigureRole.Gangster);
        gangster.AddComponent<EnemyDeathByAnim>();
        var wait = gangster.AddComponent<GangsterWaitToWalk>();
        wait.timeToEscape = EscapeSeconds;
        wait.heliCopter = helicopter;
    }
}
