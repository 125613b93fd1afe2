using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Paths;

namespace Longshot.Game.Actors;

/// <summary>A worker (this object) who carries a box between waypoints and, after a miss, drops it and runs for a place.</summary>
public sealed class BoxPickAndDrop : Component
{
    /// <summary>The live component of the current level.</summary>
    public static BoxPickAndDrop? instance;

    /// <summary>The worker's animation controller, taken at the first run.</summary>
    public AnimationStateController? anim;

    /// <summary>The carried box; set in the scene.</summary>
    public SceneObject? box;

    /// <summary>Where the worker runs when alarmed; set in the scene.</summary>
    public SceneObject? destination;

    /// <summary>Waypoint event: the worker takes up the box (the carrying pose on layer 1).</summary>
    public void PickBag()
    {
        Anim?.SetLayerWeight(1, 1f);
        Log.Info("PICK");
        box?.SetActive(true);
    }

    /// <summary>Waypoint event, and after a miss: the worker puts the box down.</summary>
    public void DropBag()
    {
        Anim?.SetLayerWeight(1, 0f);
        Log.Info("DROP");
        box?.SetActive(false);
    }

    /// <summary>Hit resolution, on a miss: the worker leaves his path for the destination and drops the box.</summary>
    public void RunToNewPath()
    {
        if (GetComponent<NavigationAgent>() is { } agent)
        {
            agent.Enabled = true;
            if (destination.IsLive()) agent.SetDestination(destination.Transform.Position);
        }

        if (GetComponent<PathFollower>() is { } follower)
        {
            follower.Stop();
            follower.Enabled = false;
        }

        DropBag();
    }

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>First run: takes the animation controller.</summary>
    protected override void OnFirstRun() => anim = GetComponent<AnimationStateController>();

    private AnimationStateController? Anim => anim ??= GetComponent<AnimationStateController>();
}
