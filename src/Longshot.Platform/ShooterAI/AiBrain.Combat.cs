/*
 * Drives the engaged state, in which the character alternates bursts of fire with spells in cover
 * while turning towards where its target was last seen. Enter calls EnterCombat and LeaveCombat at
 * the two ends of the state, and OnUpdate calls UpdateEngaged on each frame between them. One
 * countdown, phaseLeft, times both phases, and StandAndAim and TakeCover restart it as they
 * switch. Ducking also runs as a process, so ordinary state requests are refused until it ends.
 */
using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.ShooterAI;

public sealed partial class AiBrain
{
    private const string TakeCoverProcess = "TakeCover";
    private bool inCover;
    private float phaseLeft;
    private float lastSeen;
    /// <summary>
    /// Set only when combat itself paused a moving follower.
    /// </summary>
    private bool pausedFollower;
    private Vector3 lastSeenAt;

    /// <summary>Seconds crouched in cover between two bursts.</summary>
    public float CoverTime { get; set; } = 1.5f;

    /// <summary>Seconds standing and firing in each burst.</summary>
    public float AimTime { get; set; } = 2.5f;

    /// <summary>Seconds that ducking into cover takes (a process: requests wait it out).</summary>
    public float DuckTime { get; set; } = 0.4f;

    /// <summary>Seconds without seeing the target before combat ends in alerted idle.</summary>
    public float LoseTargetTime { get; set; } = 5f;

    /// <summary>Degrees per second the character turns towards its target.</summary>
    public float TurnSpeed { get; set; } = 360f;

    /// <summary>True while crouched in cover during combat.</summary>
    public bool InCover => State == AiState.Engaged && inCover;

    private void EnterCombat()
    {
        lastSeen = (float)Owner.Engine.Clock.GameTime;
        lastSeenAt = sight?.LastSeenPosition ?? Transform.Position + Transform.Forward;
        if (follower is { IsMoving: true, IsPaused: false })
        {
            follower.Pause();
            pausedFollower = true;
        }

        StandAndAim();
    }

    private void LeaveCombat(AiState next)
    {
        inCover = false;
        // Only patrol sets the follower moving again; after any other state it stays paused until
        // Enter takes up patrol and resumes it.
        if (pausedFollower && next == AiState.Patrol)
        {
            follower?.Resume();
        }

        pausedFollower = false;
        animation?.Play(next == AiState.Patrol ? AiAnimation.WalkState : AiAnimation.IdleState);
    }

    private void UpdateEngaged(Transform? target, float dt)
    {
        var now = (float)Owner.Engine.Clock.GameTime;
        // A target comes only from the sight, so sight cannot be null here.
        if (target is not null)
        {
            lastSeen = now;
            lastSeenAt = sight!.LastSeenPosition;
        }
        else if (now - lastSeen > LoseTargetTime)
        {
            Enter(AiState.AlertedIdle);
            // Combat has ended inside Enter, so turning or firing must not follow in this frame.
            return;
        }

        TurnTowards(lastSeenAt, dt);

        var alwaysAim = fire?.AlwaysAim ?? false;
        phaseLeft -= dt;
        // A gun that always aims ignores the countdown and leaves cover at once.
        if (alwaysAim && inCover)
        {
            StandAndAim();
        }
        else if (!alwaysAim && phaseLeft <= 0f)
        {
            if (inCover)
            {
                StandAndAim();
            }
            else
            {
                TakeCover();
            }
        }

        // TryFireAt stays last because it spends the shot and restarts the fire-rate wait.
        if (!inCover && !IsProcessRunning && target is not null && fire is not null && Facing(target.Position, 10f)
            && fire.TryFireAt(AiSight.AimPoint(target)))
        {
            animation?.SetTrigger(AiAnimation.Fire);
            animation?.Play(AiAnimation.ShootState);
        }
    }

    private void StandAndAim()
    {
        inCover = false;
        phaseLeft = AimTime;
        SetBools(aim: true, cover: false, alert: true);
        animation?.Play(AiAnimation.AimState);
    }

    private void TakeCover()
    {
        inCover = true;
        // The countdown includes the duck: with the defaults, 0.4 of the 1.5 seconds.
        phaseLeft = CoverTime;
        RunProcess(TakeCoverProcess, DuckTime);
        SetBools(aim: false, cover: true, alert: true);
        animation?.Play(AiAnimation.CoverState);
    }

    private void TurnTowards(Vector3 point, float dt)
    {
        var to = point - Transform.Position;
        // Dropping the height keeps the character upright.
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f)
        {
            return;
        }

        var goal = Transform.LookRotation(to, Vector3.UnitY);
        var current = Transform.Rotation;
        var angle = AngleBetween(current, goal);
        var turn = TurnSpeed * dt;
        // Snapping when the step covers the gap prevents overshoot; otherwise 6 degrees of a
        // 90-degree gap slerps by 1/15.
        Transform.Rotation = angle <= turn || angle < 1e-3f ? goal : Quaternion.Slerp(current, goal, turn / angle);
    }

    private bool Facing(Vector3 point, float toleranceDegrees)
    {
        var to = point - Transform.Position;
        to.Y = 0f;
        var forward = Transform.Forward;
        forward.Y = 0f;
        if (to.LengthSquared() < 1e-8f || forward.LengthSquared() < 1e-8f)
        {
            return true;
        }

        var cos = Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward));
        // A larger cosine means a smaller angle: 10 degrees requires about 0.985.
        return cos >= MathF.Cos(toleranceDegrees * (MathF.PI / 180f));
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        // Opposite quaternions are the same rotation, hence Abs; Min keeps rounding from making
        // Acos return NaN.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot) * (180f / MathF.PI);
    }
}
