using System.Numerics;
using Longshot.Platform.Tweens;

namespace Longshot.Platform.Ballistics;

/// <summary>
/// One way for the bullet-time camera to film a bullet: where it stands relative to the bullet
/// (or to the target) from the start to the end of the flight, how it turns about the line of
/// flight, what it looks at, how it rolls and how wide it sees. Offsets are in the bullet's frame:
/// X to the right of the flight, Y up, Z behind the bullet (negative Z is ahead of it).
/// </summary>
public sealed class BulletTimeEffect
{
    /// <summary>A name for the effect list.</summary>
    public string Name = "Chase";

    /// <summary>Offset from the bullet at the start of the flight.</summary>
    public Vector3 StartOffset = new(0f, 0.05f, 0.6f);

    /// <summary>Offset from the bullet at the end of the flight.</summary>
    public Vector3 EndOffset = new(0f, 0.05f, 0.6f);

    /// <summary>Degrees turned about the line of flight over the whole flight.</summary>
    public float OrbitDegrees;

    /// <summary>When set, the camera waits near the target instead of travelling with the bullet.</summary>
    public bool AnchorAtTarget;

    /// <summary>How far the look point moves from the bullet to the target over the flight, 0 to 1.</summary>
    public float LookAtTarget;

    /// <summary>Roll of the camera in degrees.</summary>
    public float Roll;

    /// <summary>Field of view at the start and at the end of the flight, degrees.</summary>
    public float StartFieldOfView = 50f;

    /// <summary>Field of view at the end of the flight, degrees.</summary>
    public float EndFieldOfView = 50f;

    /// <summary>Real seconds the flight is stretched to; 0 uses the ballistics system's setting.</summary>
    public float Duration;

    /// <summary>The shape of the motion from start to end.</summary>
    public Ease Ease = Ease.InOutSine;

    /// <summary>
    /// The camera's pose at flight progress <paramref name="t"/> (0 at the muzzle, 1 at the target)
    /// for a bullet at <paramref name="bullet"/> flying along <paramref name="direction"/>.
    /// </summary>
    public void Evaluate(float t, Vector3 bullet, Vector3 direction, Vector3 target, out Vector3 position, out Vector3 lookPoint, out Vector3 up, out float fieldOfView)
    {
        var e = Easing.Evaluate(Ease, t);
        var forward = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        right = right.LengthSquared() > 1e-8f ? Vector3.Normalize(right) : Vector3.UnitX;
        var upAxis = Vector3.Cross(forward, right);
        var turn = Quaternion.CreateFromAxisAngle(forward, OrbitDegrees * e * MathF.PI / 180f);
        right = Vector3.Transform(right, turn);
        upAxis = Vector3.Transform(upAxis, turn);
        var offset = Vector3.Lerp(StartOffset, EndOffset, e);
        var anchor = AnchorAtTarget ? target : bullet;
        position = anchor + (right * offset.X) + (upAxis * offset.Y) - (forward * offset.Z);
        lookPoint = Vector3.Lerp(bullet, target, Math.Clamp(LookAtTarget, 0f, 1f) * e);
        up = Vector3.Transform(upAxis, Quaternion.CreateFromAxisAngle(forward, Roll * MathF.PI / 180f));
        fieldOfView = StartFieldOfView + ((EndFieldOfView - StartFieldOfView) * e);
    }
}
