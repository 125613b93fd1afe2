/*
 * Exercises the vibration buttons of SoundManager against the impacts the fixture records. The
 * setting lives in two places, the stored preference and the static vibrationStatus. The visible
 * one of the on and off buttons states the current setting, and clicking it switches to the other.
 * A missing preference shows as on but does not yet let the medium impact through.
 */
using Longshot.Game.Audio;
using Longshot.Game.Tests.Presentation;
using Longshot.Platform.Haptics;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Audio;

public class VibrationTests
{
    [Fact]
    public void A_fresh_install_shows_vibration_on_but_buttons_stay_still_until_the_setting_is_written()
    {
        using var game = ThemeFixture.Menu();
        var manager = SoundManager.Instance!;

        Assert.Equal("true", SoundManager.vibrationStatus);
        Assert.True(manager.vibrationOnBtn!.ActiveSelf);
        Assert.False(manager.vibrationOffBtn!.ActiveSelf);
        Assert.False(Preferences.HasKey(SoundManager.VibrateKey));

        // The medium impact needs a stored setting; with none it does nothing and writes nothing.
        manager.VibrationMediumBtnListner();
        Assert.Empty(game.Impacts);
        Assert.False(Preferences.HasKey(SoundManager.VibrateKey));

        // The low impact stores the setting as on, which is why the same medium call now gets
        // through.
        manager.VibrationLowBtnListner();
        manager.VibrationMediumBtnListner();
        Assert.Equal([HapticImpact.Light, HapticImpact.Medium], game.Impacts);
    }

    [Fact]
    public void Turning_vibration_on_gives_a_medium_a_heavy_and_a_light_impact_and_off_gives_none()
    {
        using var game = ThemeFixture.Menu();
        var manager = SoundManager.Instance!;
        // The on button is the one showing, so clicking it turns vibration off.
        game.Host.Click(manager.vibrationOnBtn!.GetComponent<UiButton>()!);

        Assert.Empty(game.Impacts);
        Assert.Equal("false", SoundManager.vibrationStatus);
        Assert.Equal("false", Preferences.GetString(SoundManager.VibrateKey));
        Assert.False(manager.vibrationOnBtn.ActiveSelf);
        Assert.True(manager.vibrationOffBtn!.ActiveSelf);

        game.Host.Click(manager.vibrationOffBtn.GetComponent<UiButton>()!);

        // One click on the off button gives three impacts, in this order. The list was still empty
        // before it, so none comes from turning off.
        Assert.Equal([HapticImpact.Medium, HapticImpact.Heavy, HapticImpact.Light], game.Impacts);
        Assert.Equal("true", SoundManager.vibrationStatus);
        Assert.Equal("true", Preferences.GetString(SoundManager.VibrateKey));
        Assert.True(manager.vibrationOnBtn.ActiveSelf);
        Assert.False(manager.vibrationOffBtn.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_low_and_high_impacts_switch_vibration_on_even_when_it_was_off(bool high)
    {
        using var game = ThemeFixture.Menu();
        var manager = SoundManager.Instance!;
        // Both the preference and the static status are set, so the manager starts out off
        // whichever one it consults.
        Preferences.SetString(SoundManager.VibrateKey, "false");
        SoundManager.vibrationStatus = "false";

        if (high)
        {
            manager.VibrationHighBtnListner();
        }
        else
        {
            manager.VibrationLowBtnListner();
        }

        Assert.Equal([high ? HapticImpact.Heavy : HapticImpact.Light], game.Impacts);
        Assert.Equal("true", SoundManager.vibrationStatus);
        Assert.Equal("true", Preferences.GetString(SoundManager.VibrateKey));
    }

    [Fact]
    public void A_stored_off_setting_is_shown_by_the_menu_and_by_the_pause_panel_of_a_level()
    {
        using var game = ThemeFixture.Menu();
        Preferences.SetString(SoundManager.VibrateKey, "false");
        game.Host.LoadScene(Longshot.Game.State.Res.MAINMENUSCENE).Step();
        Assert.Equal("false", SoundManager.vibrationStatus);
        Assert.False(SoundManager.Instance!.vibrationOnBtn!.ActiveSelf);
        Assert.True(SoundManager.Instance.vibrationOffBtn!.ActiveSelf);

        game.Host.LoadScene(Longshot.Game.State.Res.THEME_1_SCENE).Step();
        var manager = SoundManager.Instance!;
        Assert.True(manager.vibrationOffBtn!.ActiveSelf);
        Assert.False(manager.vibrationOnBtn!.ActiveSelf);
        // Shows that the button found belongs to the level's pause panel and is not a leftover of
        // the menu.
        Assert.Contains(ThemeFixture.Panels.GamePlayAllPanel.PausePanel, Ancestors(manager.vibrationOffBtn));
    }

    /// <summary>
    /// Walks from the parent up to the root, nearest first; the item itself is not included, and a
    /// root item gives nothing.
    /// </summary>
    private static IEnumerable<Longshot.Platform.Core.SceneObject> Ancestors(Longshot.Platform.Core.SceneObject item)
    {
        for (var t = item.Transform.Parent; t is not null; t = t.Parent)
        {
            yield return t.Owner;
        }
    }
}
