using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Timing;

namespace Longshot.Game.Presentation;

/// <summary>A display object that spins on its own and turns about the vertical when a finger drags across it.</summary>
public sealed class Rotation : Component
{
    /// <summary>Spin in degrees per second about the object's own axes.</summary>
    public Vector3 rotation;

    /// <summary>Factor on <see cref="rotation"/>.</summary>
    public float speed = 1f;

    /// <summary>Degrees of turn per pixel of horizontal finger movement.</summary>
    public float rotaionTouchSpeed = 0.1f;

    /// <summary>The last touch read: its phase and its movement in pixels since the last frame.</summary>
    public (TouchPhase Phase, Vector2 Delta) touch;

    /// <summary>The last touch turn.</summary>
    public Quaternion rotaionY = Quaternion.Identity;

    /// <summary>Every frame: the constant spin, then the turn of a moving touch.</summary>
    protected override void OnUpdate()
    {
        Transform.Rotate(rotation * speed * Time.Delta);
        if (GameInput.TouchCount < 1)
        {
            return;
        }

        touch = (GameInput.TouchPhase, GameInput.TouchDelta);
        if (touch.Phase != TouchPhase.Moved)
        {
            return;
        }

        rotaionY = EulerAngles.ToQuaternion(new Vector3(0f, -touch.Delta.X * rotaionTouchSpeed, 0f));
        Transform.Rotation = rotaionY * Transform.Rotation;
    }
}
