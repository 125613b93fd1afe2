using Longshot.Platform.Core;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Actors;

/// <summary>Guards standing in a vehicle, the direct children of this object: idle through the briefing, alert from play.</summary>
public sealed class EnemyStandInCar : Component
{
    /// <summary>The live component of the current level.</summary>
    public static EnemyStandInCar? instance;

    /// <summary>The direct children, taken at the first run.</summary>
    public List<SceneObject> shootingAi = [];

    /// <summary>Start of play, desert: every guard with a brain goes to alerted idle.</summary>
    public void PatrollingAiOnGameStart()
    {
        foreach (var actor in shootingAi)
        {
            if (actor.IsLive()) actor.GetComponent<AiBrain>()?.SetAlertedIdle();
        }
    }

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>First run: the guards stand idle until play.</summary>
    protected override void OnFirstRun()
    {
        foreach (var child in Transform.Children)
        {
            shootingAi.Add(child.Owner);
            child.Owner.GetComponent<AiBrain>()?.SetIdle();
        }
    }
}
