using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Paths;

namespace Longshot.Game.Actors;

/// <summary>
/// A crowd of bystanders under this object: they wait for play, stroll from play, and run once the
/// player has fired. Person i is the i-th animation controller with the i-th path follower.
/// </summary>
public sealed class PeopleRunAtShoot : Component
{
    /// <summary>The live component of the current level.</summary>
    public static PeopleRunAtShoot? instance;

    /// <summary>Every animation controller under this object, taken at creation.</summary>
    public AnimationStateController[] anim = [];

    /// <summary>Every path follower under this object, taken at creation.</summary>
    public PathFollower[] spline = [];

    /// <summary>Set once the crowd has been made to run; the bag scenarios read it to learn that a shot was fired.</summary>
    public bool Run;

    /// <summary>Start of play, city and industrial site: the crowd strolls, except in level 8, where it stands still.</summary>
    public void PeopleStartOnGamePlay()
    {
        if (CurrentLevel.Level == 8) return;
        for (var i = 0; i < spline.Length; i++)
        {
            spline[i].StartOnEnable = true;
            spline[i].Resume();
            spline[i].ChangeSpeed(1f);
            PlayOn(i, "Walk");
        }
    }

    /// <summary>A shot, a kill sequence, or play in the desert's level 1: the crowd runs.</summary>
    public void PeopleRunAtShooting()
    {
        Run = true;
        for (var i = 0; i < spline.Length; i++)
        {
            var follower = spline[i];
            if (!follower.IsLive()) continue;
            if (!follower.Enabled) follower.Enabled = true;
            if (!follower.StartOnEnable)
            {
                follower.StartOnEnable = true;
                follower.StartMove();
                follower.MoveToPath = true;
            }

            follower.Resume();
            follower.ChangeSpeed(4f);
            PlayOn(i, "Run");
        }
    }

    /// <summary>Start of play in the desert's level 7: the crowd flees at once.</summary>
    public void PeopleDeathLevel7Theme2()
    {
        Run = true;
        var followers = Owner.GetComponentsInChildren<PathFollower>(true);
        for (var i = 0; i < followers.Length; i++)
        {
            var follower = followers[i];
            var wasOn = follower.StartOnEnable;
            follower.Enabled = true;
            follower.StartOnEnable = true;
            follower.Resume();
            follower.ChangeSpeed(4f);
            PlayOn(i, "Run");
            Log.Info(wasOn ? "Enemy Run  else" : "Enemy Run");
        }
    }

    /// <summary>When created: publishes the component and holds the crowd until play.</summary>
    protected override void OnCreated()
    {
        instance = this;
        anim = Owner.GetComponentsInChildren<AnimationStateController>(true);
        spline = Owner.GetComponentsInChildren<PathFollower>(true);
        foreach (var follower in spline) follower.Enabled = false;
    }

    private void PlayOn(int i, string state)
    {
        if (i < anim.Length && anim[i].IsLive()) anim[i].Play(state);
    }
}
