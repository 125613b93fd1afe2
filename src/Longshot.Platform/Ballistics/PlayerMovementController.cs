using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Ballistics;

/// <summary>The player's movement states; the numbers are part of the contract.</summary>
public enum PlayerMovementState
{
    Idling = 0,
    Walking = 1,
    Running = 2,
    InAir = 3,
}

/// <summary>
/// Tells how the player moves: idling, walking, running or in the air. It derives the state every
/// frame (per-frame phase) from its object's horizontal speed and <see cref="IsGrounded"/>, unless
/// <see cref="DeriveFromMotion"/> is off and the game sets it; every change raises <see cref="StateChanged"/>.
/// </summary>
public sealed class PlayerMovementController : Component
{
    private static PlayerMovementController? instance;
    private Vector3 lastPosition;

    /// <summary>Horizontal speed from which the player walks, units per second.</summary>
    public float WalkSpeed = 0.5f;

    /// <summary>Horizontal speed from which the player runs, units per second.</summary>
    public float RunSpeed = 4f;

    /// <summary>Speeds above this are placements of the rig, not motion, and leave the state alone.</summary>
    public float TeleportSpeed = 50f;

    /// <summary>Whether the player stands on the ground.</summary>
    public bool IsGrounded = true;

    /// <summary>Whether the state follows the object's motion.</summary>
    public bool DeriveFromMotion = true;

    /// <summary>The live controller of the running engine, or null.</summary>
    public static PlayerMovementController? Instance =>
        instance.IsLive() && Engine.HasCurrent && instance.Owner.Engine == Engine.Current ? instance : null;

    /// <summary>The current state.</summary>
    public PlayerMovementState State { get; private set; }

    /// <summary>Raised with the new state whenever it changes (per-frame phase, or inside <see cref="SetState"/>).</summary>
    public event Action<PlayerMovementState>? StateChanged;

    /// <summary>Sets the state; a change raises the event. Any phase.</summary>
    public void SetState(PlayerMovementState state)
    {
        if (state == State)
        {
            return;
        }

        State = state;
        StateChanged?.Invoke(state);
    }

    /// <summary>Drops the static instance for a fresh host.</summary>
    [ResetOnNewHost]
    public static void ResetInstance() => instance = null;

    /// <inheritdoc/>
    protected override void OnCreated() => instance = this;

    /// <inheritdoc/>
    protected override void OnFirstRun() => lastPosition = Transform.Position;

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var position = Transform.Position;
        var moved = position - lastPosition;
        lastPosition = position;
        var dt = Time.Delta;
        if (!DeriveFromMotion || dt <= 0f)
        {
            return;
        }

        var speed = new Vector2(moved.X, moved.Z).Length() / dt;
        if (speed > TeleportSpeed)
        {
            return;
        }

        SetState(!IsGrounded ? PlayerMovementState.InAir
            : speed >= RunSpeed ? PlayerMovementState.Running
            : speed >= WalkSpeed ? PlayerMovementState.Walking
            : PlayerMovementState.Idling);
    }
}
