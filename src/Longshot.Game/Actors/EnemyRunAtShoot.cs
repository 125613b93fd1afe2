using Longshot.Game.State;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Paths;

namespace Longshot.Game.Actors;

/// <summary>
/// The level's walking enemies: every active "Enemy" of the scene waits for play, walks from play,
/// and runs once a civilian is shot or a shot misses.
/// </summary>
public sealed class EnemyRunAtShoot : Component
{
    /// <summary>The live component of the current level.</summary>
    public static EnemyRunAtShoot? instance;

    /// <summary>Set once the enemies have been sent running; from then on they no longer walk off with a bag.</summary>
    public bool Run;

    /// <summary>Every active "Enemy" of the scene, taken at creation; hit resolution removes the ones shot.</summary>
    public List<SceneObject> spline = [];

    /// <summary>Start of play, city and desert: the walkers set off.</summary>
    public void EnemyStartOnGamePlay()
    {
        foreach (var actor in spline)
        {
            if (Follower(actor) is not null) Play(actor, "Walk");
        }

        foreach (var actor in spline) Follower(actor)?.Resume();
        Log.Info("Enemy Start AT GmaePLay");
    }

    /// <summary>Hit resolution, on a shot civilian or a miss: every walker runs.</summary>
    public void EnemyRunATShoot()
    {
        Run = true;
        Log.Info("Enemy Run At Shoot" + Run);
        foreach (var actor in spline)
        {
            if (Follower(actor) is not { } follower) continue;
            Play(actor, "Run");
            // Workers carrying boxes run their own way.
            if (BoxPickAndDrop.instance.IsLive()) Play(actor, "WorkerRun");
            follower.ChangeSpeed(4f);
            follower.Resume();
        }
    }

    /// <summary>The end of a bag hand-off: the walkers leave at a walk, unless they were already sent running.</summary>
    public void WalkEnemyATTakingBag()
    {
        if (Run) return;
        foreach (var actor in spline)
        {
            if (Follower(actor) is not { } follower) continue;
            Play(actor, "Walk");
            follower.ChangeSpeed(1f);
            follower.Resume();
        }
    }

    /// <summary>When created: publishes the component and holds every enemy of the scene until play.</summary>
    protected override void OnCreated()
    {
        instance = this;
        Log.Info("FIND ENEMY");
        spline.AddRange(SceneObject.FindAllWithTag(Res.ENEMY_TAG));
        foreach (var actor in spline)
        {
            if (Follower(actor) is { } follower) follower.Enabled = false;
        }
    }

    private static PathFollower? Follower(SceneObject actor) => actor.IsLive() ? actor.GetComponent<PathFollower>() : null;

    private static void Play(SceneObject actor, string state) => actor.GetComponent<AnimationStateController>()?.Play(state);
}
