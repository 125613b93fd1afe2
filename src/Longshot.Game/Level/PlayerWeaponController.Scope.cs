using System.Numerics;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Game.Level;

public sealed partial class PlayerWeaponController
{
    /// <summary>Seconds the scope waits before it comes up.</summary>
    public const float ScopeRaiseDelay = 0.15f;

    /// <summary>
    /// Raises (true) or lowers (false) the scope; the P key and the scene's scope controls call it.
    /// Nothing during bullet time, nor when raising while running.
    /// </summary>
    public void AimInput(bool aimIn)
    {
        if (Ballistics is { IsBulletTimeRunning: true }) return;
        if (!m_isAiming && aimIn)
        {
            if (movement?.State == PlayerMovementState.Running) return;
            m_weaponMotionController?.Aim();
            if (m_cameraMotionController is { } camera) camera.BreathSway(true, camera.BreathSmoothingSpeed, 0f, 1f, false);
            if (m_useScopeSystem) AnyScope?.Activate(m_bulletProperties, ScopeRaiseDelay);
            m_isAiming = true;
        }
        else if (m_isAiming && !aimIn)
        {
            m_weaponMotionController?.Hip();
            BreathOff();
            if (m_useScopeSystem) AnyScope?.Deactivate();
            Log.Info("Hide aya ");
            m_isAiming = false;
        }
    }

    /// <summary>Puts the scope away at once and resets the zoom slider; after every hit, and by pause, restart, home, the win and the death.</summary>
    public void HideScope()
    {
        m_isAiming = false;
        zoom = false;
        if (Scope is { } scope)
        {
            scope.zoomValue = SniperScopeSystem.ZoomRest;
            // Without notice: the slider's own listener would put its value into the zoom.
            scope.slider?.SetValueWithoutNotify(SniperScopeSystem.SliderRest);
            scope.slider?.Owner.SetActive(false);
        }

        m_weaponMotionController?.Hip();
        BreathOff();
        AnyScope?.Deactivate(instant: true);
        Log.Info("Hide ");
    }

    /// <summary>The player's movement state changed: running drops the scope into the running pose; stopping brings the hip pose back.</summary>
    public void OnPlayerStateChanged(PlayerMovementState state)
    {
        if (state == PlayerMovementState.Running)
        {
            m_isAiming = false;
            m_weaponMotionController?.Running();
            m_wasRunning = true;
            if (m_useScopeSystem) AnyScope?.Deactivate();
            return;
        }

        if (!m_wasRunning) return;
        m_weaponMotionController?.Hip();
        m_wasRunning = false;
    }

    /// <summary>Bullet time began: with the scope up, the muzzle flash shows on the rifle and the last-enemy shot will clear the screen.</summary>
    public void OnBulletTimeStarted(Bullet bullet, Transform target, IReadOnlyList<Vector3> path, float distance)
    {
        if (!m_isAiming) return;
        Flash(attach: true);
        timeStart = true;
    }

    private void BreathOff()
    {
        if (m_cameraMotionController is { } camera)
        {
            camera.BreathSway(false, camera.BreathSmoothingSpeed, camera.BreathHoldTimer, camera.BreathMultiplier, camera.HoldBreath);
        }
    }
}
