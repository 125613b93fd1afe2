using System.Collections;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Paths;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>
/// A car (this object, with a <see cref="FieldOfView"/>) that enemies get into: whoever comes into
/// its view cone vanishes inside; blowing it up counts them as killed.
/// </summary>
public sealed class EnemySitInCar : Component
{
    /// <summary>The live component of the current level.</summary>
    public static EnemySitInCar? instance;

    /// <summary>The explosion effects, shown when the car is blown up; set in the scene.</summary>
    public SceneObject[] blastParticles = [];

    /// <summary>The tyres thrown off by the blast, as many as <see cref="blastParticles"/>; set in the scene.</summary>
    public SceneObject[] carTire = [];

    /// <summary>Set once the first enemy has got in.</summary>
    public bool startAgain;

    private Sequence? waiting;

    /// <summary>Its own repeated call: once anyone has got in, everyone seen later gets in too.</summary>
    public void MyUpdate()
    {
        // One pending wait does what several would: they all end in the same frame.
        if (startAgain && waiting is null or { IsDone: true }) waiting = StartSequence(EnemyMeshOf());
    }

    /// <summary>Waypoint event of the car: it stands for 3 s.</summary>
    public void EnemyOneSit() => GetComponent<PathFollower>()?.Pause(3f);

    /// <summary>Waypoint event of the car: it got away and the level fails.</summary>
    public void Level2Fail() => CurrentLevel.Fail();

    /// <summary>Hit resolution, when the car is blown up: it stops where it is.</summary>
    public void StopCar() => GetComponent<PathFollower>()?.Stop();

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>First run: waits for the first enemy, and checks again every second from 2 s on.</summary>
    protected override void OnFirstRun()
    {
        waiting = StartSequence(EnemyMeshOf());
        CallRepeating(nameof(MyUpdate), 2f, 1f);
    }

    private IEnumerator EnemyMeshOf()
    {
        yield return Wait.Until(() => FieldOfView.instance.IsLive() && FieldOfView.instance.enemyEnter);
        Log.Info("START");
        startAgain = true;
        if (GetComponent<FieldOfView>() is not { } view) yield break;
        foreach (var target in view.visibleTargets)
        {
            if (target.IsLive()) target.Owner.SetActive(false);
        }
    }
}
