using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Input;

namespace Longshot.Game.Scenes.Autoplay;

public sealed partial class AutoplayDriver
{
    // Seconds over which a swipe closes most of the remaining error (at 60 frames a second, about
    // 0.45 of it each frame; a slower window closes more per frame, so a walking target is still
    // caught), and the longest swipe of one frame in pixels.
    private const float SwipeSeconds = 0.028f;
    private const float LongestSwipe = 500f;

    // How far ahead a walking target is led: the swipe's lag and the bullet's flight, in seconds.
    private const float LeadSeconds = 0.12f;

    // A jump larger than this between two frames is a new target, not a walking one.
    private const float TargetJump = 1f;

    private Vector3 lastTarget;
    private double lastTargetTime = -1;

    private static Transform? AimCamera()
    {
        var rig = GamePlayData.instance?.CurrentRig;
        return rig?.GetComponentInChildren<PlayerCameraController>()?.Transform;
    }

    /// <summary>Yaw and pitch in degrees from where the eye looks to the target; positive yaw is to the right, positive pitch below.</summary>
    internal static Vector2 AimError(Transform eye, Vector3 target)
    {
        var forward = eye.Forward;
        var wanted = Vector3.Normalize(target - eye.Position);
        var yaw = Degrees(MathF.Atan2(wanted.X, wanted.Z) - MathF.Atan2(forward.X, forward.Z));
        yaw = ((yaw + 540f) % 360f) - 180f;
        var pitch = Degrees(MathF.Asin(Math.Clamp(-wanted.Y, -1f, 1f)) - MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)));
        return new Vector2(yaw, pitch);
    }

    // Where a walking target will be when the swipe and the bullet arrive, from its motion since the last frame.
    private Vector3 Lead(Vector3 target)
    {
        var elapsed = (float)(Now - lastTargetTime);
        var moved = target - lastTarget;
        lastTarget = target;
        lastTargetTime = Now;
        if (elapsed <= 1e-4f || moved.Length() > TargetJump)
        {
            return target;
        }

        // A frame slower than the usual sixtieth adds its delay twice: the press lands a frame late and is seen a frame later.
        var lead = LeadSeconds + (2f * MathF.Max(0f, engine.Clock.UnscaledDelta - (1f / 60f)));
        return target + (moved / elapsed * lead);
    }

    // Within 12 cm of the body's centre at the target's distance, and never finer than the aim can settle.
    private static float Tolerance(float distance) => MathF.Max(Degrees(MathF.Atan2(0.12f, MathF.Max(distance, 1f))), 0.02f);

    // Turns an aim error into pointer motion through the same chain as a player's swipe:
    // pixels to swipe axis, the sensitivity setting, the aim camera's own sensitivity and the scope's.
    private void Swipe(Vector2 error)
    {
        var gain = 1f - MathF.Exp(-MathF.Max(engine.Clock.UnscaledDelta, 1e-4f) / SwipeSeconds);
        var camera = GamePlayData.instance?.CurrentRig?.GetComponentInChildren<PlayerCameraController>();
        var sensitivity = camera?.m_sensitivity ?? new Vector2(0.3f, 0.3f);
        var scale = GameInput.AxisPerPixel * GameInput.AimSensitivity * ScopeSystem.CurrentSensitivity;
        var yInvert = GameInput.InvertY ? -1f : 1f;
        var pixels = new Vector2(
            error.X / MathF.Max(scale * sensitivity.X, 1e-5f),
            yInvert * error.Y / MathF.Max(scale * sensitivity.Y, 1e-5f)) * gain;
        if (pixels.Length() > LongestSwipe)
        {
            pixels = Vector2.Normalize(pixels) * LongestSwipe;
        }

        if (UsesGamepad)
        {
            Stick(pixels);
        }
        else
        {
            input.MoveBy(pixels);
        }
    }

    private static float Degrees(float radians) => radians * (180f / MathF.PI);
}
