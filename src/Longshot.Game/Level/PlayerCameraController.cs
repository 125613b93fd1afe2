using System.Numerics;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Timing;

namespace Longshot.Game.Level;

/// <summary>
/// The sniper's aim: horizontal swipes turn the player's body, vertical swipes tilt the camera.
/// The aim is accumulated, clamped, smoothed by a critically damped spring and applied after every
/// frame's updates. Swipes made during bullet time are lost; the scope's multiplier scales the rest.
/// </summary>
public sealed class PlayerCameraController : Component
{
    /// <summary>The player body that takes the yaw; set in the scene.</summary>
    public Transform? m_playerTransform;

    /// <summary>Degrees of aim per unit of swipe axis, horizontal and vertical.</summary>
    public Vector2 m_sensitivity = new(0.3f, 0.3f);

    /// <summary>Smoothing time in seconds of yaw and pitch.</summary>
    public Vector2 m_smooth = new(0.03f, 0.03f);

    /// <summary>Pitch limits in degrees (min, max).</summary>
    public Vector2 yLimits = new(-80f, 80f);

    /// <summary>Yaw limits in degrees (min, max).</summary>
    public Vector2 xLimits = new(-80f, 80f);

    /// <summary>This frame's swipe axes.</summary>
    public Vector2 m_input;

    /// <summary>The accumulated target aim: x yaw, y pitch, degrees.</summary>
    public Vector2 m_inputs;

    /// <summary>Smoothed yaw in degrees.</summary>
    public float m_smoothedX;

    /// <summary>Smoothed pitch in degrees.</summary>
    public float m_smoothedY;

    /// <summary>Velocity of the yaw spring.</summary>
    public float m_refX;

    /// <summary>Velocity of the pitch spring.</summary>
    public float m_refY;

    /// <summary>The player body's world rotation at the first run.</summary>
    public Quaternion m_playerInitialRot = Quaternion.Identity;

    /// <summary>The camera's local rotation at the first run.</summary>
    public Quaternion m_cameraInitialRot = Quaternion.Identity;

    /// <summary>The camera's own transform.</summary>
    public Transform? m_thisTransform;

    /// <summary>First run: remembers the starting rotations that the aim is added to.</summary>
    protected override void OnFirstRun()
    {
        m_thisTransform = Transform;
        m_cameraInitialRot = Transform.LocalRotation;
        if (m_playerTransform is { } player) m_playerInitialRot = player.Rotation;
    }

    /// <summary>After each frame's updates: reads the swipes, accumulates, smooths, clamps and turns body and camera. No allocation.</summary>
    protected override void OnLateUpdate()
    {
        var ballistics = BallisticsSystem.Instance;
        var m = ScopeSystem.CurrentSensitivity;
        m_input = new Vector2(GameInput.GetAxis("Mouse X"), GameInput.GetAxis("Mouse Y"));
        if (ballistics is null)
        {
            m_inputs.X += m_input.X * m_sensitivity.X;
            m_inputs.Y -= m_input.Y * m_sensitivity.Y;
        }
        else if (!ballistics.IsBulletTimeRunning)
        {
            m_inputs.X += m_input.X * m_sensitivity.X * m;
            m_inputs.Y -= m_input.Y * m_sensitivity.Y * m;
        }

        var dt = Time.Delta;
        m_smoothedX = SmoothDamp.Step(m_smoothedX, m_inputs.X, ref m_refX, m_smooth.X, dt);
        m_smoothedY = SmoothDamp.Step(m_smoothedY, m_inputs.Y, ref m_refY, m_smooth.Y, dt);

        // The clamp comes after the smoothing: this frame still chases the unclamped aim.
        m_inputs.Y = Limit(m_inputs.Y, yLimits);
        m_inputs.X = Limit(m_inputs.X, xLimits);

        if (m_playerTransform is { } body) body.Rotation = m_playerInitialRot * EulerAngles.ToQuaternion(new Vector3(0f, m_smoothedX, 0f));
        (m_thisTransform ?? Transform).LocalRotation = m_cameraInitialRot * EulerAngles.ToQuaternion(new Vector3(m_smoothedY, 0f, 0f));
    }

    // Limits set the wrong way round in a scene hold the aim at the maximum rather than failing.
    private static float Limit(float value, Vector2 limits) => MathF.Min(MathF.Max(value, limits.X), limits.Y);
}
