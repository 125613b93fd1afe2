/*
 * Checks the loading panel shown while scenes change: its frame-by-frame progress, its behaviour
 * for an unknown scene and the format of its percentage text. The first two run a level through
 * ThemeFixture; the last calls LoadingScreen.Percent directly.
 */
using System.Globalization;
using Longshot.Game.Presentation;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Presentation;

public class LoadingScreenTests
{
    [Fact]
    public void The_panel_shows_a_frame_after_the_click_and_the_frame_that_reaches_90_is_drawn_before_the_swap()
    {
        using var game = ThemeFixture.Level(theme: 0, level: 2);
        game.Host.Click(ThemeFixture.Panels.GamePlayPanelData.pauseBtn!);
        // Added before the click so that it also records the frames in which the panel is still
        // hidden.
        var probe = new SceneObject("Probe").AddComponent<LoadingProbe>();
        game.Host.Click(ThemeFixture.Panels.PausePanelData.MainMenuBtn!);

        // The bar gains 27 a frame. After 81 the next step would give 108 but stops at 90, and
        // that value must be recorded once before the scene is replaced.
        Assert.True(game.StepUntilSceneChanges(1));
        Assert.Equal(Res.MAINMENUSCENE, game.ActiveScene);

        // Pressed, released (the click), then the frames of the load; the numbers are single precision.
        Assert.Equal(
            [(false, 0f, "Loading"), (false, 0f, "Loading"), (true, 0f, " 0%"), (true, 27f, " 27%"), (true, 54f, " 54%"), (true, 81f, " 81.00001%"), (true, 90f, " 90%")],
            probe.Frames.Select(f => (f.Shown, MathF.Round(f.Bar, 3), f.Text)));
    }

    [Fact]
    public void A_scene_the_game_does_not_have_leaves_the_panel_up()
    {
        using var game = ThemeFixture.Level();
        ThemeFixture.Menus.LoadPanel("No Such Scene");
        game.Host.Step(10);

        Assert.Equal(Res.THEME_1_SCENE, game.ActiveScene);
        Assert.True(ThemeFixture.Panels.GamePlayAllPanel.LoadingPanel!.ActiveSelf);
        Assert.True(game.Host.Logged("No scene named \"No Such Scene\""));
    }

    [Theory]
    [InlineData(0.45f, "en-GB", " 45%")]
    [InlineData(0.125f, "en-GB", " 12.5%")]
    [InlineData(0.125f, "de-DE", " 12,5%")]
    [InlineData(0.9f, "en-GB", " 90%")]
    [InlineData(1f / 3f, "en-GB", " 33.33334%")]
    public void The_text_is_the_progress_in_per_cent_in_the_devices_number_format(float progress, string culture, string expected)
    {
        // The culture is shared with whatever runs next on this thread, so it is put back even
        // when the assertion fails.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            Assert.Equal(expected, LoadingScreen.Percent(progress));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    // Reads the loading panel after each frame's sequences have run, as that frame draws it.
    private sealed class LoadingProbe : Component
    {
        public List<(bool Shown, float Bar, string Text)> Frames { get; } = [];

        protected override void OnLateUpdate()
        {
            var panels = ThemeFixture.Panels;
            // Stores the values themselves, not the controls, so the list stays readable after the
            // scene has gone.
            Frames.Add((panels.GamePlayAllPanel.LoadingPanel!.ActiveSelf, panels.loadingPanel.loadingBar!.Value, panels.loadingPanel.loadingText!.Text));
        }
    }
}
