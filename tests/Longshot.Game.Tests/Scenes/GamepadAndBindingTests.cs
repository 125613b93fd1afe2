/*
 * Plays city levels with a simulated gamepad and checks key bindings and sensitivities, both live
 * and as stored in preferences. Tests that need a level in play go through Playing, which clicks
 * play and closes the controls card with the pad. Those about stored or computed settings only
 * configure a host without loading a scene. Settings live in static classes, so a second host on
 * the same folder is what shows that a value was really saved.
 */
using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Game.Scenes.Screens;
using Longshot.Game.Services;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Hosting;
using Longshot.Platform.Input;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Scenes;

public sealed class GamepadAndBindingTests
{
    private static Vector2 Centre => new(640f, 360f);

    [Fact]
    public void A_player_finishes_the_plaza_with_the_gamepad_alone()
    {
        using var host = CityHost.Start(0, out _);
        var driver = AutoplayDriver.Attach(host.Engine, host.Input, AutoplayMode.Win, gamepad: true);

        Assert.Equal(AutoplayOutcome.Won, host.PlayOut(driver));
        // The count of keyboard and mouse changes must stay at zero, which proves that the
        // autoplay won through the pad and did not fall back on other input.
        Assert.Equal(0, host.Input.KeyboardAndMouseChanges);
        Assert.True(driver.ShotsFired > 0);
        Assert.Empty(GamePlayData.instance!.enemys);
    }

