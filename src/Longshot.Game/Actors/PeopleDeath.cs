using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Actors;

/// <summary>A bystander (this object) whose scripted death, at a waypoint, ends the level.</summary>
public sealed class PeopleDeath : Component
{
    /// <summary>The live component of the current level.</summary>
    public static PeopleDeath? instance;

    /// <summary>An object with the AI actor component; set in the scene.</summary>
    public SceneObject? enemy;

    /// <summary>Waypoint event: the bystander dies and the level fails.</summary>
    public void PeopleDeathAndFail()
    {
        if (enemy.IsLive() && enemy.GetComponent<AiActor>() is { } actor) actor.isAlive = true;
        GetComponent<AnimationStateController>()?.Play("Death");
        GetComponent<PathFollower>()?.Stop();
        CurrentLevel.Fail(ScenarioEnd.VictimKilled);
    }

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;
}
