using Longshot.Platform.Animation;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Physics;

namespace Longshot.Game.Actors;

/// <summary>
/// An enemy that goes limp at death: alive, its limbs are kinematic with their colliders off while
/// the root body is physical; dead, the limbs fall under physics and the root goes kinematic.
/// </summary>
public sealed class RagdollDeathEnemy : DeathHealth
{
    /// <summary>The last one created in the level; the rescue scenario reads its death.</summary>
    public static RagdollDeathEnemy? instance;

    /// <summary>Every rigid body of the subtree, taken afresh at each change of body state.</summary>
    public Rigidbody[] rigidbodies = [];

    /// <summary>Marks the enemy dead and drops it as a ragdoll; from <see cref="DeathHealth.Deal"/>.</summary>
    public override void Die()
    {
        Log.Info("AYA");
        death = true;
        if (GetComponent<AnimationStateController>() is { } animator) animator.Enabled = false;
        SetRigidbodyState(false, RigidbodyInterpolation.None);
        SetColliderState(true);
    }

    /// <summary>Limbs kinematic when <paramref name="state"/> is true, the root body the opposite; any phase.</summary>
    public void SetRigidbodyState(bool state, RigidbodyInterpolation interpolation)
    {
        rigidbodies = GetComponentsInChildren<Rigidbody>(includeInactive: true);
        foreach (var body in rigidbodies)
        {
            body.IsKinematic = state;
            body.Interpolation = interpolation;
        }

        if (GetComponent<Rigidbody>() is { } root)
        {
            root.Interpolation = interpolation;
            root.IsKinematic = !state;
        }
    }

    /// <summary>Limb colliders on when <paramref name="state"/> is true, the root collider the opposite; any phase.</summary>
    public void SetColliderState(bool state)
    {
        foreach (var collider in GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.Enabled = state;
        }

        if (GetComponent<Collider>() is { } root) root.Enabled = !state;
    }

    /// <summary>When created: publishes the instance.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>First run: the alive body state.</summary>
    protected override void OnFirstRun()
    {
        SetRigidbodyState(true, RigidbodyInterpolation.None);
        SetColliderState(false);
    }

    /// <summary>Each frame: the K key drops the body as a ragdoll for a look, without killing it.</summary>
    protected override void OnUpdate()
    {
        if (GameInput.GetKeyDown(Key.K)) SetRigidbodyState(false, RigidbodyInterpolation.Interpolate);
    }
}
