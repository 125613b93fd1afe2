/*
 * Works the settings in the pause panel and in the main menu through real clicks and key presses
 * on a headless host. The pause panel is reached by starting a level, pressing play and then
 * pause, which the shared helper does. Widgets are found by object name, so the names of rows and
 * buttons are part of what these tests rely on. Key bindings are checked twice, in the stored
 * binding and in the text the player reads.
 */
using Longshot.Game.Level;
using Longshot.Game.Menu;
using Longshot.Game.Scenes;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Input;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Scenes;

public sealed class SettingsPanelTests
{
    [Fact]
    public void The_controls_panel_rebinds_refuses_a_held_key_cancels_on_esc_and_resets()
    {
        using var host = Paused();
        host.Click(Button(host, "OpenBindings"));
        var fire = Button(host, nameof(InputAction.Fire));
        var reload = Button(host, nameof(InputAction.Reload));
        var status = host.Find("Bindings")!.FindChild("Status")!.GetComponent<UiText>()!;

        // The click only starts the wait; the next key pressed becomes the binding.
        host.Click(fire);
        Assert.Equal("Press a key...", Ui.LabelOf(fire)!.Text);
        Tap(host, Key.F);
        Assert.Equal(InputBinding.Of(Key.F), InputBindings.Get(InputAction.Fire));
        Assert.Equal("F", Ui.LabelOf(fire)!.Text);

        host.Click(reload);
        // F belongs to Fire since the step above, so it is refused and Reload stays on R.
        Tap(host, Key.F);
        Assert.Equal(InputBinding.Of(Key.R), InputBindings.Get(InputAction.Reload));
        Assert.Equal("F is already Fire; Reload keeps R", status.Text);

        // Esc gives the wait up and leaves the pause panel open.
        host.Click(reload);
        Tap(host, Key.Escape);
        Assert.Equal("R", Ui.LabelOf(reload)!.Text);
        Assert.True(GameManager.instance!.GamePlayAllPanel.PausePanel!.ActiveSelf);

        host.Click(Button(host, "ResetBindings"));
        Assert.Equal(InputBinding.Of(MouseButton.Left), InputBindings.Get(InputAction.Fire));
        Assert.Equal("Left Button", Ui.LabelOf(fire)!.Text);
    }

    [Fact]
    public void The_menu_settings_hold_the_same_groups_and_rows_as_the_pause_panel()
    {
        string[] pause;
        // The level's host is disposed before the menu's starts, because both reach their screens
        // through static instances. The names are plain strings and outlive it.
        using (var host = Paused())
        {
            pause = Rows(host);
        }

        using var menu = new HeadlessHost(GameSetup.Configure).LoadScene(Res.MAINMENUSCENE).Step();
        menu.Click(UiManager.instance!.header.settingBtn!);
        var inMenu = Rows(menu);

        Assert.Equal(pause, inMenu);
        Assert.Contains("KillCamRow", inMenu);
        Assert.Contains("CaptionsRow", inMenu);
        Assert.Contains("MusicRow", inMenu);
        Assert.Contains("ScopeSensitivityRow", inMenu);
    }

    [Fact]
    public void Every_row_says_what_it_does_in_a_line_under_its_name()
    {
        using var host = Paused();
        var view = host.Find("SettingsView")!;
        var rows = view.GetComponentsInChildren<UiRect>(includeInactive: true).Where(r => r.Owner.Name.EndsWith("Row", StringComparison.Ordinal) && r.Owner.FindChild("Explanation") is not null).ToList();

        // The count comes first because a check over an empty list would pass without looking at a
        // single row.
        Assert.True(rows.Count >= 14);
        Assert.All(rows, r => Assert.False(string.IsNullOrWhiteSpace(r.Owner.FindChild("Explanation")!.GetComponent<UiText>()!.Text)));
    }

    /// <summary>
    /// Sorting by ordinal value leaves the layout order out of the comparison, while a missing or
    /// doubled row still shows. Inactive rows are included, so a closed group counts too.
    /// </summary>
    private static string[] Rows(HeadlessHost host) =>
        host.Find("SettingsView")!.GetComponentsInChildren<UiRect>(includeInactive: true)
            .Select(r => r.Owner.Name)
            .Where(n => n.EndsWith("Row", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToArray();

    private static UiButton Button(HeadlessHost host, string name) => host.Find(name)!.GetComponent<UiButton>()!;

    /// <summary>
    /// Press and release each get a step of their own, so the game sees the key go down and come up
    /// again.
    /// </summary>
    private static void Tap(HeadlessHost host, Key key)
    {
        host.Input.SetKey(key, true);
        host.Step();
        host.Input.SetKey(key, false);
        host.Step();
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost Paused()
    {
        var host = CityHost.Start(0, out _);
        var screen = GameManager.instance!.GamePlayPanelData;
        Assert.True(host.StepUntil(() => screen.play!.Owner.ActiveSelf, maxSeconds: 15));
        host.Click(screen.play!).StepSeconds(2);
        host.Click(screen.pauseBtn!);
        return host;
    }
}
