using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;

namespace Longshot.Game.Actors;

/// <summary>The walkers of <see cref="EnemyRunAtShoot"/> stop and look about for 3 s after every kill, then run.</summary>
public sealed class EnemyKills : Component
{
    /// <summary>The live component of the current level.</summary>
    public static EnemyKills? instance;

    /// <summary>Hit resolution, after every kill: the walkers stand and look about, and run 3 s later.</summary>
    public void StopEnemies()
    {
        if (!EnemyRunAtShoot.instance.IsLive()) return;
        var any = false;
        foreach (var actor in EnemyRunAtShoot.instance.spline)
        {
            if (!actor.IsLive()) continue;
            actor.GetComponent<PathFollower>()?.Pause(3f);
            var anim = actor.GetComponent<AnimationStateController>();
            anim?.Play("RifleLook");
            anim?.Play("NervousLook");
            any = true;
        }

        if (any) CallLater(nameof(Run), 3f);
    }

    /// <summary>Its own delayed call, 3 s after <see cref="StopEnemies"/>: the walkers run.</summary>
    public void Run()
    {
        if (!EnemyRunAtShoot.instance.IsLive()) return;
        foreach (var actor in EnemyRunAtShoot.instance.spline)
        {
            if (!actor.IsLive()) continue;
            if (actor.GetComponent<PathFollower>() is { } follower)
            {
                follower.Resume();
                follower.ChangeSpeed(4f);
            }

            actor.GetComponent<AnimationStateController>()?.Play("Run");
        }
    }

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;
}
