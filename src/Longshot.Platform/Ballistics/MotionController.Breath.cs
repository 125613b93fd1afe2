using System.Numerics;
using Longshot.Platform.Input;

namespace Longshot.Platform.Ballistics;

public sealed partial class MotionController
{
    private float breathPhase;
    private bool breathExhausted;

    /// <summary>Whether breath sway runs.</summary>
    public bool BreathSwayEnabled;

    /// <summary>How fast the sway follows the breath and the multiplier follows its target (per second).</summary>
    public float BreathSmoothingSpeed = 4f;

    /// <summary>Seconds that the breath has been held; recovers while breathing.</summary>
    public float BreathHoldTimer;

    /// <summary>Factor on the sway: low while holding the breath, high while gasping after holding too long.</summary>
    public float BreathMultiplier = 1f;

    /// <summary>True while the breath is held.</summary>
    public bool HoldBreath;

    /// <summary>Sway amplitude in degrees: X yaw, Y pitch.</summary>
    public Vector2 BreathAmplitude = new(0.6f, 0.4f);

    /// <summary>Breaths per second.</summary>
    public float BreathFrequency = 0.3f;

    /// <summary>Longest breath hold in seconds before the shooter has to gasp.</summary>
    public float MaxBreathHold = 4f;

    /// <summary>Sway factor while the breath is held.</summary>
    public float HeldBreathMultiplier = 0.1f;

    /// <summary>Sway factor while gasping after an over-long hold.</summary>
    public float GaspMultiplier = 2f;

    /// <summary>The current sway in degrees: X yaw, Y pitch.</summary>
    public Vector2 SwayAngles { get; private set; }

    /// <summary>
    /// Switches breath sway on or off with its settings (the rifle raises it with the configured
    /// smoothing speed, timer 0, multiplier 1 and the breath not held). Any phase.
    /// </summary>
    public void BreathSway(bool enabled, float smoothingSpeed, float holdTimer, float multiplier, bool held)
    {
        BreathSwayEnabled = enabled;
        BreathSmoothingSpeed = smoothingSpeed;
        BreathHoldTimer = holdTimer;
        BreathMultiplier = multiplier;
        HoldBreath = held;
        breathExhausted = false;
    }

    // Holding Shift holds the breath until the hold runs out; then the shooter gasps until recovered.
    private void UpdateBreath(float dt)
    {
        var k = 1f - MathF.Exp(-BreathSmoothingSpeed * dt);
        if (!BreathSwayEnabled)
        {
            HoldBreath = false;
            SwayAngles = Vector2.Lerp(SwayAngles, Vector2.Zero, k);
            return;
        }

        var wantsHold = GameInput.GetAction(InputAction.HoldBreath);
        float target;
        if (wantsHold && !breathExhausted && BreathHoldTimer < MaxBreathHold)
        {
            HoldBreath = true;
            BreathHoldTimer += dt;
            target = HeldBreathMultiplier;
        }
        else
        {
            HoldBreath = false;
            breathExhausted |= BreathHoldTimer >= MaxBreathHold;
            BreathHoldTimer = Math.Max(BreathHoldTimer - dt, 0f);
            breathExhausted &= BreathHoldTimer > 0f;
            target = breathExhausted ? GaspMultiplier : 1f;
        }

        BreathMultiplier += (target - BreathMultiplier) * k;
        breathPhase += dt * BreathFrequency * MathF.Tau;
        if (breathPhase > MathF.Tau)
        {
            breathPhase -= MathF.Tau;
        }

        var raw = new Vector2(BreathAmplitude.X * MathF.Sin(breathPhase), BreathAmplitude.Y * MathF.Sin(2f * breathPhase)) * BreathMultiplier;
        SwayAngles = Vector2.Lerp(SwayAngles, raw, k);
    }
}
