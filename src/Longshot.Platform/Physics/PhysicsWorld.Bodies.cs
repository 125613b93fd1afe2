/*
 * Moves the dynamic rigid bodies through one time step and pushes them out of the ground and of
 * static or kinematic boxes. StepBodies gathers the obstacle boxes once, then for each awake body
 * integrates velocity, position and rotation, resolves contacts, stores the motion and lets Settle
 * decide on sleep. Contacts reduce each obstacle to its single deepest penetration, which Respond
 * turns into a position push, bounce and friction. Velocities travel by reference through the
 * contact code and reach the body only through SetMotion. Dynamic bodies are not tested against
 * each other here.
 */
using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Settle applies this one limit to both linear and angular speed.
    /// </summary>
    private const float RestSpeed = 0.08f;
    private const float RestTime = 0.3f;
    /// <summary>
    /// Scratch lists reused to avoid allocation: this one is refilled for each body, the one below
    /// once per StepBodies call.
    /// </summary>
    private readonly List<Collider> bodyColliders = [];
    private readonly List<Collider> staticBoxes = [];

    private void StepBodies(float h)
    {
        CollectStaticBoxes();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic || body.IsSleeping || !body.IsActiveAndEnabled)
            {
                continue;
            }

            // Velocity is updated before position, so the move below already uses the new speed.
            // PendingAcceleration is only read here; ClearPendingForces resets it.
            var v = body.Velocity + ((body.PendingAcceleration + (body.UseGravity ? Gravity : Vector3.Zero)) * h);
            // Dividing, rather than subtracting a share, means that non-negative drag can slow the
            // body but never reverse it, however large the step.
            v /= 1f + (body.Drag * h);
            var w = body.AngularVelocity / (1f + (body.AngularDrag * h));
            var t = body.Transform;
            t.Position += v * h;
            if (w.LengthSquared() > 1e-12f)
            {
                // Adds half the angular velocity times the step, multiplied by the current
                // rotation. The sum drifts off unit length, so it is normalised; the box code
                // relies on that when it inverts with a conjugate.
                var spin = new Quaternion(w * (0.5f * h), 0f) * t.Rotation;
                var r = t.Rotation;
                t.Rotation = Quaternion.Normalize(new Quaternion(r.X + spin.X, r.Y + spin.Y, r.Z + spin.Z, r.W + spin.W));
            }

            // Cleared before contacts so that only a contact found in this step can set it again.
            body.IsGrounded = false;
            ResolveContacts(body, ref v, ref w, h);
            // Must come before Settle, which reads the speeds from the body and not from these
            // locals.
            body.SetMotion(v, w);
            Settle(body, h);
        }
    }

    private void ClearPendingForces()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].PendingAcceleration = Vector3.Zero;
        }
    }

    private static void Settle(Rigidbody body, float h)
    {
        if (body.IsGrounded && body.Velocity.Length() < RestSpeed && body.AngularVelocity.Length() < RestSpeed)
        {
            // Stillness has to be unbroken, as any step that fails the test resets the timer. With
            // a step of 0.02 a resting body sleeps after about 15 steps.
            body.StillTime += h;
            if (body.StillTime >= RestTime)
            {
                body.Sleep();
            }

            return;
        }

        body.StillTime = 0f;
    }

    private void CollectStaticBoxes()
    {
        staticBoxes.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // Only solid boxes become obstacles, either without a rigid body or on a kinematic
            // one.
            if (c.Kind == ShapeKind.Box && !c.IsTrigger && c.AttachedRigidbody is null or { IsKinematic: true })
            {
                staticBoxes.Add(c);
            }
        }
    }

    private void ResolveContacts(Rigidbody body, ref Vector3 v, ref Vector3 w, float h)
    {
        bodyColliders.Clear();
        CollectBodyColliders(body.Owner, bodyColliders);
        if (bodyColliders.Count == 0)
        {
            return;
        }

        if (GroundEnabled)
        {
            // Starting from zero ignores colliders above the ground. Only the deepest one counts,
            // so a body with several colliders gets one push and one bounce.
            var depth = 0f;
            foreach (var collider in bodyColliders)
            {
                depth = MathF.Max(depth, GroundDepth(collider.GetWorldShape()));
            }

            if (depth > 0f)
            {
                Respond(body, Vector3.UnitY, depth, ref v, ref w, h);
            }
        }

        foreach (var box in staticBoxes)
        {
            if (box.AttachedRigidbody == body)
            {
                continue;
            }

            var boxShape = box.GetWorldShape();
            var deepest = 0f;
            var normal = Vector3.Zero;
            // World shapes are fetched again for each box, because an earlier Respond may have
            // moved the body.
            foreach (var collider in bodyColliders)
            {
                BoxDepth(collider.GetWorldShape(), boxShape, ref deepest, ref normal);
            }

            if (deepest > 0f)
            {
                Respond(body, normal, deepest, ref v, ref w, h);
            }
        }
    }

    /// <summary>
    /// Expects a unit normal pointing out of the obstacle and a positive depth. Any contact marks
    /// the body grounded, whatever the normal's direction.
    /// </summary>
    private void Respond(Rigidbody body, Vector3 normal, float depth, ref Vector3 v, ref Vector3 w, float h)
    {
        body.Transform.Position += normal * depth;
        body.IsGrounded = true;
        var vn = Vector3.Dot(v, normal);
        if (vn < 0f)
        {
            var impact = -vn;
            var after = impact > BounceThreshold && body.Bounciness > 0f ? impact * body.Bounciness : 0f;
            // Cancels the inward speed and adds the bounce. With v = (3,-4,0), normal up,
            // bounciness 0.5, friction 0.25 and an impact above the threshold, change is 6, v
            // becomes (3,2,0), and friction takes 1.5 off the slide to leave (1.5,2,0).
            var change = after + impact;
            v += normal * change;
            var tangent = v - (normal * Vector3.Dot(v, normal));
            var slide = tangent.Length();
            if (slide > 1e-6f)
            {
                // Capped at the sliding speed, so friction can stop the slide but not reverse it.
                v -= tangent * (MathF.Min(slide, body.Friction * change) / slide);
            }
        }

        // Applies once per contact, even when the body is already moving away; the floor of zero
        // keeps the spin from reversing.
        w *= MathF.Max(0f, 1f - (body.Friction * 5f * h));
    }

    private float GroundDepth(in WorldShape shape)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                var m = Matrix4x4.CreateFromQuaternion(shape.Rotation);
                var e = shape.HalfExtents;
                // M12, M22 and M32 are the vertical parts of the box's three axes, so this sum is
                // its half height as rotated. With reach 0.5, centre height 0.4 and ground at 0
                // the depth is 0.1; it is negative above the ground.
                var reach = (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z);
                return GroundHeight - (shape.Center.Y - reach);
            default:
                return GroundHeight - (MathF.Min(shape.A.Y, shape.B.Y) - shape.Radius);
        }
    }

    private static void BoxDepth(in WorldShape shape, in WorldShape box, ref float deepest, ref Vector3 normal)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            // A box body rests on its corners and, for pointed contacts, on its inner sphere.
            var e = shape.HalfExtents;
            for (var corner = 0; corner < 8; corner++)
            {
                // The three low bits of the corner number choose the signs: corner 5 is +X, -Y,
                // +Z. With radius 0 a corner counts only once it is inside the box.
                var local = new Vector3((corner & 1) == 0 ? -e.X : e.X, (corner & 2) == 0 ? -e.Y : e.Y, (corner & 4) == 0 ? -e.Z : e.Z);
                SphereBoxDepth(shape.Center + Vector3.Transform(local, shape.Rotation), 0f, box, ref deepest, ref normal);
            }

            SphereBoxDepth(shape.Center, MathF.Min(e.X, MathF.Min(e.Y, e.Z)), box, ref deepest, ref normal);
            return;
        }

        SphereBoxDepth(shape.A, shape.Radius, box, ref deepest, ref normal);
        SphereBoxDepth(shape.B, shape.Radius, box, ref deepest, ref normal);
        if (shape.Kind == ShapeKind.Capsule)
        {
            // Samples the middle as well, since a long capsule can lie across a box that neither
            // end reaches.
            SphereBoxDepth(shape.Center, shape.Radius, box, ref deepest, ref normal);
        }
    }

    private static void SphereBoxDepth(Vector3 center, float radius, in WorldShape box, ref float deepest, ref Vector3 normal)
    {
        var inverse = Quaternion.Conjugate(box.Rotation);
        var local = Vector3.Transform(center - box.Center, inverse);
        var h = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        var offset = local - clamped;
        float depth;
        Vector3 n;
        // The centre is outside the box, so the normal runs from the nearest box point to it, and
        // depth is negative when the sphere does not reach.
        if (offset.LengthSquared() > 1e-12f)
        {
            var d = offset.Length();
            depth = radius - d;
            n = offset / d;
        }
        else
        {
            // Inside: leave through the nearest face.
            var gap = h - Vector3.Abs(local);
            if (gap.X <= gap.Y && gap.X <= gap.Z)
            {
                depth = gap.X + radius;
                n = new Vector3(MathF.Sign(local.X) is 0 ? 1 : MathF.Sign(local.X), 0, 0);
            }
            else if (gap.Y <= gap.Z)
            {
                depth = gap.Y + radius;
                n = new Vector3(0, MathF.Sign(local.Y) is 0 ? 1 : MathF.Sign(local.Y), 0);
            }
            else
            {
                depth = gap.Z + radius;
                n = new Vector3(0, 0, MathF.Sign(local.Z) is 0 ? 1 : MathF.Sign(local.Z));
            }
        }

        if (depth > deepest)
        {
            deepest = depth;
            normal = Vector3.Transform(n, box.Rotation);
        }
    }

    /// <summary>
    /// Appends without clearing, because it calls itself for children; the caller empties the list
    /// first.
    /// </summary>
    private static void CollectBodyColliders(SceneObject target, List<Collider> into)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { IsTrigger: false, WorldIndex: >= 0 } collider)
            {
                into.Add(collider);
            }
        }

        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            // A child with its own Rigidbody is skipped with everything below it, so its colliders
            // do not move this body.
            if (child.GetComponent<Rigidbody>() is null)
            {
                CollectBodyColliders(child, into);
            }
        }
    }
}
