using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;

namespace Longshot.Game.Actors;

/// <summary>
/// A group of people under this object who run once, at the first call (play in the desert, a shot,
/// or a gunman taking aim); later calls move nobody.
/// </summary>
public sealed class TalkingPeopleRunATShoot : Component
{
    /// <summary>The live component of the current level.</summary>
    public static TalkingPeopleRunATShoot? instance;

    /// <summary>Every animation controller under this object, taken at creation; the bomb worker's blast plays on them too.</summary>
    public AnimationStateController[] anim = [];

    /// <summary>Set once the group has been made to run.</summary>
    public bool Run;

    /// <summary>The group runs; followers already started are left alone, so only the first call moves anybody.</summary>
    public void PeopleRunAtShooting()
    {
        Run = true;
        var followers = Owner.GetComponentsInChildren<PathFollower>(true);
        for (var i = 0; i < followers.Length; i++)
        {
            var follower = followers[i];
            if (follower.StartOnEnable) continue;
            follower.StartOnEnable = true;
            follower.StartMove();
            follower.MoveToPath = true;
            follower.Resume();
            follower.ChangeSpeed(4f);
            if (i < anim.Length && anim[i].IsLive()) anim[i].Play("Run");
        }
    }

    /// <summary>When created: publishes the component and takes the group's animation controllers.</summary>
    protected override void OnCreated()
    {
        instance = this;
        anim = Owner.GetComponentsInChildren<AnimationStateController>(true);
    }
}
