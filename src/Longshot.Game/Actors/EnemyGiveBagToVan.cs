using System.Collections;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>
/// An enemy (this object) who hands a bag into a van and runs; the level fails once he is away. Any
/// shot freezes the hand-over for good.
/// </summary>
public sealed class EnemyGiveBagToVan : Component
{
    /// <summary>The live component of the current level.</summary>
    public static EnemyGiveBagToVan? instance;

    /// <summary>The enemy's path follower, taken at creation.</summary>
    public PathFollower? spline;

    /// <summary>The enemy's animation controller, taken at creation.</summary>
    public AnimationStateController? anim;

    /// <summary>The bag, hidden once it is in the van; set in the scene.</summary>
    public SceneObject? bag;

    /// <summary>Seconds of talk before the bag is handed over; set in the scene.</summary>
    public float waitToGiveBag;

    /// <summary>Seconds from the hand-over to the bag's disappearance; set in the scene.</summary>
    public float waitToBagHide;

    /// <summary>Seconds before walking, and again before running; set in the scene.</summary>
    public float waitToWalk;

    /// <summary>Waypoint event: the enemy reaches the van, unless the crowd has been alarmed.</summary>
    public void TalkThePeopleInVan()
    {
        if (PeopleRunAtShoot.instance.IsLive() && PeopleRunAtShoot.instance.Run) return;
        anim?.Play("TalkNew");
        spline?.ChangeSpeed(0f);
        StartSequence(UnVisibleBag(waitToGiveBag));
    }

    /// <summary>When created: publishes the component and takes the enemy's follower and controller.</summary>
    protected override void OnCreated()
    {
        instance = this;
        spline = GetComponent<PathFollower>();
        anim = GetComponent<AnimationStateController>();
    }

    private IEnumerator UnVisibleBag(float wait)
    {
        yield return Wait.Seconds(wait);
        anim?.Play("GiveBag");
        yield return Wait.Seconds(waitToBagHide);
        bag?.SetActive(false);
        yield return Wait.Seconds(waitToWalk);
        anim?.Play("Walk");
        spline?.ChangeSpeed(1f);
        yield return Wait.Seconds(waitToWalk);
        anim?.Play("Run");
        spline?.ChangeSpeed(4f);
        yield return Wait.Seconds(1f);
        CurrentLevel.Fail();
    }
}
