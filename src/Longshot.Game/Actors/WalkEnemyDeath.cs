using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Paths;

namespace Longshot.Game.Actors;

/// <summary>A bystander, victim or walker: it has no health and only dies, where it stands.</summary>
public sealed class WalkEnemyDeath : Component
{
    /// <summary>The animation controller on this object, taken at the first run.</summary>
    public AnimationStateController? animator;

    /// <summary>Plays "Death" and stops the walk; from the hit resolution's civilian branch and the scenario kill sequences.</summary>
    public void Die()
    {
        Log.Info("PeopleDeath");
        // The scenario may kill its victim before the first run has taken the controller.
        animator ??= GetComponent<AnimationStateController>();
        animator?.Play("Death");
        if (GetComponent<PathFollower>() is { } walk)
        {
            walk.Stop();
            walk.Enabled = false;
        }
    }

    /// <summary>First run: takes the animation controller.</summary>
    protected override void OnFirstRun() => animator = GetComponent<AnimationStateController>();
}
