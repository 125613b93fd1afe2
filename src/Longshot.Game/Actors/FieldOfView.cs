using System.Collections;
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;
using Longshot.Platform.Rendering;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>
/// A view cone on this object: every 0.2 s it looks for targets within <see cref="viewRadius"/> and
/// half of <see cref="viewAngle"/> either side of its forward direction that no obstacle hides, and
/// after every frame it redraws the cone as a fan ("View Mesh") cut short by the obstacles.
/// </summary>
public sealed partial class FieldOfView : Component
{
    /// <summary>The last one created.</summary>
    public static FieldOfView? instance;

    /// <summary>How far the cone reaches, in metres.</summary>
    public float viewRadius = 10f;

    /// <summary>The cone's full width, in degrees.</summary>
    public float viewAngle = 90f;

    /// <summary>The physics layers of what counts as a target.</summary>
    public int targetMask = Layers.All;

    /// <summary>The physics layers of what hides a target and cuts the cone.</summary>
    public int obstacleMask;

    /// <summary>The targets seen in the last scan.</summary>
    public List<Transform> visibleTargets = [];

    /// <summary>True when the last scan saw at least one target.</summary>
    public bool enemyEnter;

    /// <summary>Rays per degree of the drawn cone.</summary>
    public float meshResolution = 0.5f;

    /// <summary>Bisection steps that find the edge of an obstacle between two rays.</summary>
    public int edgeResolveIterations = 4;

    /// <summary>Two hits further apart than this, in metres, have an edge between them.</summary>
    public float edgeDstThreshold = 0.5f;

    /// <summary>How far forward of the object the drawn fan is moved, in metres.</summary>
    public float maskCutawayDst = 0.1f;

    /// <summary>The drawer of the cone; made at the first run when the scene gives none.</summary>
    public MeshDrawer? viewMeshFilter;

    // Colliders found by one scan; a scan that finds more sees only the first ones.
    private readonly Collider[] nearby = new Collider[64];

    // One wait, begun afresh at every yield, so the scan allocates nothing.
    private readonly WaitInstruction scanPause = Wait.Seconds(0.2f);

    /// <summary>The drawn cone, made at the first run.</summary>
    public MeshData? viewMesh { get; private set; }

    /// <summary>Sequence phase, every 0.2 s: the targets in view and not hidden by an obstacle.</summary>
    public void FindVisibleTargets()
    {
        visibleTargets.Clear();
        enemyEnter = false;
        var origin = Transform.Position;
        var forward = Transform.Forward;
        var found = GamePhysics.OverlapSphere(origin, viewRadius, nearby, targetMask);
        for (var i = 0; i < found; i++)
        {
            var target = nearby[i].Transform;
            var to = target.Position - origin;
            var distance = to.Length();
            if (distance < 1e-5f) continue;
            var direction = to / distance;
            if (AngleBetween(forward, direction) >= viewAngle / 2f) continue;
            if (GamePhysics.Raycast(origin, direction, distance, obstacleMask)) continue;
            if (!visibleTargets.Contains(target)) visibleTargets.Add(target);
            enemyEnter = true;
        }
    }

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>First run: makes the cone's mesh and starts the scans.</summary>
    protected override void OnFirstRun()
    {
        CreateViewMesh();
        StartSequence(FindTargetsWithDelay());
    }

    /// <summary>After every frame: the cone is drawn anew.</summary>
    protected override void OnLateUpdate() => DrawFieldOfView();

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        var cos = Vector3.Dot(Vector3.Normalize(a), b);
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * (180f / MathF.PI);
    }

    private IEnumerator FindTargetsWithDelay()
    {
        while (true)
        {
            yield return scanPause;
            FindVisibleTargets();
        }
    }
}
