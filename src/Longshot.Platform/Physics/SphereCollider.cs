using System.Numerics;

namespace Longshot.Platform.Physics;

/// <summary>A sphere volume; the radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in local units; set in the scene.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <inheritdoc/>
    public override ShapeKind Kind => ShapeKind.Sphere;

    /// <inheritdoc/>
    public override WorldShape GetWorldShape()
    {
        var s = Transform.LossyScale;
        var center = Transform.TransformPoint(Center);
        return new WorldShape(ShapeKind.Sphere, center, center, Radius * MaxAbs(MaxAbs(s.X, s.Y), s.Z));
    }
}
