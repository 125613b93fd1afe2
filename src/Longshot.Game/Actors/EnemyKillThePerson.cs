using System.Collections;
using System.Numerics;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>
/// A gunman (this object) who chases a victim down, aims, shoots and runs; the level fails 3 s after
/// his escape. The level's <see cref="EnemyFlyingDeath"/> is the gunman's death; once it is set he shoots nobody.
/// </summary>
public sealed class EnemyKillThePerson : Component
{
    /// <summary>The live component of the current level.</summary>
    public static EnemyKillThePerson? instance;

    /// <summary>The gunman's animation controller, taken at creation.</summary>
    public AnimationStateController? anim;

    /// <summary>The gunman's path follower, taken at creation.</summary>
    public PathFollower? spline;

    /// <summary>Seconds of aim before the shot; set in the scene.</summary>
    public float waitToKill;

    /// <summary>Seconds from the shot to the gunman's escape; set in the scene.</summary>
    public float killPersonAndRun;

    /// <summary>The victim, with an animation controller, a path follower and a <see cref="WalkEnemyDeath"/>; set in the scene.</summary>
    public SceneObject? killPersonTransform;

    /// <summary>Waypoint event: the gunman has caught up with the victim; both stop, he aims, she is afraid.</summary>
    public void ChaseToAIm()
    {
        anim?.Play("Aim");
        if (killPersonTransform.IsLive())
        {
            var at = killPersonTransform.Transform.Position;
            Transform.LookAt(at with { Y = Transform.Position.Y });
        }

        spline?.Pause();
        if (EnemyFlyingDeath.instance.IsLive() && !EnemyFlyingDeath.instance.death) KillThePerson();
        if (!killPersonTransform.IsLive()) return;
        killPersonTransform.GetComponent<PathFollower>()?.Pause();
        killPersonTransform.GetComponent<AnimationStateController>()?.Play("Fear");
    }

    /// <summary>From <see cref="ChaseToAIm"/>: the kill starts unless the gunman is dead.</summary>
    public void KillThePerson()
    {
        if (GunmanDead) StopAllSequences();
        else StartSequence(KillPerson(waitToKill));
    }

    /// <summary>When created: publishes the component and takes the gunman's controller and follower.</summary>
    protected override void OnCreated()
    {
        instance = this;
        anim = GetComponent<AnimationStateController>();
        spline = GetComponent<PathFollower>();
    }

    private static bool GunmanDead => EnemyFlyingDeath.instance.IsLive() && EnemyFlyingDeath.instance.death;

    private IEnumerator KillPerson(float kill)
    {
        if (GunmanDead) yield break;
        yield return Wait.Seconds(kill);
        anim?.Play("Shooting");
        if (PeopleRunAtShoot.instance.IsLive()) PeopleRunAtShoot.instance.PeopleRunAtShooting();
        if (killPersonTransform.IsLive()) killPersonTransform.GetComponent<WalkEnemyDeath>()?.Die();
        StartSequence(KillPersonAndRun(killPersonAndRun));
    }

    private IEnumerator KillPersonAndRun(float kill)
    {
        yield return Wait.Seconds(kill);
        anim?.Play("Run");
        spline?.Resume();
        spline?.ChangeSpeed(4f);
        StartSequence(GameFail());
    }

    private static IEnumerator GameFail()
    {
        yield return Wait.Seconds(3f);
        CurrentLevel.Fail(ScenarioEnd.VictimKilled);
    }
}
