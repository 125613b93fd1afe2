using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;

namespace Longshot.Game.Actors;

/// <summary>An explosive car (this object, tagged "CarBlast"): its waypoint events fail the level when it gets away; a shot blows it up.</summary>
public sealed class CarDestoryAndFailGame : Component
{
    /// <summary>The live component of the current level.</summary>
    public static CarDestoryAndFailGame? instance;

    /// <summary>The explosion effects, shown when the car is blown up; set in the scene.</summary>
    public SceneObject[] blastParticles = [];

    /// <summary>The tyres thrown off by the blast, as many as <see cref="blastParticles"/>; set in the scene.</summary>
    public SceneObject[] carTire = [];

    /// <summary>Waypoint event: the car got away and the level fails.</summary>
    public void Level2Fail() => CurrentLevel.Fail();

    /// <summary>Waypoint event: the level fails if the gangster has boarded.</summary>
    public void Level4Fail()
    {
        if (GangsterRun.instance.IsLive() && GangsterRun.instance.gangster is { ActiveSelf: false }) CurrentLevel.Fail();
    }

    /// <summary>Hit resolution, the car blown up in the desert's level 3: a gangster aboard dies with it.</summary>
    public void GangsterCheck()
    {
        if (GangsterRun.instance.IsLive() && GangsterRun.instance.gangster is { ActiveSelf: false } gangster)
        {
            gangster.GetComponent<AnimationStateController>()?.Play("Death");
        }
    }

    /// <summary>Hit resolution, when the car is blown up: it stops where it is.</summary>
    public void StopCar() => GetComponent<PathFollower>()?.Stop();

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;
}
