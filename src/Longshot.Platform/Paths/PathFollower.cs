using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Paths;

/// <summary>
/// Walks its object along a <see cref="WaypointPath"/> at a speed in units per second, turning
/// it to face the way it goes, and runs the scene's calls for each waypoint it reaches. Moves in
/// the per-frame phase, in game time; a disabled follower stands where it is, its pause included.
/// </summary>
public sealed partial class PathFollower : Component
{
    // Frame steps add up with rounding errors; a hair short of a waypoint counts as there.
    private const float Arrival = 1e-4f;
    private bool moving;
    private bool everStarted;
    private bool paused;
    private bool startPending;
    private float pauseLeft;
    private int target;
    private int step = 1;
    private int changes;

    /// <summary>The path to walk; set in the scene, cleared by <see cref="ClearPath"/>.</summary>
    public WaypointPath? Path { get; set; }

    /// <summary>Units per second along the path; 0 stands still without stopping.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Starts the path from its beginning in the first frame after the follower is enabled, unless it already started.</summary>
    public bool StartOnEnable { get; set; }

    /// <summary>When set, a start walks from where the object stands to the first waypoint instead of jumping there.</summary>
    public bool MoveToPath { get; set; }

    /// <summary>What happens at the last waypoint.</summary>
    public PathLoop Loop { get; set; }

    /// <summary>Whether the object turns to face its direction of travel.</summary>
    public bool FaceTravel { get; set; } = true;

    /// <summary>Whether that turn is about the vertical axis only, keeping the object upright.</summary>
    public bool KeepUpright { get; set; } = true;

    /// <summary>True from a start until a stop, a cleared path or the end of a one-way path.</summary>
    public bool IsMoving => moving;

    /// <summary>True while paused (for a time or until resumed).</summary>
    public bool IsPaused => paused;

    /// <summary>The waypoint reached last, or -1 before the first.</summary>
    public int LastWaypoint { get; private set; } = -1;

    /// <summary>The waypoint being walked to.</summary>
    public int TargetWaypoint => target;

    /// <summary>Any phase: starts from the beginning of the path.</summary>
    public void StartMove()
    {
        changes++;
        startPending = false;
        paused = false;
        step = 1;
        LastWaypoint = -1;
        if (Path is null || Path.Count == 0)
        {
            moving = false;
            return;
        }

        moving = true;
        everStarted = true;
        target = 0;
        if (!MoveToPath)
        {
            Transform.Position = Path.GetWorldPoint(0);
            if (Path.Count > 1)
            {
                Face(Path.GetWorldPoint(1) - Transform.Position);
            }

            Reach();
        }
    }

    /// <summary>Any phase: ends the movement; a later resume does not bring it back, a start does.</summary>
    public void Stop()
    {
        changes++;
        moving = false;
        paused = false;
        startPending = false;
    }

    /// <summary>Any phase: pauses for the game seconds given, or until <see cref="Resume"/> when 0 or less.</summary>
    public void Pause(float seconds = 0f)
    {
        changes++;
        paused = true;
        pauseLeft = seconds > 0f ? seconds : float.PositiveInfinity;
    }

    /// <summary>
    /// Any phase: ends a pause. A follower that was never started starts its path from the
    /// beginning, so that the scenario's "resume at play" also sets off actors waiting for play.
    /// </summary>
    public void Resume()
    {
        changes++;
        if (paused)
        {
            paused = false;
            return;
        }

        if (!moving && !everStarted && Path is { Count: > 0 })
        {
            StartMove();
        }
    }

    /// <summary>Any phase: sets the speed.</summary>
    public void ChangeSpeed(float speed) => Speed = speed;

    /// <summary>Any phase: stops and forgets the path.</summary>
    public void ClearPath()
    {
        Stop();
        Path = null;
    }

    /// <summary>When enabled: a follower that starts on enable starts in its next update.</summary>
    protected override void OnEnabled()
    {
        if (StartOnEnable && !everStarted)
        {
            startPending = true;
        }
    }

    /// <summary>Per frame: walks, or counts down a timed pause.</summary>
    protected override void OnUpdate()
    {
        if (startPending)
        {
            StartMove();
        }

        if (!moving || Path is null)
        {
            return;
        }

        var dt = Owner.Engine.Clock.Delta;
        if (paused)
        {
            pauseLeft -= dt;
            if (pauseLeft > 0f)
            {
                return;
            }

            paused = false;
            dt = -pauseLeft;
        }

        Walk(Speed * dt);
    }

    private void Walk(float distance)
    {
        var path = Path!;
        var guard = (path.Count * 2) + 2;
        while (distance > 0f && moving && !paused && guard-- > 0)
        {
            var goal = path.GetWorldPoint(target);
            var position = Transform.Position;
            var to = goal - position;
            var length = to.Length();
            if (length > distance + Arrival)
            {
                Transform.Position = position + (to * (distance / length));
                Face(to);
                return;
            }

            Transform.Position = goal;
            distance -= length;
            Face(to);
            if (Reach())
            {
                return;
            }
        }
    }

    /// <summary>Marks the target waypoint reached, picks the next one and runs its calls; true when a call changed the movement.</summary>
    private bool Reach()
    {
        var reached = target;
        LastWaypoint = reached;
        var count = Path!.Count;
        var next = reached + step;
        if (next < 0 || next >= count)
        {
            switch (Loop)
            {
                case PathLoop.Loop when count > 1:
                    next = 0;
                    break;
                case PathLoop.PingPong when count > 1:
                    step = -step;
                    next = reached + step;
                    break;
                default:
                    moving = false;
                    next = reached;
                    break;
            }
        }

        target = next;
        var before = changes;
        RunWaypointCalls(reached);
        return changes != before;
    }

    private void Face(Vector3 direction)
    {
        if (!FaceTravel)
        {
            return;
        }

        if (KeepUpright)
        {
            direction.Y = 0f;
        }

        if (direction.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Transform.LookRotation(direction, Vector3.UnitY);
        }
    }
}