    [Fact]
    public void A_remapped_fire_key_fires_the_old_button_does_not_and_the_binding_is_kept()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-bindings-").FullName;
        try
        {
            using (var host = Playing(folder))
            {
                Assert.True(ControlSettings.TryBind(InputAction.Fire, InputBinding.Of(Key.F), out _));
                var weapon = PlayerWeaponController.instance!;
                // The rounds before any press. Both checks below compare against it, so the first
                // press must leave it unchanged and the second must take exactly one.
                var full = weapon.m_availableAmmoNow;

                host.Input.MoveTo(Centre);
                // The former fire button, pressed and released over the open view, where it would
                // have fired before the new binding.
                host.Input.SetButton(MouseButton.Left, true);
                host.Step();
                host.Input.SetButton(MouseButton.Left, false);
                host.Step();
                Assert.Equal(full, weapon.m_availableAmmoNow);

                host.Input.SetKey(Key.F, true);
                host.Step();
                host.Input.SetKey(Key.F, false);
                host.Step();
                Assert.Equal(full - 1, weapon.m_availableAmmoNow);
                Assert.Equal("Key:F", Preferences.GetString(ControlSettings.BindingKey(InputAction.Fire)));
            }

            using (var host = new HeadlessHost(GameSetup.Configure, folder))
            {
                // Configuring the host is enough to read the binding back from the folder.
                Assert.Equal(InputBinding.Of(Key.F), InputBindings.Get(InputAction.Fire));
                ControlSettings.ResetBindings();
                // A reset removes the stored entry itself and does not write the default in its
                // place.
                Assert.False(Preferences.HasKey(ControlSettings.BindingKey(InputAction.Fire)));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Stored_bindings_that_cannot_be_read_or_clash_are_logged_and_the_rest_apply_in_any_order()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-bindings-").FullName;
        try
        {
            // Fire takes R, which Reload gives up for G; Pause wants a key that Fire now holds; Aim is garbage.
            File.WriteAllText(
                Path.Combine(folder, Preferences.FileName),
                "{ \"Binding.Fire\": \"Key:R\", \"Binding.Reload\": \"Key:G\", \"Binding.Pause\": \"Key:R\", \"Binding.Aim\": \"Key:Banana\" }");
            using var host = new HeadlessHost(GameSetup.Configure, folder);

            Assert.Equal(InputBinding.Of(Key.R), InputBindings.Get(InputAction.Fire));
            Assert.Equal(InputBinding.Of(Key.G), InputBindings.Get(InputAction.Reload));
            // The clash is settled in favour of Fire, and Pause stays on its default key.
            Assert.Equal(InputBinding.Of(Key.Escape), InputBindings.Get(InputAction.Pause));
            // Unreadable text leaves the default binding in place and does not unbind the action.
            Assert.Equal(InputBinding.Of(MouseButton.Right), InputBindings.Get(InputAction.Aim));
            Assert.True(host.Logged("Binding R for Pause in the preferences is already Fire"));
            Assert.True(host.Logged("Binding \"Key:Banana\" for Aim in the preferences is not a key"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each row gives a deflection and the share of the full turning rate expected from it. A small
    /// deflection gives nothing, just over half gives a quarter, so the response is not linear, and
    /// a negative one keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.575f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    public void The_right_stick_turns_the_view_by_its_dead_zone_and_curve(float stick, float share)
    {
        using var host = Playing();
        var camera = GamePlayData.instance!.CurrentRig!.GetComponentInChildren<PlayerCameraController>()!;
        var before = camera.m_inputs;

        host.Input.SetPadAxis(GamepadAxis.RightX, stick);
        host.Step(30);
        // The first axis is centred before the second moves, so each gets its own 30 frames and
        // the two parts of the result can be checked separately.
        host.Input.SetPadAxis(GamepadAxis.RightX, 0f);
        host.Input.SetPadAxis(GamepadAxis.RightY, -stick);
        host.Step(30);
        var turned = camera.m_inputs - before;

        // Full deflection: the stick's rate for half a second, through the aim camera's own sensitivity.
        var full = GameInput.StickAxisPerSecond * 0.5f * camera.m_sensitivity.X;
        Assert.Equal(share * full, turned.X, 1);
        // Up on the stick looks up, as a swipe up does: the pitch falls.
        Assert.Equal(-share * full, turned.Y, 1);
    }

    [Fact]
    public void The_left_trigger_holds_the_scope_up_and_the_bumpers_zoom()
    {
        using var host = Playing();
        var scope = ScopeSystem.Instance!;
        var slider = ScopeControl.instance!.slider!;

        // Unlike a right click, which toggles, the trigger keeps the scope up only while it is
        // held.
        host.Input.SetPadButton(GamepadButton.LeftTrigger, true);
        Assert.True(host.StepUntil(() => scope.IsScoped && !scope.IsChanging, maxSeconds: 1));
        var wide = slider.Value;
        // A single tap of the bumper must already narrow the view, and the camera must match the
        // slider.
        host.Input.SetPadButton(GamepadButton.RightBumper, true);
        host.Step();
        host.Input.SetPadButton(GamepadButton.RightBumper, false);
        host.Step();
        Assert.True(slider.Value < wide);
        Assert.Equal(slider.Value, scope.MainCamera!.FieldOfView);

        host.Input.SetPadButton(GamepadButton.LeftTrigger, false);
        host.StepSeconds(0.5);
        Assert.False(scope.IsScoped);
        Assert.False(slider.Owner.ActiveSelf);
    }

    [Fact]
    public void The_scope_sensitivity_applies_through_the_scope_and_the_view_sensitivity_outside_it()
    {
        using var host = Playing();
        ControlSettings.Sensitivity = 2f;
        ControlSettings.ScopeSensitivity = 0.5f;
        host.Input.SetPadAxis(GamepadAxis.RightX, 1f);
        // The sensitivity in use is read after a frame, not straight after the setter, because the
        // input decides between the two values as it runs.
        host.Step();
        Assert.Equal(2f, GameInput.AimSensitivity);

        host.Input.SetPadButton(GamepadButton.LeftTrigger, true);
        Assert.True(host.StepUntil(() => ScopeSystem.Instance!.IsScoped, maxSeconds: 1));
        Assert.Equal(0.5f, GameInput.AimSensitivity);
        // Setting the property stores it at once, with no separate save call here.
        Assert.Equal(0.5f, Preferences.GetFloat(ControlSettings.ScopeSensitivityKey));
    }

    /// <summary>
    /// Width 20 gives the wide value 0.5 and width 4 the zoomed value 2; beyond them the result
    /// stays at the nearer end. The middle row is the square root of 20 × 4, about 8.944, and gives
    /// the plain average 1.25, so the blend follows the ratio of the widths and not their
    /// difference. An undefined width falls back to the wide value.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.5f)]
    [InlineData(30f, 0.5f)]
    [InlineData(8.944272f, 1.25f)]
    [InlineData(4f, 2f)]
    [InlineData(1f, 2f)]
    [InlineData(float.NaN, 0.5f)]
    public void The_scope_sensitivity_goes_from_its_wide_value_to_its_zoomed_one_by_how_far_the_scope_magnifies(float fieldOfView, float expected)
    {
        using var host = new HeadlessHost(GameSetup.Configure);
        ControlSettings.ScopeSensitivity = 0.5f;
        ControlSettings.ZoomedSensitivity = 2f;
        Assert.Equal(expected, ControlSettings.ScopeSensitivityAt(fieldOfView), 3);
    }

    [Fact]
    public void Zooming_in_through_the_real_scope_turns_the_aim_by_the_zoomed_sensitivity_and_it_is_kept()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-zoomed-").FullName;
        try
        {
            // The helper disposes its host before returning, so the next one opens the folder
            // after the first has let go of it.
            Zoomed(folder);
            using var again = new HeadlessHost(GameSetup.Configure, folder);
            Assert.Equal(2f, ControlSettings.ZoomedSensitivity);
            Assert.Equal(2f, Preferences.GetFloat(ControlSettings.ZoomedSensitivityKey));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Zoomed(string folder)
    {
        using (var host = Playing(folder))
        {
            ControlSettings.ScopeSensitivity = 0.5f;
            ControlSettings.ZoomedSensitivity = 2f;
            host.Input.SetPadButton(GamepadButton.LeftTrigger, true);
            Assert.True(host.StepUntil(() => ScopeSystem.Instance is { IsScoped: true, IsChanging: false }, maxSeconds: 1));
            // Just raised, the scope is at its widest, so the blend gives the scope sensitivity
            // unchanged.
            Assert.Equal(0.5f, GameInput.AimSensitivity, 3);

            var slider = ScopeControl.instance!.slider!;
            // The slider's range may be reversed, so the smaller of its two ends is the narrowest
            // field of view whichever way round they are.
            slider.Value = Math.Min(slider.MinValue, slider.MaxValue);
            host.Step();
            var fov = ScopeSystem.Instance!.MainCamera!.FieldOfView;
            Assert.True(fov < 10f, $"zoomed to {fov}");
            Assert.Equal(ControlSettings.ScopeSensitivityAt(fov), GameInput.AimSensitivity, 3);
            // Agreement with the formula alone could hold at the wide end, so this also demands a
            // value clearly above the 0.5 it started from.
            Assert.True(GameInput.AimSensitivity > 1f);
        }
    }

    [Fact]
    public void The_d_pad_walks_the_pause_panel_and_a_presses_the_focused_button()
    {
        using var host = Playing();
        host.Input.SetPadButton(GamepadButton.Start, true);
        host.Step();
        host.Input.SetPadButton(GamepadButton.Start, false);
        host.Step();
        var pause = GameManager.instance!.GamePlayAllPanel.PausePanel!;
        Assert.True(pause.ActiveSelf);

        var ui = UiSystem.Current!;
        // The first step down only gives focus to Continue. The second moves to Restart, the step
        // up returns to Continue, and A then resumes the game, which closes the panel.
        Tap(host, GamepadButton.DpadDown);
        Assert.Same(GameManager.instance.PausePanelData.ContinueBtn, ui.Focused);
        Tap(host, GamepadButton.DpadDown);
        Assert.Same(GameManager.instance.PausePanelData.RestartBtn, ui.Focused);
        Tap(host, GamepadButton.DpadUp);
        Tap(host, GamepadButton.A);
        Assert.False(pause.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void After_a_kill_that_leaves_the_level_running_the_scope_stays_up_only_when_asked(bool stayScoped, bool scoped)
    {
        using var host = CityHost.Start(0, out var driver, AutoplayMode.Win);
        ControlSettings.StayScoped = stayScoped;
        var enemies = 0;
        // The condition stores the count as it polls, so the variable ends up holding the first
        // count above zero, the number to compare with after a kill.
        Assert.True(host.StepUntil(() => (enemies = GamePlayData.instance!.enemys.Count) > 0, maxSeconds: 20));
        Assert.True(host.StepUntil(() => GamePlayData.instance!.enemys.Count < enemies, maxSeconds: 60));
        host.Step();

        Assert.Equal(scoped, PlayerWeaponController.instance!.m_isAiming);
    }

    private static void Tap(HeadlessHost host, GamepadButton button)
    {
        // Down for one frame and up for the next, so repeated taps register separately.
        host.Input.SetPadButton(button, true);
        host.Step();
        host.Input.SetPadButton(button, false);
        host.Step();
    }

    /// <summary>
    /// Requires a first start: the card must be showing, so a folder where it was already shown
    /// would fail here. That is why second runs on a folder use a bare host.
    /// </summary>
    private static HeadlessHost Playing(string? dataFolder = null)
    {
        var host = CityHost.Start(0, out _, dataFolder: dataFolder);
        var screen = GameManager.instance!.GamePlayPanelData;
        Assert.True(host.StepUntil(() => screen.play!.Owner.ActiveSelf, maxSeconds: 15));
        host.Click(screen.play!).StepSeconds(2);
        // The first start's controls card is closed with A, as a gamepad player would.
        Assert.True(ControlsCard.instance!.IsShowing);
        Tap(host, GamepadButton.A);
        Assert.False(ControlsCard.instance.IsShowing);
        return host;
    }
}
