using Longshot.Game.Level;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Scenes.People;

/// <summary>
/// Stage direction for a walker: holds still through the briefing, sets off along its path when
/// play starts (an enemy goes on patrol), and keeps the figure's animation in step with what it
/// does: walking, standing, or aiming and firing once it fights.
/// </summary>
public sealed class WalkOnPlay : Component
{
    private PathFollower? follower;
    private AiBrain? brain;
    private AnimationStateController? animation;
    private bool started;
    private string shown = "";

    /// <summary>When first run: finds the path follower, the brain and the animation on its object.</summary>
    protected override void OnFirstRun()
    {
        follower = GetComponent<PathFollower>();
        brain = GetComponent<AiBrain>();
        animation = GetComponent<AnimationStateController>();
    }

    /// <summary>Per frame: starts the walk with play, then mirrors the walker's state in its animation.</summary>
    protected override void OnUpdate()
    {
        if (!started)
        {
            if (StartGamePlay.instance is not { timeStart: true })
            {
                return;
            }

            started = true;
            follower?.StartMove();
            brain?.SetPatrol();
        }

        Show(StateName());
    }

    private string StateName()
    {
        if (brain is { State: AiState.Dead } || animation is null || animation.GetBool(HumanoidPoses.DeathParameter))
        {
            return "";
        }

        if (brain is { State: AiState.Engaged })
        {
            return "Shooting";
        }

        return follower is { IsMoving: true, IsPaused: false } ? "Walk" : "Idle";
    }

    private void Show(string state)
    {
        if (state.Length == 0 || state == shown || animation is null)
        {
            return;
        }

        // A death reaction plays its own state; the walker never overrides it.
        var current = animation.CurrentState();
        if (current is "Death" or "SitDeath" or "FlyingDeath")
        {
            return;
        }

        shown = state;
        animation.Play(state);
    }
}
