/*
 * Checks input bindings from their stored text to the actions they trigger, and the shaping of the
 * stick. Tests that use InputBindings or GameInput first create a HeadlessHost, set raw input on
 * host.Input and then step a frame before asking GameInput. The parsing and stick tests call pure
 * conversions and need no host.
 */
using System.Numerics;
using Longshot.Platform.Hosting;
using Longshot.Platform.Input;

namespace Longshot.Platform.Tests.Input;

public sealed class InputBindingsTests
{
    /// <summary>
    /// The refused texts include some that plain enum parsing would let through: "7" as a number,
    /// "R, P" as a combination of names, and None as a name.
    /// </summary>
    [Theory]
    [InlineData("Key:R", true)]
    [InlineData("Mouse:Middle", true)]
    [InlineData("Wheel:Down", true)]
    [InlineData("Key:None", false)]
    [InlineData("Key:7", false)]
    [InlineData("Key:R, P", false)]
    [InlineData("Mouse:Fourth", false)]
    [InlineData("Wheel:Left", false)]
    [InlineData("R", false)]
    [InlineData("", false)]
    public void The_stored_form_reads_back_only_for_real_keys_buttons_and_wheel_directions(string text, bool reads)
    {
        Assert.Equal(reads, InputBinding.TryParse(text, out var binding));
        if (reads)
        {
            // Only checked on success, and the text must come back exactly as it went in.
            Assert.Equal(text, binding!.Value.ToString());
        }
    }

    [Fact]
    public void A_binding_another_action_holds_is_refused_and_a_reset_brings_the_defaults_back()
    {
        using var host = new HeadlessHost(_ => { });

        // R belongs to Reload by default, so the call names Reload as the holder and leaves Fire
        // on the left button.
        Assert.False(InputBindings.TryBind(InputAction.Fire, InputBinding.Of(Key.R), out var conflict));
        Assert.Equal(InputAction.Reload, conflict);
        Assert.Equal(InputBinding.Of(MouseButton.Left), InputBindings.Get(InputAction.Fire));

        Assert.True(InputBindings.TryBind(InputAction.Fire, InputBinding.Of(Key.F), out conflict));
        Assert.Null(conflict);
        Assert.Equal(InputAction.Fire, InputBindings.Holder(InputBinding.Of(Key.F)));
        // Binding Fire to F replaces its old binding, so the left button is now held by no action.
        Assert.Null(InputBindings.Holder(InputBinding.Of(MouseButton.Left)));

        InputBindings.ResetToDefaults();
        Assert.Equal(InputBinding.Of(MouseButton.Left), InputBindings.Get(InputAction.Fire));
    }

    [Fact]
    public void An_action_answers_to_its_binding_and_its_gamepad_button_and_the_shift_binding_to_either_shift()
    {
        using var host = new HeadlessHost(_ => { });
        Assert.True(InputBindings.TryBind(InputAction.Reload, InputBinding.Of(Key.F), out _));

        // Reload has moved to F, so its former key must no longer trigger it.
        host.Input.SetKey(Key.R, true);
        host.Step();
        Assert.False(GameInput.GetActionDown(InputAction.Reload));

        host.Input.SetKey(Key.F, true);
        host.Step();
        Assert.True(GameInput.GetActionDown(InputAction.Reload));

        // F is still held from the step before and is no longer a new press, so this true can only
        // come from the pad button.
        host.Input.SetPadButton(GamepadButton.X, true);
        host.Step();
        Assert.True(GameInput.GetActionDown(InputAction.Reload));

        host.Input.SetKey(Key.RightShift, true);
        host.Step();
        Assert.True(GameInput.GetAction(InputAction.HoldBreath));
    }

    [Fact]
    public void The_wheel_bindings_count_clicks_in_their_own_direction_and_the_bumpers_a_step_a_press()
    {
        using var host = new HeadlessHost(_ => { });
        host.Input.Scroll(3f);
        host.Step();
        Assert.Equal(3f, GameInput.GetActionClicks(InputAction.ZoomIn));
        Assert.Equal(0f, GameInput.GetActionClicks(InputAction.ZoomOut));

        host.Input.SetPadButton(GamepadButton.LeftBumper, true);
        host.Step();
        Assert.Equal(1f, GameInput.GetActionClicks(InputAction.ZoomOut));
        // The bumper is still held in this second frame; one press gives one click and holding it
        // gives no more.
        host.Step();
        Assert.Equal(0f, GameInput.GetActionClicks(InputAction.ZoomOut));
    }

    /// <summary>
    /// The dead zone is cut from the stick's length and the rest stretched to 0..1 before the
    /// curve: (0.575 - 0.15) / 0.85 is 0.5, and 0.5 squared is 0.25. (0.6, 0.8) has length 1 and so
    /// stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(0.15f, 0f, 0f)]
    [InlineData(0.575f, 0f, 0.25f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0f, -1f, 1f)]
    [InlineData(0.6f, 0.8f, 1f)]
    public void The_stick_ignores_its_dead_zone_and_answers_on_a_curve_in_its_own_direction(float x, float y, float expected)
    {
        var raw = new Vector2(x, y);
        var shaped = GameInput.ShapeStick(raw, deadZone: 0.15f, curve: 2f);

        Assert.Equal(expected, shaped.Length(), 3);
        // A zero vector has no direction and would normalize to NaN.
        if (expected > 0f)
        {
            Assert.Equal(Vector2.Normalize(raw).X, Vector2.Normalize(shaped).X, 3);
            Assert.Equal(Vector2.Normalize(raw).Y, Vector2.Normalize(shaped).Y, 3);
        }
    }
}
