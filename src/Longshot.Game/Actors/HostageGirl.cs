using System.Collections;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>
/// A girl held by a captor (the level's <see cref="EnemyDeathByAnim"/>): unless the captor falls
/// first, she is killed a set time after play, or at once after a miss, and the level fails 1 s later.
/// </summary>
public sealed class HostageGirl : Component
{
    /// <summary>The live component of the current level.</summary>
    public static HostageGirl? instance;

    /// <summary>The girl, with an animation controller and a path follower; set in the scene.</summary>
    public SceneObject? hostageGirlTransform;

    /// <summary>Seconds from play to the girl's death; set in the scene.</summary>
    public float waitToKillGirl;

    /// <summary>Set once the girl has been killed.</summary>
    public bool girlDeath;

    /// <summary>
    /// The kill: started with <see cref="waitToKillGirl"/> by the start of play and with 0 by a miss,
    /// each on its own component, so it runs to its end once started.
    /// </summary>
    public IEnumerator KillGirl(float wait)
    {
        if (!EnemyDeathByAnim.instance.IsLive() || EnemyDeathByAnim.instance.death) yield break;
        Log.Info("Hostage Death");
        yield return Wait.Seconds(wait);
        if (hostageGirlTransform.IsLive()) hostageGirlTransform.GetComponent<AnimationStateController>()?.Play("Death");
        girlDeath = true;
        yield return Wait.Seconds(1f);
        FailGame();
    }

    /// <summary>Every frame of <c>WaitToDeath</c>: once the girl is dead the in-play screen goes.</summary>
    public bool HostageGirlDeath(float value)
    {
        if (!girlDeath) return false;
        CurrentLevel.HidePlayScreen();
        return true;
    }

    /// <summary>The end of the kill: the level fails.</summary>
    public void FailGame() => CurrentLevel.Fail(ScenarioEnd.VictimKilled);

    /// <summary>When created: publishes the component and watches for the girl's death.</summary>
    protected override void OnCreated()
    {
        instance = this;
        StartSequence(WaitToDeath());
    }

    private IEnumerator WaitToDeath()
    {
        while (!HostageGirlDeath(0f)) yield return null;
    }
}
