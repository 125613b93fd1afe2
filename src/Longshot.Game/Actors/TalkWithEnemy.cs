using System.Collections;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Paths;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>
/// The person (this object) who brings a bag to an enemy (<see cref="GivingBag"/>): at the meeting
/// point they talk, the bag changes hands after 1 s, and the person walks off. Shots are not its
/// concern; an alarmed crowd keeps the meeting from starting.
/// </summary>
public sealed class TalkWithEnemy : Component
{
    /// <summary>The live component of the current level.</summary>
    public static TalkWithEnemy? instance;

    /// <summary>The person's animation controller, taken at the first run.</summary>
    public AnimationStateController? anim;

    /// <summary>Seconds from the start of the talk until the person walks away; set in the scene.</summary>
    public float waitToWalk;

    /// <summary>The bag the person carries, hidden when it is handed over; set in the scene.</summary>
    public SceneObject? bag;

    /// <summary>Set when the person walks away after the hand-over.</summary>
    public bool StartWalk;

    /// <summary>Waypoint event: the person reaches the meeting point and waits for the enemy.</summary>
    public void TalkEnemy()
    {
        if (PeopleRunAtShoot.instance.IsLive() && PeopleRunAtShoot.instance.Run) return;
        GetComponent<PathFollower>()?.Pause();
        Anim?.Play("Idle");
        StartSequence(WaitForEnemy());
    }

    /// <summary>One second into the talk: the bag goes from the person to the enemy.</summary>
    public void TakeBag()
    {
        bag?.SetActive(false);
        if (GivingBag.instance.IsLive()) GivingBag.instance.GiveBag();
    }

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>First run: takes the animation controller.</summary>
    protected override void OnFirstRun() => anim = GetComponent<AnimationStateController>();

    private AnimationStateController? Anim => anim ??= GetComponent<AnimationStateController>();

    private IEnumerator WaitForEnemy()
    {
        yield return Wait.Until(() => GivingBag.instance.IsLive() && GivingBag.instance.reachPoint);
        Log.Info("Wait ANd Talk");
        GetComponent<PathFollower>()?.Pause();
        Anim?.Play("Talking");
        StartSequence(WaitForBag());
        StartSequence(WaitAndWalk(waitToWalk));
    }

    private IEnumerator WaitForBag()
    {
        yield return Wait.Seconds(1f);
        Log.Info("chal gya ");
        TakeBag();
    }

    private IEnumerator WaitAndWalk(float t)
    {
        yield return Wait.Seconds(t);
        if (GetComponent<PathFollower>() is { } follower)
        {
            follower.Resume();
            follower.ChangeSpeed(1f);
        }

        Anim?.Play("Walk");
        Log.Info("TALK TO Walk");
        StartWalk = true;
    }
}
