using System.Numerics;
using Longshot.Platform.Input;

namespace Longshot.Platform.Ballistics;

public sealed partial class MotionController
{
    private float breathPhase;
    private bool breathExhausted;

    /// <summary>Whether breath sway runs.</summary>
    public bool breathSwayEnabled;

    /// <summary>How fast the sway follows the breath and the multiplier follows its target (per second).</summary>
    public float breathSmoothingSpeed = 4f;

    /// <summary>Seconds that the breath has been held; recovers while breathing.</summary>
    public float breathHoldTimer;

    /// <summary>Factor on the sway: low while holding the breath, high while gasping after holding too long.</summary>
    public float breathMultiplier = 1f;

    /// <summary>True while the breath is held.</summary>
    public bool holdBreath;

    /// <summary>Sway amplitude in degrees: X yaw, Y pitch.</summary>
    public Vector2 breathAmplitude = new(0.6f, 0.4f);

    /// <summary>Breaths per second.</summary>
    public float breathFrequency = 0.3f;

    /// <summary>Longest breath hold in seconds before the shooter has to gasp.</summary>
    public float maxBreathHold = 4f;

    /// <summary>Sway factor while the breath is held.</summary>
    public float heldBreathMultiplier = 0.1f;

    /// <summary>Sway factor while gasping after an over-long hold.</summary>
    public float gaspMultiplier = 2f;

    /// <summary>The current sway in degrees: X yaw, Y pitch.</summary>
    public Vector2 SwayAngles { get; private set; }

    /// <summary>
    /// Switches breath sway on or off with its settings (the rifle raises it with the configured
    /// smoothing speed, timer 0, multiplier 1 and the breath not held). Any phase.
    /// </summary>
    public void BreathSway(bool enabled, float smoothingSpeed, float holdTimer, float multiplier, bool held)
    {
        breathSwayEnabled = enabled;
        breathSmoothingSpeed = smoothingSpeed;
        breathHoldTimer = holdTimer;
        breathMultiplier = multiplier;
        holdBreath = held;
        breathExhausted = false;
    }

    // Holding Shift holds the breath until the hold runs out; then the shooter gasps until recovered.
    private void UpdateBreath(float dt)
    {
        var k = 1f - MathF.Exp(-breathSmoothingSpeed * dt);
        if (!breathSwayEnabled)
        {
            holdBreath = false;
            SwayAngles = Vector2.Lerp(SwayAngles, Vector2.Zero, k);
            return;
        }

        var wantsHold = GameInput.GetAction(InputAction.HoldBreath);
        float target;
        if (wantsHold && !breathExhausted && breathHoldTimer < maxBreathHold)
        {
            holdBreath = true;
            breathHoldTimer += dt;
            target = heldBreathMultiplier;
        }
        else
        {
            holdBreath = false;
            breathExhausted |= breathHoldTimer >= maxBreathHold;
            breathHoldTimer = Math.Max(breathHoldTimer - dt, 0f);
            breathExhausted &= breathHoldTimer > 0f;
            target = breathExhausted ? gaspMultiplier : 1f;
        }

        breathMultiplier += (target - breathMultiplier) * k;
        breathPhase += dt * breathFrequency * MathF.Tau;
        if (breathPhase > MathF.Tau)
        {
            breathPhase -= MathF.Tau;
        }

        var raw = new Vector2(breathAmplitude.X * MathF.Sin(breathPhase), breathAmplitude.Y * MathF.Sin(2f * breathPhase)) * breathMultiplier;
        SwayAngles = Vector2.Lerp(SwayAngles, raw, k);
    }
}
