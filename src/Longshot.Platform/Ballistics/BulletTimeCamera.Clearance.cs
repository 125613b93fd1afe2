using System.Numerics;
using Longshot.Platform.Physics;

namespace Longshot.Platform.Ballistics;

public sealed partial class BulletTimeCamera
{
    private readonly Collider[] touching = new Collider[16];

    /// <summary>How far the camera keeps from every solid collider, in metres.</summary>
    public float Clearance = 0.2f;

    // An effect's offset can put the lens inside the target's body, a wall or the ground; the lens
    // is pushed out of whatever it would sit in, so it always films from outside.
    private Vector3 Clear(Vector3 position)
    {
        var world = PhysicsWorld.For(Owner.Engine);
        var mask = BallisticsSystem.Instance?.HitMask ?? Layers.DefaultRaycastMask;
        for (var pass = 0; pass < 4; pass++)
        {
            var count = world.OverlapSphere(position, Clearance, mask, hitTriggers: false, touching);
            if (count == 0)
            {
                break;
            }

            for (var i = 0; i < count; i++)
            {
                position = PushOut(touching[i].GetWorldShape(), position, Clearance);
            }
        }

        Array.Clear(touching);
        return position;
    }

    private static Vector3 PushOut(in WorldShape shape, Vector3 point, float margin)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            var local = Vector3.Transform(point - shape.Center, Quaternion.Inverse(shape.Rotation));
            var reach = shape.HalfExtents + new Vector3(margin);
            var depth = reach - Vector3.Abs(local);
            if (depth.X <= 0f || depth.Y <= 0f || depth.Z <= 0f)
            {
                return point;
            }

            // Out through the nearest face.
            if (depth.X <= depth.Y && depth.X <= depth.Z)
            {
                local.X = MathF.CopySign(reach.X, local.X);
            }
            else if (depth.Y <= depth.Z)
            {
                local.Y = MathF.CopySign(reach.Y, local.Y);
            }
            else
            {
                local.Z = MathF.CopySign(reach.Z, local.Z);
            }

            return shape.Center + Vector3.Transform(local, shape.Rotation);
        }

        var core = Geometry.ClosestPointOnSegment(point, shape.A, shape.B);
        var away = point - core;
        var length = away.Length();
        if (length >= shape.Radius + margin)
        {
            return point;
        }

        var direction = length > 1e-5f ? away / length : Vector3.UnitY;
        return core + (direction * (shape.Radius + margin));
    }
}
