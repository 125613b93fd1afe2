using System.Numerics;
using Longshot.Game.Level;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Autoplay;

public sealed partial class AutoplayDriver
{
    // Seconds to wait for the scope before trying the keyboard toggle, and after a shot before the next.
    private const double ScopeWait = 1.0;
    private const double AfterShotWait = 0.6;

    // Frames the aim must stay on the target before the trigger is pressed.
    private const int SteadyFrames = 5;

    // The field of view the autoplay zooms the scope to.
    private const float ZoomedFieldOfView = 9f;

    private Shot shot = Shot.RaiseScope;
    private double shotSince;
    private bool keyTried;
    private bool scopePressed;
    private int steady;
    private bool? idleCanFail;

    private enum Shot
    {
        RaiseScope,
        Aim,
        Settle,
    }

    private void Act()
    {
        if (Mode == AutoplayMode.Idle)
        {
            // Asked once, as play starts: a clock that has run out reads as no clock.
            idleCanFail ??= AutoplayThreats.IdleCanFail();
            if (idleCanFail == false)
            {
                GiveUp("nothing in this level fails it while nobody shoots");
            }

            return;
        }

        if (Mode is not (AutoplayMode.Win or AutoplayMode.Double) && ShotsFired > 0)
        {
            return;
        }

        // The controls card of a first start is read and closed, as a player would.
        if (Presentation.ControlsCard.instance is { IsShowing: true })
        {
            PressKey(Key.Enter);
            return;
        }

        var weapon = PlayerWeaponController.instance;
        var eye = AimCamera();
        if (weapon is null || !weapon.IsLive() || !weapon.IsActiveAndEnabled || eye is null)
        {
            return;
        }

        if (weapon.m_isReloading || BallisticsSystem.Instance is { IsBulletTimeRunning: true })
        {
            return;
        }

        if (weapon.m_availableAmmoNow == 0)
        {
            if (weapon.m_availableMagazines > 0)
            {
                PressKey(Key.R);
            }

            return;
        }

        if (AutoplayTargets.Next(Mode, eye.Position, eye.Forward, AimsAtHeads) is not { } target)
        {
            if (Mode is not (AutoplayMode.Win or AutoplayMode.Double) && ShotsFired == 0)
            {
                GiveUp("nothing to shoot at in this level");
            }

            return;
        }

        switch (shot)
        {
            case Shot.RaiseScope:
                RaiseScope();
                break;
            case Shot.Aim when UsesGamepad && ZoomWithBumper():
                break;
            case Shot.Aim:
                AimAndFire(weapon, eye, target);
                break;
            case Shot.Settle:
                if (Now - shotSince >= AfterShotWait)
                {
                    Begin(Shot.RaiseScope);
                }

                break;
        }
    }

    private void Begin(Shot next)
    {
        shot = next;
        shotSince = Now;
        steady = 0;
        scopePressed = false;
    }

    // The on-screen scope control raises the scope; if it does not come up, the P key is the player's other way.
    private void RaiseScope()
    {
        var scope = ScopeSystem.Instance;
        if (scope is null || (scope.IsScoped && !scope.IsChanging))
        {
            ZoomIn();
            Begin(Shot.Aim);
            return;
        }

        if (scope.IsChanging)
        {
            return;
        }

        if (UsesGamepad && !scopePressed)
        {
            PullTrigger();
        }
        else if (!scopePressed)
        {
            if (Screens.ScopeControl.instance?.button is { } button && button.Owner.ActiveInHierarchy)
            {
                Click(button);
            }
            else
            {
                PressKey(Key.P);
            }

            scopePressed = true;
            keyTried = false;
            shotSince = Now;
        }
        else if (!keyTried && Now - shotSince >= ScopeWait)
        {
            PressKey(Key.P);
            keyTried = true;
        }
        else if (Now - shotSince >= 2 * ScopeWait)
        {
            // The scope will not come up; aim and fire from the hip.
            Begin(Shot.Aim);
        }
    }

    // A few turns of the wheel over the zoom slider bring the target closer.
    private void ZoomIn()
    {
        if (UsesGamepad)
        {
            return;
        }

        if (Screens.ScopeControl.instance?.slider is { } slider && slider.Owner.ActiveInHierarchy && slider.Value > ZoomedFieldOfView)
        {
            input.MoveTo(slider.Rect.ScreenRect.Center);
            input.Scroll((ZoomedFieldOfView - slider.Value) / ((slider.MaxValue - slider.MinValue) * slider.WheelStep));
        }
    }

    private void AimAndFire(PlayerWeaponController weapon, Transform eye, Vector3 target)
    {
        if (UsesGamepad)
        {
            CentreStick();
        }

        var error = AimError(eye, Lead(target));
        var tolerance = Tolerance(Vector3.Distance(eye.Position, target));
        if (MathF.Abs(error.X) > tolerance || MathF.Abs(error.Y) > tolerance)
        {
            steady = 0;
            Swipe(error);
            return;
        }

        if (++steady < SteadyFrames || (float)engine.Clock.GameTime <= weapon.m_lastFired + weapon.m_fireRate)
        {
            return;
        }

        if (UsesGamepad)
        {
            PressPad(GamepadButton.RightTrigger);
            ShotsFired++;
            Begin(Shot.Settle);
            return;
        }

        // A press over an on-screen control would press the control; a player would move the pointer off it first.
        if (UiSystem.Current?.ControlAt(input.PointerPosition) is not null)
        {
            input.MoveTo(ScreenCentre);
            steady = 0;
            return;
        }

        PressLeft();
        ShotsFired++;
        Begin(Shot.Settle);
    }
}
