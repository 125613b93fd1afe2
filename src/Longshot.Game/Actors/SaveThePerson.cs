using System.Collections;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Paths;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>
/// A gunman (this object) who walks up to a victim, aims, shoots her and runs; the level fails 3 s
/// after his escape. Any hit before the shot cancels him; a miss sends the victim running.
/// </summary>
public sealed class SaveThePerson : Component
{
    /// <summary>The live component of the current level.</summary>
    public static SaveThePerson? instance;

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

    /// <summary>Set once a miss has sent the victim running; the gunman then no longer takes aim at his point.</summary>
    public bool Run;

    /// <summary>Start of play, city: the gunman hurries.</summary>
    public void StartSpeed() => spline?.ChangeSpeed(4f);

    /// <summary>Waypoint event: the gunman reaches his firing point and aims.</summary>
    public void IdleToRun()
    {
        if (Run) return;
        Log.Info("STOP");
        anim?.Play("Aim");
        spline?.Pause();
        if (killPersonTransform.IsLive()) Transform.LookAt(Level(killPersonTransform.Transform.Position));
        VictimPlays("Fear");
        if (TalkingPeopleRunATShoot.instance.IsLive()) TalkingPeopleRunATShoot.instance.PeopleRunAtShooting();
        if (EnemyFlyingDeath.instance.IsLive() && !EnemyFlyingDeath.instance.death) StartSequence(KillPerson(waitToKill));
    }

    /// <summary>Waypoint event: the kill starts, whatever happened before.</summary>
    public void KillThePerson() => StartSequence(KillPerson(waitToKill));

    /// <summary>Hit resolution, on a miss: the victim runs for it.</summary>
    public void TargetRunAtShoot()
    {
        Run = true;
        if (killPersonTransform.IsLive() && killPersonTransform.GetComponent<PathFollower>() is { } follower)
        {
            follower.StartOnEnable = true;
            follower.Resume();
            follower.ChangeSpeed(4f);
        }

        VictimPlays("RUn");
    }

    /// <summary>When created: publishes the component and takes the gunman's controller and follower.</summary>
    protected override void OnCreated()
    {
        instance = this;
        anim = GetComponent<AnimationStateController>();
        spline = GetComponent<PathFollower>();
    }

    private IEnumerator KillPerson(float kill)
    {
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
        Log.Info("SHOOTING");
        CurrentLevel.Fail(ScenarioEnd.VictimKilled);
    }

    private void VictimPlays(string state)
    {
        if (killPersonTransform.IsLive()) killPersonTransform.GetComponent<AnimationStateController>()?.Play(state);
    }

    private System.Numerics.Vector3 Level(System.Numerics.Vector3 target) => target with { Y = Transform.Position.Y };
}
