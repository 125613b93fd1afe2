/*
 * Draws the view cone as a flat fan cut short by obstacles. CreateViewMesh must run first: it
 * fixes the ray count and sizes the buffers that each later DrawFieldOfView refills. A redraw
 * sweeps horizontal rays across the cone, has FindEdge bisect the gaps where neighbouring rays
 * disagree, and gathers world-space points in angle order. Fill then turns those points into local
 * vertices, triangles and normals.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Actors;

public sealed partial class FieldOfView
{
    /// <summary>The most rays the drawn cone casts, whatever its width and resolution.</summary>
    public const int MaxRays = 720;

    /// <summary>How the cone looks: a pale translucent red.</summary>
    public static readonly SurfaceMaterial ConeMaterial = new(new Vector4(1f, 0.25f, 0.2f, 0.3f), unlit: true) { Translucent = true };

    // Outline points of the current frame, in world space; sized at the first run.
    private Vector3[] outline = [];
    private int steps;

    private void CreateViewMesh()
    {
        // At least one step keeps the division in DrawFieldOfView valid. With 90 degrees at 0.5
        // rays per degree this gives 45 steps, so 46 rays and room for 46 + 90 = 136 points.
        // Widening viewAngle later spreads the same rays further apart.
        steps = Math.Clamp((int)MathF.Round(viewAngle * meshResolution), 1, MaxRays);
        // Every ray adds its point, and each gap between two rays at most two edge points.
        outline = new Vector3[(steps + 1) + (2 * steps)];
        viewMesh = MeshData.CreateDynamic("View Mesh", outline.Length + 1, outline.Length);
        if (viewMeshFilter is null)
        {
            viewMeshFilter = Owner.AddComponent<MeshDrawer>();
            viewMeshFilter.Material = ConeMaterial;
        }

        viewMeshFilter.Mesh = viewMesh;
    }

    private void DrawFieldOfView()
    {
        if (viewMesh is null) return;
        var origin = Transform.Position;
        var forward = Transform.Forward;
        // Yaw runs from +Z towards +X, matching the sine and cosine order in ViewCast.
        var yaw = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
        var stepAngle = viewAngle / steps;
        var count = 0;
        var old = default(ViewCastInfo);
        for (var i = 0; i <= steps; i++)
        {
            var angle = yaw - (viewAngle / 2f) + (stepAngle * i);
            var cast = ViewCast(origin, angle);
            if (i > 0)
            {
                var exceeded = MathF.Abs(old.Distance - cast.Distance) > edgeDstThreshold;
                // Two misses never count as an edge, since both report viewRadius as their
                // distance.
                if (old.Hit != cast.Hit || (old.Hit && cast.Hit && exceeded))
                {
                    FindEdge(origin, old, cast, out var a, out var hasA, out var b, out var hasB);
                    // The near-side point goes in before the far-side one, and both before the
                    // current ray's, because Fill joins neighbours in list order.
                    if (hasA) outline[count++] = a;
                    if (hasB) outline[count++] = b;
                }
            }

            outline[count++] = cast.Point;
            old = cast;
        }

        Fill(count);
    }

    // The fan: vertex 0 at the object, then the outline in local space pushed forward; unused triangles collapse.
    private void Fill(int count)
    {
        var mesh = viewMesh!;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        positions[0] = Vector3.Zero;
        var push = Vector3.UnitZ * maskCutawayDst;
        for (var i = 0; i < count; i++) positions[i + 1] = Transform.InverseTransformPoint(outline[i]) + push;
        for (var i = count + 1; i < positions.Length; i++) positions[i] = Vector3.Zero;
        Array.Clear(normals);
        for (var t = 0; t < indices.Length / 3; t++)
        {
            var k = t * 3;
            // A fan of count points has count - 1 triangles; the rest collapse onto vertex 0 so
            // nothing from a longer previous outline stays visible.
            if (t >= count - 1)
            {
                indices[k] = indices[k + 1] = indices[k + 2] = 0;
                continue;
            }

            indices[k] = 0;
            indices[k + 1] = (ushort)(t + 1);
            indices[k + 2] = (ushort)(t + 2);
            // Vertex 0 is the local origin, so the two positions serve as edge vectors. Left
            // unnormalised, the product weights larger triangles more.
            var n = Vector3.Cross(positions[t + 1], positions[t + 2]);
            normals[0] += n;
            normals[t + 1] += n;
            normals[t + 2] += n;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            // Vertices without a usable triangle have a near-zero sum, which cannot be normalised,
            // so they get straight up.
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        mesh.MarkChanged();
    }

    private ViewCastInfo ViewCast(Vector3 origin, float angle)
    {
        var radians = angle * (MathF.PI / 180f);
        var direction = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
        return GamePhysics.Raycast(origin, direction, out var hit, viewRadius, obstacleMask)
            ? new ViewCastInfo(true, hit.Point, hit.Distance, angle)
            : new ViewCastInfo(false, origin + (direction * viewRadius), viewRadius, angle);
    }

    private void FindEdge(Vector3 origin, ViewCastInfo min, ViewCastInfo max, out Vector3 a, out bool hasA, out Vector3 b, out bool hasB)
    {
        var minAngle = min.Angle;
        var maxAngle = max.Angle;
        a = b = Vector3.Zero;
        hasA = hasB = false;
        // Each pass halves the gap: four passes narrow 2 degrees to 0.125. Without a midpoint on
        // one side, its flag stays false and no point is added for it.
        for (var i = 0; i < edgeResolveIterations; i++)
        {
            var angle = (minAngle + maxAngle) / 2f;
            var cast = ViewCast(origin, angle);
            var exceeded = MathF.Abs(min.Distance - cast.Distance) > edgeDstThreshold;
            if (cast.Hit == min.Hit && !exceeded)
            {
                minAngle = angle;
                a = cast.Point;
                hasA = true;
            }
            else
            {
                maxAngle = angle;
                b = cast.Point;
                hasB = true;
            }
        }
    }

    private readonly record struct ViewCastInfo(bool Hit, Vector3 Point, float Distance, float Angle);
}
