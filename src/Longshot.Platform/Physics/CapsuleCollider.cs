using System.Numerics;

namespace Longshot.Platform.Physics;

/// <summary>The local axis along which a capsule stands.</summary>
public enum CapsuleDirection
{
    /// <summary>Along local X.</summary>
    X,
    /// <summary>Along local Y (a standing character).</summary>
    Y,
    /// <summary>Along local Z.</summary>
    Z,
}

/// <summary>A capsule volume: total height end to end, including the rounded caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

    /// <summary>Radius of the caps in local units; set in the scene (death reactions shrink it).</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>End-to-end height in local units; set in the scene (death reactions shrink it).</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    /// <summary>The local axis of the capsule.</summary>
    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShapeChanged();
        }
    }

    /// <inheritdoc/>
    public override ShapeKind Kind => ShapeKind.Capsule;

    /// <inheritdoc/>
    public override WorldShape GetWorldShape()
    {
        var s = Transform.LossyScale;
        var (local, along, across) = Direction switch
        {
            CapsuleDirection.X => (Vector3.UnitX, MathF.Abs(s.X), MaxAbs(s.Y, s.Z)),
            CapsuleDirection.Z => (Vector3.UnitZ, MathF.Abs(s.Z), MaxAbs(s.X, s.Y)),
            _ => (Vector3.UnitY, MathF.Abs(s.Y), MaxAbs(s.X, s.Z)),
        };
        var worldRadius = Radius * across;
        var halfCore = MathF.Max(0f, (Height * along * 0.5f) - worldRadius);
        var center = Transform.TransformPoint(Center);
        var axis = Transform.TransformDirection(local) * halfCore;
        return new WorldShape(ShapeKind.Capsule, center - axis, center + axis, worldRadius);
    }
}
