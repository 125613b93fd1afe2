using System.Collections;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>
/// A gangster who walks to the escape car when it stops for him and boards it (this object hides);
/// the car's own waypoint events decide the fail once he is aboard.
/// </summary>
public sealed class GangsterRun : Component
{
    /// <summary>The live component of the current level.</summary>
    public static GangsterRun? instance;

    /// <summary>The escape car, with a path follower; set in the scene.</summary>
    public SceneObject? car;

    /// <summary>The gangster; hidden together with this object; set in the scene.</summary>
    public SceneObject? gangster;

    /// <summary>Seconds the gangster walks towards the car; set in the scene.</summary>
    public float timeToStopGangster;

    /// <summary>Seconds the car waits for him; set in the scene.</summary>
    public float carStopTime;

    /// <summary>Seconds from the <see cref="Death"/> event to the fail; set in the scene.</summary>
    public float deathTime;

    /// <summary>Set by hit resolution when the gangster is hit.</summary>
    public bool death;

    /// <summary>Scene event: the car reaches the pick-up point.</summary>
    public void CarStop()
    {
        if (ControlAiOnStartPoint.instance.IsLive() && ControlAiOnStartPoint.instance.run && death) return;
        if (Gangster.GetComponent<PathFollower>() is { } follower) follower.Enabled = true;
        StartSequence(Stop());
    }

    /// <summary>Scene event: the level fails <see cref="deathTime"/> seconds later.</summary>
    public void Death() => StartSequence(FailLater());

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    private SceneObject Gangster => gangster.IsLive() ? gangster : Owner;

    private IEnumerator Stop()
    {
        if (death) yield break;
        if (car.IsLive() && car.GetComponent<PathFollower>() is { } drive) drive.Pause(carStopTime);
        var anim = Gangster.GetComponent<AnimationStateController>();
        anim?.Play("Walk");
        yield return Wait.Seconds(timeToStopGangster);
        anim?.Play("Idle");
        Gangster.GetComponent<PathFollower>()?.ChangeSpeed(0f);
        yield return Wait.Seconds(3f);
        Owner.SetActive(false);
    }

    private IEnumerator FailLater()
    {
        yield return Wait.Seconds(deathTime);
        CurrentLevel.Fail();
    }
}
