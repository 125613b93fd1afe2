using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Paths;

namespace Longshot.Game.Actors;

/// <summary>
/// Waypoint events of a walker: stand, walk or run at chosen points of its path. Acts only when
/// its object has a path follower.
/// </summary>
public sealed class AnimationController : Component
{
    /// <summary>The last one created.</summary>
    public static AnimationController? instance;

    /// <summary>The animation controller on this object, taken at the first run.</summary>
    public AnimationStateController? anim;

    /// <summary>Waypoint event: stop until resumed, standing.</summary>
    public void IdleAnimation()
    {
        if (GetComponent<PathFollower>() is not { } follower) return;
        follower.Pause();
        Anim?.Play("Idle");
    }

    /// <summary>Waypoint event: walk on at the current speed.</summary>
    public void WalkAnimaton()
    {
        if (GetComponent<PathFollower>() is null) return;
        Log.Info("Walk Anim");
        Anim?.Play("Walk");
    }

    /// <summary>Waypoint event: run at speed 4.</summary>
    public void RunAnimation()
    {
        if (GetComponent<PathFollower>() is not { } follower) return;
        follower.ChangeSpeed(4f);
        Anim?.Play("Run");
    }

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>First run: takes the animation controller.</summary>
    protected override void OnFirstRun() => anim = GetComponent<AnimationStateController>();

    // A waypoint at the very start of the path can come before the first run.
    private AnimationStateController? Anim => anim ??= GetComponent<AnimationStateController>();
}
