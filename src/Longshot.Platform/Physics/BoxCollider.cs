using System.Numerics;

namespace Longshot.Platform.Physics;

/// <summary>A box volume; size is in the object's local units.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Edge lengths along the local axes; set in the scene.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    /// <inheritdoc/>
    public override ShapeKind Kind => ShapeKind.Box;

    /// <inheritdoc/>
    public override WorldShape GetWorldShape()
    {
        var scale = Transform.LossyScale;
        var half = Vector3.Abs(Size * scale) * 0.5f;
        return new WorldShape(Transform.TransformPoint(Center), Transform.Rotation, half);
    }
}
