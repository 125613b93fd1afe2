/*
 * Drives a running city level on a headless host with simulated mouse and keyboard input and
 * checks aiming, scope, zoom, pointer capture, pause settings and the controls card. Most tests
 * start from Playing, which gets past the briefing and the card, then change host.Input and step
 * the host so the game sees the change. Results are read from the static instances of the scene,
 * so they are fetched only after a host has started. Tests of stored settings run two hosts in
 * turn on one temporary folder, and the first is disposed before the second starts.
 */
using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.City;
using Longshot.Game.Scenes.Screens;
using Longshot.Game.Services;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Haptics;
using Longshot.Platform.Hosting;
using Longshot.Platform.Input;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Scenes;

public sealed class DesktopControlsTests
{
    public enum Hold
    {
        Nothing,
        LeftButton,
        RightButton,
        ScopeUp,
    }

    /// <summary>
    /// A point away from the on-screen controls, so presses and wheel turns here reach the aim and
    /// the scope and not a button.
    /// </summary>
    private static Vector2 Centre => new(640f, 360f);

    /// <summary>
    /// The left button row matters as much as the idle one: holding the fire button must not turn a
    /// pointer motion into aiming.
    /// </summary>
    [Theory]
    [InlineData(Hold.Nothing, false)]
    [InlineData(Hold.LeftButton, false)]
    [InlineData(Hold.RightButton, true)]
    [InlineData(Hold.ScopeUp, true)]
    public void Pointer_motion_aims_only_with_the_right_button_held_or_the_scope_up(Hold hold, bool aims)
    {
        using var host = Playing();
        host.Input.MoveTo(Centre);
        host.Step();
        if (hold == Hold.ScopeUp)
        {
            // The scope goes up through its control and not a right click, so no mouse button is
            // down during the swipe and the scope alone has to enable aiming.
            ScopeControl.instance!.Toggle();
            Assert.True(host.StepUntil(() => ScopeSystem.Instance!.IsScoped, maxSeconds: 1));
        }
        else if (hold != Hold.Nothing)
        {
            host.Input.SetButton(hold == Hold.LeftButton ? MouseButton.Left : MouseButton.Right, true);
        }

        // Six frames of (10, -5) each. Screen y grows downwards, so this motion goes right and up.
        var turn = Swipe(host, new Vector2(60f, -30f), frames: 6);

        if (aims)
        {
            // Right raises the yaw and up lowers the pitch. Only the signs are checked, so the
            // test does not depend on the sensitivity.
            Assert.True(turn.X > 0f);
            Assert.True(turn.Y < 0f);
        }
        else
        {
            Assert.Equal(Vector2.Zero, turn);
        }
    }

    /// <summary>
    /// A press counts as a click only when it is short, nearly still and off the controls. Eight
    /// frames with 6 units of travel still toggle, while 120 units (15 a frame) are a drag, 30
    /// frames without travel are a long press, and the last row starts on the scope button.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, false, true)]
    [InlineData(8, 6f, false, true)]
    [InlineData(8, 120f, false, false)]
    [InlineData(30, 0f, false, false)]
    [InlineData(1, 0f, true, false)]
    public void A_right_click_raises_and_lowers_the_scope_and_a_drag_or_long_press_does_not(int frames, float travel, bool overControl, bool toggles)
    {
        using var host = Playing();
        var scope = ScopeSystem.Instance!;
        var at = overControl ? ScopeControl.instance!.button!.Rect.ScreenRect.Center : Centre;

        RightPress(host, at, frames, travel);
        // Half a second gives the scope time to finish its change before its state is read.
        host.StepSeconds(0.5);
        Assert.Equal(toggles, scope.IsScoped);
        Assert.Equal(toggles, ScopeControl.instance!.slider!.Owner.ActiveSelf);

        // The second, identical press lowers the scope in the rows that raised it. In the other
        // rows the scope was never up, so both kinds end lowered.
        RightPress(host, at, frames, travel);
        host.StepSeconds(0.5);
        Assert.False(scope.IsScoped);
        // Neither press is a shot.
        var weapon = PlayerWeaponController.instance!;
        // A full magazine after both presses shows that no round was spent.
        Assert.Equal(weapon.m_ammoInMagazine, weapon.m_availableAmmoNow);
    }

