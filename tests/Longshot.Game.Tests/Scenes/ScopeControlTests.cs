/*
 * Plays the first level headless and works the scope control as a player would, by clicks and
 * wheel turns. Each test waits for the play button, clicks it, lets two seconds pass and hides the
 * controls card before touching the scope. The control, scope and camera are reached through
 * static instances, so they are read only once the host is running. The outcome is judged by the
 * main camera's field of view and by the part of the screen it shades.
 */
using Longshot.Game.Level;
using Longshot.Game.Scenes.Screens;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Rendering;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Scenes;

public sealed class ScopeControlTests
{
    [Fact]
    public void The_scope_control_raises_and_lowers_the_scope_and_the_wheel_over_the_slider_zooms()
    {
        using var host = CityHost.Start(0, out _);
        var screen = GameManager.instance!.GamePlayPanelData;
        Assert.True(host.StepUntil(() => screen.play!.Owner.ActiveSelf, maxSeconds: 15));
        host.Click(screen.play!).StepSeconds(2);
        Longshot.Game.Presentation.ControlsCard.instance!.Hide();
        var control = ScopeControl.instance!;
        var scope = ScopeSystem.Instance!;

        host.Click(control.button!).StepSeconds(0.5);
        Assert.True(scope.IsScoped);
        Assert.True(control.slider!.Owner.ActiveInHierarchy);
        Assert.True(control.sliderCard!.Enabled);
        // The press on the control is not a shot.
        var weapon = PlayerWeaponController.instance!;
        // A full magazine proves that the click went to the button and did not also fire the
        // rifle.
        Assert.Equal(weapon.m_ammoInMagazine, weapon.m_availableAmmoNow);

        // Away from the player zooms in, over the slider as anywhere else.
        host.Wheel(control.slider.Rect.ScreenRect.Center, 5f);
        // Slider and camera hold the same number, a field of view, so a smaller value means a
        // closer view.
        Assert.Equal(control.slider.Value, scope.MainCamera!.FieldOfView);
        Assert.True(scope.MainCamera.FieldOfView < GameScreens.ZoomMax);

        host.Click(control.button!).StepSeconds(0.5);
        Assert.False(scope.IsScoped);
        Assert.False(control.slider.Owner.ActiveSelf);
    }

    // While the scope's black surround is fully opaque the world is shaded only inside the round
    // window's square (a 720-pixel square in the middle of a 1280 x 720 screen), then all again.
    [Fact]
    public void Through_the_scope_the_camera_shows_only_the_windows_square()
    {
        using var host = CityHost.Start(0, out _);
        var screen = GameManager.instance!.GamePlayPanelData;
        Assert.True(host.StepUntil(() => screen.play!.Owner.ActiveSelf, maxSeconds: 15));
        host.Click(screen.play!).StepSeconds(2);
        Longshot.Game.Presentation.ControlsCard.instance!.Hide();
        var camera = SceneCamera.Main!;
        Assert.Null(camera.ShownPart);

        host.Click(ScopeControl.instance!.button!).StepSeconds(1);
        // The part is given in fractions of the screen: the square starts (1280 - 720) / 2 = 280
        // pixels in, so X is 0.21875 and the width 0.5625, over the full height.
        Assert.True(camera.ShownPart is { } part
            && Math.Abs(part.X - (280f / 1280f)) < 1e-3f && Math.Abs(part.Width - (720f / 1280f)) < 1e-3f
            && Math.Abs(part.Y) < 1e-3f && Math.Abs(part.Height - 1f) < 1e-3f, $"{camera.ShownPart}");

        // A twentieth of a second is all the lowering gets: the whole view must be back at once,
        // or the world would be missing around the window.
        host.Click(ScopeControl.instance!.button!).StepSeconds(0.05);
        Assert.Null(camera.ShownPart);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void The_wheel_zooms_no_further_than_the_rifles_scope_allows(int rifle)
    {
        using var host = CityHost.Start(0, out _, rifle: rifle);
        var screen = GameManager.instance!.GamePlayPanelData;
        Assert.True(host.StepUntil(() => screen.play!.Owner.ActiveSelf, maxSeconds: 15));
        host.Click(screen.play!).StepSeconds(2);
        Longshot.Game.Presentation.ControlsCard.instance!.Hide();
        var control = ScopeControl.instance!;
        host.Click(control.button!).StepSeconds(0.5);

        // A turn of 100 is far more than the range holds, so the result rests on the clamp and not
        // on the wheel's step.
        host.Wheel(control.slider!.Rect.ScreenRect.Center, 100f);

        Assert.Equal(Game.Scenes.Rigs.RifleTuning.All[rifle].ZoomLimit, ScopeSystem.Instance!.MainCamera!.FieldOfView, 3);
    }
}
