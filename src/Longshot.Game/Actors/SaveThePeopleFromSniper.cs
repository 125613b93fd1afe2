using System.Collections;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>
/// An enemy sniper (this object) with a person in his sights: he keeps facing her, kills her a set
/// time after play, and the level fails a while later. Only removing the sniper ends the wait.
/// </summary>
public sealed class SaveThePeopleFromSniper : Component
{
    /// <summary>The live component of the current level.</summary>
    public static SaveThePeopleFromSniper? instance;

    /// <summary>The person in his sights, with a <see cref="WalkEnemyDeath"/>; set in the scene.</summary>
    public SceneObject? targetTransform;

    /// <summary>Seconds from play to the target's death; set in the scene.</summary>
    public float waitToKill;

    /// <summary>Seconds from the target's death to the level fail; set in the scene.</summary>
    public float waitToFailGame;

    /// <summary>The wait to the kill and then the fail; started by the start of play in the city, on this component.</summary>
    public IEnumerator WaitToKillPerson(float wait)
    {
        yield return Wait.Seconds(wait);
        if (targetTransform.IsLive()) targetTransform.GetComponent<WalkEnemyDeath>()?.Die();
        yield return Wait.Seconds(waitToFailGame);
        CurrentLevel.Fail(ScenarioEnd.VictimKilled);
    }

    /// <summary>Scene event: starts the wait to the kill.</summary>
    public void KillThePerson() => StartSequence(WaitToKillPerson(waitToKill));

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>Per frame: keeps the sniper facing his target.</summary>
    protected override void OnUpdate()
    {
        if (targetTransform.IsLive()) Transform.LookAt(targetTransform.Transform.Position);
    }
}