    [Fact]
    public void The_wheel_off_the_controls_zooms_only_with_the_scope_up()
    {
        using var host = Playing();
        var scope = ScopeSystem.Instance!;
        var slider = ScopeControl.instance!.slider!;
        var start = slider.Value;
        // With the scope down the same wheel turn that zooms further below must leave the slider
        // exactly where it was.
        host.Wheel(Centre, 3f);
        Assert.Equal(start, slider.Value);

        RightPress(host, Centre, 1, 0f);
        // Waiting for the change to end as well keeps the field of view read next from being a
        // value halfway through the raise.
        Assert.True(host.StepUntil(() => scope.IsScoped && !scope.IsChanging, maxSeconds: 1));
        var fieldOfView = scope.MainCamera!.FieldOfView;
        host.Wheel(Centre, 3f);
        // The slider holds a field of view, so zooming in makes its value smaller, and the camera
        // must carry the same number.
        Assert.True(slider.Value < start);
        Assert.Equal(slider.Value, scope.MainCamera.FieldOfView);
        Assert.True(scope.MainCamera.FieldOfView < fieldOfView);

        // Over the pause button the wheel belongs to the screen's controls.
        var zoomed = slider.Value;
        host.Wheel(GameManager.instance!.GamePlayPanelData.pauseBtn!.Rect.ScreenRect.Center, 3f);
        Assert.Equal(zoomed, slider.Value);

        // Far more than the range can take, to show that zooming out stops at the widest value and
        // does not run past it.
        host.Wheel(Centre, -100f);
        Assert.Equal(GameScreens.ZoomMax, slider.Value);
    }

