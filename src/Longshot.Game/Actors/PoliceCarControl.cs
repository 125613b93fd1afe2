using System.Collections;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>
/// A police car (this object) whose arrival makes an enemy run for it; the level fails 3 s after he
/// sets off, unless he has been killed first.
/// </summary>
public sealed class PoliceCarControl : Component
{
    /// <summary>The live component of the current level.</summary>
    public static PoliceCarControl? instance;

    /// <summary>Seconds from the car's arrival until the enemy runs; set in the scene.</summary>
    public float waitToRun;

    /// <summary>The enemy who runs, with an animation controller, a path follower and an <see cref="EnemyDeathByAnim"/>; set in the scene.</summary>
    public SceneObject? EnemyWhoRunTransform;

    /// <summary>Waypoint event of the car, with the seconds it stands: the enemy runs <see cref="waitToRun"/> later.</summary>
    public void policeCarReach(float time)
    {
        GetComponent<PathFollower>()?.Pause(time);
        StartSequence(EnemyRunWhenPoliceReach(waitToRun));
    }

    /// <summary>The enemy's run and the fail; ends at once when he is already dead.</summary>
    public IEnumerator EnemyRunWhenPoliceReach(float run)
    {
        if (!EnemyWhoRunTransform.IsLive() || EnemyWhoRunTransform.GetComponent<EnemyDeathByAnim>() is not { death: false }) yield break;
        yield return Wait.Seconds(run);
        if (EnemyWhoRunTransform.IsLive())
        {
            EnemyWhoRunTransform.GetComponent<AnimationStateController>()?.Play("Run");
            if (EnemyWhoRunTransform.GetComponent<PathFollower>() is { } follower)
            {
                follower.Resume();
                follower.ChangeSpeed(4f);
            }
        }

        yield return Wait.Seconds(3f);
        CurrentLevel.Fail();
    }

    /// <summary>Scene event: the enemy stops for a second, then walks on.</summary>
    public void PauseAndStart() => StartSequence(PauseThenWalk());

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    private IEnumerator PauseThenWalk()
    {
        var enemy = EnemyWhoRunTransform;
        if (!enemy.IsLive()) yield break;
        enemy.GetComponent<PathFollower>()?.Pause(1f);
        enemy.GetComponent<AnimationStateController>()?.Play("Idle");
        yield return Wait.Seconds(1f);
        if (!enemy.IsLive()) yield break;
        enemy.GetComponent<PathFollower>()?.Resume();
        enemy.GetComponent<AnimationStateController>()?.Play("Walk");
    }
}
