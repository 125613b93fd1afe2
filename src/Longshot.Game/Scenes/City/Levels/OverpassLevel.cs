using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>
/// "The Overpass": two gunmen guard a parked truck on the elevated road while a commuter walks past;
/// a police car comes up the deck, and once it stops the truck's guard runs for it.
/// </summary>
internal static class OverpassLevel
{
    // The sniper lies at the east end of the overpass deck, looking west along the road.
    public static readonly LevelDefinition Level = new(
        "THE OVERPASS",
        "A courier's truck has stopped on the overpass. Two guards watch it from the deck. A commuter is walking home on the far lane: keep her out of it.",
        new LevelSpawn(Deck(72f, 57f), Yaw: 270f, LookDown: 2f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 120, HeadShot: 60, Time: 30),
        Scenario);

    /// <summary>Seconds from the police car's stop until the truck's guard runs; he gets away 3 s later.</summary>
    public const float GuardRunsAfter = 6f;

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // One guard walks between the parked truck and the sniper, one paces the far ramp.
        var east = Cast.Route("Truck Guard", at, Deck(40f, 53f), Deck(50f, 53f));
        var west = Cast.Route("Ramp Guard", at, Deck(4f, 58f), Deck(16f, 58f));
        var guard = Cast.Enemy("Enemy 4", at, Deck(40f, 53f), 90f, east, variant: 4);
        guard.AddComponent<EnemyDeathByAnim>();
        Cast.Enemy("Enemy 5", at, Deck(4f, 58f), 90f, west, variant: 5).AddComponent<EnemyFlyingDeath>();

        // A commuter walks the far lane and stops halfway to look at the traffic; shooting her ends the mission.
        var commuters = new SceneObject("Commuters", at);
        commuters.AddComponent<PeopleRunAtShoot>();
        var lane = Cast.Route("Commuter Walk", at, Deck(-6f, 59.5f), Deck(12f, 59.5f), Deck(30f, 59.5f));
        Cast.Civilian("Commuter", commuters.Transform, Deck(-6f, 59.5f), 90f, lane, variant: 3, role: FigureRole.Civilian).PausesAt(1, 2.5f).AddComponent<WalkEnemyDeath>();

        PoliceArrive(at, guard);
    }

    // The police car drives up the deck from the far west end and stops short of the ramp; two
    // officers get out, and the truck's guard makes a run for it unless he is down by then.
    private static void PoliceArrive(Transform at, SceneObject guard)
    {
        var traffic = new SceneObject("Traffic", at);
        traffic.AddComponent<CarRunAtStart>();
        var car = Vehicles.PoliceCar("Police Car", traffic.Transform, Deck(-60f, 55.5f), 90f);
        var drive = car.AddComponent<PathFollower>();
        drive.Path = Cast.Route("Police Drive", at, Deck(-60f, 55.5f), Deck(-12f, 55.5f));
        drive.Speed = 2.4f;
        var control = car.AddComponent<PoliceCarControl>();
        control.EnemyWhoRunTransform = guard;
        control.waitToRun = GuardRunsAfter;
        var officers = car.AddComponent<PoliceCarHandlePolice>();
        officers.policeMan =
        [
            Officer("Officer 1", at, Deck(-13f, 54f)),
            Officer("Officer 2", at, Deck(-13f, 57f)),
        ];
        drive.CallAt(1, officers, nameof(PoliceCarHandlePolice.StopPoliceCar));
        drive.CallAt(1, control, nameof(PoliceCarControl.policeCarReach), 1f);
    }

    private static SceneObject Officer(string name, Transform at, System.Numerics.Vector3 place)
    {
        var officer = Figures.Create(FigureRole.Policeman, name, at, place, 90f, 0, hostile: false);
        officer.SetActive(false);
        return officer;
    }
}