    [Fact]
    public void Sensitivity_invert_y_and_screen_shake_set_in_the_pause_panel_change_the_swipe_and_are_kept()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-controls-").FullName;
        try
        {
            // Both values outlive the first host, because the second one is compared with them
            // after the first is gone.
            Vector2 before;
            float chosen;
            using (var host = Playing(folder))
            {
                host.Input.MoveTo(Centre);
                host.Step();
                host.Input.SetButton(MouseButton.Right, true);
                // The baseline swipe, taken before any setting changes. The final comparison
                // multiplies it by the chosen sensitivity, which holds only while the starting
                // sensitivity is 1.
                before = Swipe(host, new Vector2(40f, 40f), frames: 4);
                // The button has to be up before the pause button is clicked, or the drag would
                // still be running.
                host.Input.SetButton(MouseButton.Right, false);
                host.StepSeconds(0.2);

                host.Click(GameManager.instance!.GamePlayPanelData.pauseBtn!);
                var settings = PauseControls(host);
                host.DragSlider(settings.Slider, 0.75f);
                // The screen shake switch belongs to the display section, so that section is
                // opened between the two clicks.
                host.Click(settings.InvertY).Click(host.Find("DISPLAY")!.GetComponent<UiButton>()!).Click(settings.ScreenShake);
                chosen = ControlSettings.Sensitivity;
                // The chosen value must lie well away from the baseline, or the later comparison
                // of swipes would prove little.
                Assert.True(chosen > 2f);
                Assert.Equal(chosen, settings.Slider.Value);
                Assert.Equal(ControlSettingsBlock.Format(chosen), settings.Value.Text);
                Assert.Equal("On", Ui.LabelOf(settings.InvertY)!.Text);
                Assert.False(Haptic.ScreenShakeEnabled);

                // A restart builds the scene again: the settings still hold and the panel shows them.
                host.LoadScene(CityScene.Name).Step();
                // The static input settings must survive the scene load. The controls are looked
                // up again on the next lines because the old panel went with the old scene.
                Assert.Equal(chosen, GameInput.Sensitivity);
                Assert.True(GameInput.InvertY);
                Assert.Equal(chosen, PauseControls(host).Slider.Value);
            }

            // A second host on the same folder can know the settings only from the stored
            // preferences.
            using (var host = Playing(folder))
            {
                Assert.Equal(chosen, Preferences.GetFloat(ControlSettings.SensitivityKey));
                host.Input.MoveTo(Centre);
                host.Step();
                host.Input.SetButton(MouseButton.Right, true);
                var after = Swipe(host, new Vector2(40f, 40f), frames: 4);

                // Same motion, new settings: yaw scales by the sensitivity and pitch also changes
                // sign. With 2.5 chosen, a baseline of (8, 8) would become (20, -20).
                Assert.Equal(before.X * chosen, after.X, 2);
                Assert.Equal(-before.Y * chosen, after.Y, 2);
                Assert.False(Haptic.ScreenShakeEnabled);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_stored_sensitivity_out_of_range_is_brought_into_range_with_a_log_line()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-controls-").FullName;
        try
        {
            // Two different faults: a number beyond the range, which is clamped to the maximum and
            // logged, and text where a flag belongs, which leaves the inversion off.
            File.WriteAllText(Path.Combine(folder, Preferences.FileName), "{ \"Sensitivity\": 250, \"InvertY\": \"yes\" }");
            // No scene is loaded, so the stored values must already be applied while the host is
            // configured.
            using var host = new HeadlessHost(GameSetup.Configure, folder);

            Assert.Equal(ControlSettings.MaxSensitivity, GameInput.Sensitivity);
            Assert.False(GameInput.InvertY);
            Assert.True(host.Logged("Sensitivity 250 in the preferences is out of range"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Starts the first city level and returns it in play, with the caller owning the host. Hide is
    /// called whether or not the card came up, so this also works on a folder where the card has
    /// been shown before.
    /// </summary>
    private static HeadlessHost Playing(string? dataFolder = null)
    {
        var host = CityHost.Start(0, out _, dataFolder: dataFolder);
        var screen = GameManager.instance!.GamePlayPanelData;
        // The play button appears only some time into the briefing, so clicking it at once would
        // miss it.
        Assert.True(host.StepUntil(() => screen.play!.Owner.ActiveSelf, maxSeconds: 15));
        host.Click(screen.play!).StepSeconds(2);
        ControlsCard.instance!.Hide();
        return host;
    }

    [Fact]
    public void The_pointer_is_captured_with_the_scope_up_or_the_right_button_held_and_freed_for_pause_and_the_fail_panel()
    {
        using var host = Playing();
        var scope = ScopeSystem.Instance!;
        Assert.False(GameInput.PointerCaptureWanted);

        host.Input.SetButton(MouseButton.Right, true);
        // Half a second is a long press, so letting go does not count as a click and the scope
        // stays down. Otherwise capture would still be wanted after the release.
        host.StepSeconds(0.5);
        Assert.True(GameInput.PointerCaptureWanted);
        host.Input.SetButton(MouseButton.Right, false);
        host.Step();
        Assert.False(GameInput.PointerCaptureWanted);

        PressKey(host, Key.P);
        Assert.True(host.StepUntil(() => scope.IsScoped, maxSeconds: 1));
        // One more frame lets the input state follow the scope before it is read.
        host.Step();
        Assert.True(GameInput.PointerCaptureWanted);

        PressKey(host, Key.Escape);
        Assert.True(GameManager.instance!.GamePlayAllPanel.PausePanel!.ActiveInHierarchy);
        Assert.False(GameInput.PointerCaptureWanted);
        PressKey(host, Key.Escape);
        host.Step();
        // Compared with the scope's own state and not a fixed value, so the rule tested is that
        // capture follows the scope again after the pause.
        Assert.Equal(scope.IsScoped, GameInput.PointerCaptureWanted);

        PressKey(host, Key.P);
        Assert.True(host.StepUntil(() => scope.IsScoped, maxSeconds: 1));
        host.Step();
        Assert.True(GameInput.PointerCaptureWanted);
        // Kills the player directly, with the scope up, so the fail panel has a captured pointer
        // to free.
        PlayerHealthBar.instance!.OnDeathVariable();
        Assert.True(host.StepUntil(() => GameManager.instance.GamePlayAllPanel.LosePanel!.ActiveInHierarchy, maxSeconds: 5));
        host.Step();
        Assert.False(GameInput.PointerCaptureWanted);
    }

    [Fact]
    public void P_raises_the_scope_at_the_first_press_of_a_fresh_level_and_lowers_it_at_the_second()
    {
        using var host = Playing();
        var scope = ScopeSystem.Instance!;

        PressKey(host, Key.P);
        // Both conditions are needed: the scope must have reached its new state and have stopped
        // moving before the next press.
        Assert.True(host.StepUntil(() => scope.IsScoped && !scope.IsChanging, maxSeconds: 1));
        Assert.True(ScopeControl.instance!.slider!.Owner.ActiveSelf);

        PressKey(host, Key.P);
        Assert.True(host.StepUntil(() => !scope.IsScoped && !scope.IsChanging, maxSeconds: 1));
        Assert.False(ScopeControl.instance.slider.Owner.ActiveSelf);

        // After the on-screen control raised it, P still goes from the scope's real state.
        ScopeControl.instance.Toggle();
        Assert.True(host.StepUntil(() => scope.IsScoped && !scope.IsChanging, maxSeconds: 1));
        PressKey(host, Key.P);
        Assert.True(host.StepUntil(() => !scope.IsScoped && !scope.IsChanging, maxSeconds: 1));
    }

    [Fact]
    public void The_controls_card_shows_at_the_first_start_of_play_only_and_opens_from_the_pause_panel()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-controls-card-").FullName;
        try
        {
            using (var host = CityHost.Start(0, out _, dataFolder: folder))
            {
                var screen = GameManager.instance!.GamePlayPanelData;
                Assert.True(host.StepUntil(() => screen.play!.Owner.ActiveSelf, maxSeconds: 15));
                // The card must wait for the start of play and not cover the briefing.
                Assert.False(ControlsCard.instance!.IsShowing);
                host.Click(screen.play!).StepSeconds(1);
                Assert.True(ControlsCard.instance.IsShowing);
                Assert.False(GameInput.PointerCaptureWanted);
                var lines = host.Find("ControlsCard")!.GetComponentsInChildren<UiText>().Select(t => t.Text).ToList();
                // The list is searched for whole strings, so "P" or "R" must be a label of its own
                // and is not satisfied by a longer text containing the letter.
                foreach (var input in new[] { "Mouse", "Right button", "Wheel", "P", "R", "Shift", "Esc", "F11" })
                {
                    Assert.Contains(input, lines);
                }

                PressKey(host, Key.Enter);
                Assert.False(ControlsCard.instance.IsShowing);

                // Escape opens the pause panel, whose "Controls Card" button brings up the card
                // object named "ControlsCard"; the two names differ only by the space.
                PressKey(host, Key.Escape);
                host.Click(host.Find("Controls Card")!.GetComponent<UiButton>()!);
                Assert.True(ControlsCard.instance.IsShowing);
                host.Click(host.Find("ControlsCard")!.FindDeepChild("Close")!.GetComponent<UiButton>()!);
                Assert.False(ControlsCard.instance.IsShowing);
            }

            // The same folder again: the first run has been recorded there, so pressing play must
            // not bring the card back.
            using (var again = CityHost.Start(0, out _, dataFolder: folder))
            {
                var screen = GameManager.instance!.GamePlayPanelData;
                Assert.True(again.StepUntil(() => screen.play!.Owner.ActiveSelf, maxSeconds: 15));
                again.Click(screen.play!).StepSeconds(1);
                Assert.False(ControlsCard.instance!.IsShowing);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_zoom_slider_fills_as_the_scope_magnifies_and_the_wheel_agrees_over_it_and_anywhere()
    {
        using var host = Playing();
        var scope = ScopeSystem.Instance!;
        var slider = ScopeControl.instance!.slider!;
        PressKey(host, Key.P);
        Assert.True(host.StepUntil(() => scope.IsScoped && !scope.IsChanging, maxSeconds: 1));
        // The slider runs backwards: its widest field of view is the empty end, and the narrowest
        // is the full end.
        Assert.Equal(GameScreens.ZoomMax, slider.Value);
        Assert.Equal(0f, slider.NormalizedValue);

        host.Wheel(Centre, 3f);
        var anywhere = slider.NormalizedValue;
        Assert.True(anywhere > 0f);
        // The wheel turned over the slider itself must zoom the same way as elsewhere, despite the
        // reversed range.
        host.Wheel(slider.Rect.ScreenRect.Center, 3f);
        Assert.True(slider.NormalizedValue > anywhere);
        // Overshoots on purpose, so the value must stop at the first rifle's zoom limit with the
        // slider exactly full.
        host.Wheel(Centre, 100f);

        var narrowest = Game.Scenes.Rigs.RifleTuning.All[0].ZoomLimit;
        Assert.Equal(narrowest, slider.Value);
        Assert.Equal(1f, slider.NormalizedValue);
        Assert.Equal(narrowest, scope.MainCamera!.FieldOfView);
    }

    private static void PressKey(HeadlessHost host, Key key)
    {
        // One frame with the key down and one with it up, so that two calls in a row are seen as
        // two presses.
        host.Input.SetKey(key, true);
        host.Step();
        host.Input.SetKey(key, false);
        host.Step();
    }

    // The change of the aim camera's target aim (yaw, pitch) over a pointer motion spread across frames.
    private static Vector2 Swipe(HeadlessHost host, Vector2 motion, int frames)
    {
        // Taken from the current rig at the time of the call, since a scene load builds another
        // one.
        var camera = GamePlayData.instance!.CurrentRig!.GetComponentInChildren<PlayerCameraController>()!;
        var before = camera.m_inputs;
        for (var i = 0; i < frames; i++)
        {
            // Dividing by the frame count keeps the total motion the same however many frames it
            // is spread over.
            host.Input.MoveBy(motion / frames);
            host.Step();
        }

        return camera.m_inputs - before;
    }

    // Presses the right button at a point for some frames, moving by a total travel, and releases.
    private static void RightPress(HeadlessHost host, Vector2 at, int frames, float travel)
    {
        host.Input.MoveTo(at);
        // The pointer arrives a frame before the press, so the jump to the point does not count as
        // travel of the press.
        host.Step();
        host.Input.SetButton(MouseButton.Right, true);
        for (var i = 0; i < frames; i++)
        {
            host.Input.MoveBy(new Vector2(travel / frames, 0f));
            host.Step();
        }

        host.Input.SetButton(MouseButton.Right, false);
        host.Step();
    }

    /// <summary>
    /// Finds the pause panel's controls by object name. The result belongs to the present scene and
    /// has to be fetched again after a load.
    /// </summary>
    private static (UiSlider Slider, UiText Value, UiButton InvertY, UiButton ScreenShake) PauseControls(HeadlessHost host)
    {
        var controls = host.Find("Controls")!;
        return (
            controls.FindDeepChild("SensitivitySlider")!.GetComponent<UiSlider>()!,
            controls.FindDeepChild("Value")!.GetComponent<UiText>()!,
            controls.FindDeepChild("InvertY")!.GetComponent<UiButton>()!,
            host.Find("Display")!.FindDeepChild("ScreenShake")!.GetComponent<UiButton>()!);
    }
}
