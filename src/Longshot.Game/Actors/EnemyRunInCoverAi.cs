using Longshot.Platform.Core;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Actors;

/// <summary>
/// Unarmed-looking men in cover (the direct children without sight): 1.5 s after every kill, the
/// ones still unhurt start to patrol.
/// </summary>
public sealed class EnemyRunInCoverAi : Component
{
    /// <summary>The live component of the current level.</summary>
    public static EnemyRunInCoverAi? instance;

    /// <summary>The direct children without an AI sight component, taken at the first run.</summary>
    public List<SceneObject> talkingAI = [];

    /// <summary>Hit resolution, on every kill: the unhurt react 1.5 s later.</summary>
    public void Runnn() => CallLater(nameof(WhenShoot), 1.5f);

    /// <summary>Its own delayed call: every unhurt actor patrols; the wounded keep their state.</summary>
    public void WhenShoot()
    {
        foreach (var actor in talkingAI)
        {
            if (actor.IsLive() && actor.GetComponent<AiHealth>() is { Health: 100f }) actor.GetComponent<AiBrain>()?.SetPatrol();
        }
    }

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>First run: takes the actors that have no sight of their own.</summary>
    protected override void OnFirstRun()
    {
        foreach (var child in Transform.Children)
        {
            if (child.Owner.GetComponent<AiSight>() is null) talkingAI.Add(child.Owner);
        }
    }
}
