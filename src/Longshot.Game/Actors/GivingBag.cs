using System.Collections;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>
/// The enemy (this object) who receives the bag from <see cref="TalkWithEnemy"/>: he stops at the
/// meeting point, takes the bag, and walks off with the other enemies once the person has gone.
/// </summary>
public sealed class GivingBag : Component
{
    /// <summary>The live component of the current level.</summary>
    public static GivingBag? instance;

    /// <summary>The bag on the enemy, shown once handed over; set in the scene.</summary>
    public SceneObject? bag;

    /// <summary>Set when the enemy has reached the meeting point.</summary>
    public bool reachPoint;

    /// <summary>The enemy's animation controller, taken at creation.</summary>
    public AnimationStateController? anim;

    /// <summary>Waypoint event: the enemy reaches the meeting point, unless the enemies have been alarmed.</summary>
    public void TalkWithPeople()
    {
        if ((EnemyRunAtShoot.instance.IsLive() && EnemyRunAtShoot.instance.Run) || GetComponent<PathFollower>() is not { } follower) return;
        follower.Pause();
        anim?.Play("Talk");
        reachPoint = true;
    }

    /// <summary>From <see cref="TalkWithEnemy.TakeBag"/>: the enemy holds the bag and waits for the person to leave.</summary>
    public void GiveBag()
    {
        bag?.SetActive(true);
        StartSequence(WaitPeopleRun());
    }

    /// <summary>When created: publishes the component and takes the enemy's controller.</summary>
    protected override void OnCreated()
    {
        instance = this;
        anim = GetComponent<AnimationStateController>();
    }

    private IEnumerator WaitPeopleRun()
    {
        yield return Wait.Until(() => TalkWithEnemy.instance.IsLive() && TalkWithEnemy.instance.StartWalk);
        GetComponent<PathFollower>()?.Resume();
        if (EnemyRunAtShoot.instance.IsLive()) EnemyRunAtShoot.instance.WalkEnemyATTakingBag();
    }
}
