using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Paths;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Actors;

/// <summary>
/// Shooters that stand idle and aiming through the briefing, patrol from play, and in the desert's
/// gangster level send their first man and the escape car running on a miss. The actors are the
/// direct children of this object.
/// </summary>
public sealed class ControlAiOnStartPoint : Component
{
    /// <summary>The live component of the current level.</summary>
    public static ControlAiOnStartPoint? instance;

    /// <summary>The direct children, in order, taken at the first run; hit resolution removes the ones shot.</summary>
    public List<SceneObject> shootingAi = [];

    /// <summary>Set once a miss has sent the first actor running; the gangster's car stop reads it.</summary>
    public bool run;

    /// <summary>Start of play, desert only: every actor patrols, with the per-level rules of the desert.</summary>
    public void PatrollingAiOnGameStart()
    {
        var level = CurrentLevel.Level;
        var desert = CurrentLevel.Theme == 1;
        foreach (var actor in shootingAi)
        {
            if (actor.GetComponent<AiBrain>() is { } brain)
            {
                brain.SetPatrol();
                AlwaysAim(actor, true);
            }

            if (actor.GetComponent<PathFollower>() is null || !desert) continue;
            foreach (var follower in Owner.GetComponentsInChildren<PathFollower>(true))
            {
                if (level == 3) follower.Enabled = false;
                if (level != 8) continue;
                follower.Enabled = true;
                follower.StartOnEnable = true;
                follower.Resume();
                follower.ChangeSpeed(2f);
                follower.GetComponent<AnimationStateController>()?.Play("Walk");
                CallLater(nameof(RunningStart), 15f);
                Log.Info("Enemy Run");
            }
        }

        foreach (var actor in shootingAi)
        {
            if (actor.GetComponent<GangsterWaitToWalk>() is null) continue;
            actor.GetComponent<AiBrain>()?.SetPatrol();
            AlwaysAim(actor, false);
        }

        if (desert && level is 6 or 9)
        {
            foreach (var actor in shootingAi) AlwaysAim(actor, false);
        }
    }

    /// <summary>Its own delayed call, 15 s after play in the desert's level 8: the walkers break into a run.</summary>
    public void RunningStart()
    {
        foreach (var actor in shootingAi)
        {
            if (actor.GetComponent<PathFollower>() is not { } follower) continue;
            follower.ChangeSpeed(4f);
            actor.GetComponent<AnimationStateController>()?.Play("WorkerRun");
        }
    }

    /// <summary>Hit resolution, on a miss in the desert's level 3: the first actor runs and the gangster's car bolts.</summary>
    public void RunAtSHoot()
    {
        if (Transform.ChildCount == 0 || shootingAi.Count == 0) return;
        var first = shootingAi[0];
        if (first.IsLive() && first.GetComponent<PathFollower>() is { } follower)
        {
            follower.Enabled = true;
            first.GetComponent<AnimationStateController>()?.Play("Run");
            follower.ChangeSpeed(4f);
            follower.Resume();
        }

        run = true;
        if (GangsterRun.instance.IsLive() && GangsterRun.instance.car?.GetComponent<PathFollower>() is { } car)
        {
            car.ChangeSpeed(8f);
            car.Resume();
        }
    }

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>First run: the actors stand idle, aiming, their paths switched off until play.</summary>
    protected override void OnFirstRun()
    {
        foreach (var child in Transform.Children)
        {
            var actor = child.Owner;
            shootingAi.Add(actor);
            if (actor.GetComponent<AiBrain>() is { } brain)
            {
                brain.SetIdle();
                AlwaysAim(actor, true);
            }

            if (actor.GetComponent<PathFollower>() is null) continue;
            foreach (var follower in Owner.GetComponentsInChildren<PathFollower>(true)) follower.Enabled = false;
        }
    }

    private static void AlwaysAim(SceneObject actor, bool on)
    {
        if (actor.GetComponent<AiFire>() is { } fire) fire.AlwaysAim = on;
    }
}
