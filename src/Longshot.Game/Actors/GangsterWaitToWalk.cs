using System.Collections;
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.Timing;
using Longshot.Platform.Tweens;

namespace Longshot.Game.Actors;

/// <summary>
/// A gangster (this object) waiting for a helicopter: a set time after play he boards, the
/// helicopter lifts off and the level fails, unless he has been shot first.
/// </summary>
public sealed class GangsterWaitToWalk : Component
{
    /// <summary>The live component of the current level.</summary>
    public static GangsterWaitToWalk? instance;

    /// <summary>Seconds from play to the escape; set in the scene.</summary>
    public float timeToEscape;

    /// <summary>The helicopter; set in the scene.</summary>
    public SceneObject? heliCopter;

    /// <summary>Set by hit resolution when this gangster is hit.</summary>
    public bool death;

    /// <summary>Start of play, desert: the escape is timed from now.</summary>
    public void CopterFlyWhenPlayBtn() => StartSequence(waitToFly(timeToEscape));

    /// <summary>The wait to the escape, then the lift-off and the fail in one step.</summary>
    public IEnumerator waitToFly(float time)
    {
        yield return Wait.Seconds(time);
        Owner.SetActive(false);
        if (heliCopter.IsLive())
        {
            var copter = heliCopter.Transform;
            Tween.MoveLocal(copter, new Vector3(59.39568f, 30f, -5.8f), 5f);
            Tween.MoveLocal(copter, new Vector3(261.4f, 72f, 61f), 15f).SetDelay(5f);
            Tween.RotateLocal(copter, new Vector3(0f, -13f, 0f), 3f).SetDelay(4f);
        }

        CurrentLevel.Fail();
        Log.Info("Death");
    }

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>First run: the gangster waits idle.</summary>
    protected override void OnFirstRun() => GetComponent<AiBrain>()?.SetIdle();
}
