using System.Collections;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Paths;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>
/// An actor (this object) who picks a bag up from the floor beside a seated person and walks off
/// with it; the scene's <see cref="Death"/> event at the end of his way fails the level. Any shot
/// freezes the pick-up for good.
/// </summary>
public sealed class KillTheContracterKillerBoss : Component
{
    /// <summary>The live component of the current level.</summary>
    public static KillTheContracterKillerBoss? instance;

    /// <summary>The actor's animation controller, taken at creation.</summary>
    public AnimationStateController? anim;

    /// <summary>The actor's path follower, taken at creation.</summary>
    public PathFollower? spline;

    /// <summary>The bag in his hand, shown when picked up; set in the scene.</summary>
    public SceneObject? bagHand;

    /// <summary>The bag on the floor, hidden when picked up; set in the scene.</summary>
    public SceneObject? bagFloor;

    /// <summary>Seconds of talk before the pick-up; set in the scene.</summary>
    public float waitToPickupBag;

    /// <summary>Seconds from the pick-up move to the bag leaving the floor; set in the scene.</summary>
    public float bagFloorHide;

    /// <summary>Seconds of holding before he walks on; set in the scene.</summary>
    public float waitToWalk;

    /// <summary>The seated person, with an animation controller; set in the scene.</summary>
    public SceneObject? people;

    /// <summary>Waypoint event: the actor reaches the bag, unless the crowd has been alarmed.</summary>
    public void PickUpBag()
    {
        if (PeopleRunAtShoot.instance.IsLive() && PeopleRunAtShoot.instance.Run) return;
        anim?.Play("TalkNew");
        spline?.ChangeSpeed(0f);
        StartSequence(UnVisibleBag(waitToPickupBag));
        Log.Info("BAG HOLD");
    }

    /// <summary>Scene event at the end of his escape: the level fails.</summary>
    public void Death() => CurrentLevel.Fail();

    /// <summary>When created: publishes the component and takes the actor's controller and follower.</summary>
    protected override void OnCreated()
    {
        instance = this;
        anim = GetComponent<AnimationStateController>();
        spline = GetComponent<PathFollower>();
    }

    private IEnumerator UnVisibleBag(float wait)
    {
        if (people.IsLive()) people.GetComponent<AnimationStateController>()?.Play("SitTalk");
        yield return Wait.Seconds(wait);
        anim?.Play("PickUp");
        yield return Wait.Seconds(bagFloorHide);
        bagFloor?.SetActive(false);
        bagHand?.SetActive(true);
        yield return Wait.Seconds(1f);
        anim?.Play("TalkNew");
        Log.Info("BAG HOLD");
        yield return Wait.Seconds(waitToWalk);
        anim?.Play("Walk");
        spline?.ChangeSpeed(1f);
    }
}
