using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Actors;

/// <summary>Shooters behind cover, the direct children of this object: idle through the briefing, patrolling from play.</summary>
public sealed class CoverPeopleStartOnGamePlay : Component
{
    /// <summary>The live component of the current level.</summary>
    public static CoverPeopleStartOnGamePlay? instance;

    /// <summary>The direct children, taken at the first run.</summary>
    public List<SceneObject> shootingAi = [];

    /// <summary>Start of play, desert: every actor patrols.</summary>
    public void PatrollingAiOnGameStart()
    {
        foreach (var actor in shootingAi)
        {
            if (!actor.IsLive()) continue;
            actor.GetComponent<AiBrain>()?.SetPatrol();
            Log.Info(actor.Name);
        }
    }

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>First run: the actors stand idle until play.</summary>
    protected override void OnFirstRun()
    {
        foreach (var child in Transform.Children)
        {
            shootingAi.Add(child.Owner);
            child.Owner.GetComponent<AiBrain>()?.SetIdle();
        }
    }
}
