/*
 * Checks that the menu can be worked from the keyboard through the MenuKeys component, which
 * tracks the focused control and shows a ring on it. FocusOn taps a key until the wanted control
 * has the focus, and the tests then press Enter, Space or an arrow and look at the outcome. The
 * component is fetched from the host after the menu is open.
 */
using System.Numerics;
using Longshot.Game.Menu;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Menu;

public class MenuKeysTests
{
    [Fact]
    public void The_keyboard_alone_goes_from_the_menu_to_a_level_with_a_visible_focus()
    {
        using var host = MenuHost.Open();
        var keys = host.FindComponent<MenuKeys>()!;

        host.Tap(Key.Tab);
        Assert.NotNull(keys.Focused);
        Assert.True(keys.ring!.Owner.ActiveInHierarchy);
        // The ring is made a child of the focused control, so its parent tells which control it
        // marks.
        Assert.Same(keys.Focused!.Owner, keys.ring.Owner.Transform.Parent!.Owner);

        FocusOn(host, MenuHost.Registry.menuData.menuBtn[0]!, Key.Tab);
        host.Tap(Key.Enter);
        Assert.Equal(["PlayerSelectionPanel"], MenuHost.Shown());

        FocusOn(host, MenuHost.Registry.playerSelectionData.allButtons[0]!, Key.Tab);
        host.Tap(Key.Enter);
        Assert.Equal(["LevelPanel"], MenuHost.Shown());

        FocusOn(host, LevelSelection.instance!.LevelStartBtn!, Key.Tab);
        host.Tap(Key.Space);
        // The level scene is not active directly after the key press, so frames are run until it
        // is, within a limit of 10.
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == Res.THEME_1_SCENE, 10));
    }

    [Fact]
    public void Arrows_move_to_the_neighbour_and_turn_a_focused_slider_and_the_mouse_hides_the_ring()
    {
        using var host = MenuHost.Open();
        host.Click(MenuHost.Registry.header.settingBtn!);
        host.Click(MenuHost.Panels.SettingPanel!.FindDeepChild("SOUND")!.GetComponent<UiButton>()!);
        var keys = host.FindComponent<MenuKeys>()!;
        var music = MenuHost.Panels.SettingPanel!.FindDeepChild("MusicSlider")!.GetComponent<UiSlider>()!;

        FocusOn(host, music, Key.Tab);
        // The slider is compared with its own earlier value, so the test does not depend on the
        // default music volume. Left lowers it by 0.05 and leaves the focus on it, and Down then
        // moves on from there.
        var before = music.Value;
        host.Tap(Key.Left);
        Assert.Equal(before - 0.05f, music.Value, 3);
        host.Tap(Key.Down);
        Assert.Equal("SoundSlider", keys.Focused!.Name);

        host.Input.MoveTo(new Vector2(10f, 10f));
        host.Step();
        Assert.False(keys.ring!.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void With_the_popup_open_the_keys_reach_only_the_popup()
    {
        using var host = MenuHost.Open();
        host.Click(MenuHost.Registry.header.moreCashBtn!);
        host.StepSeconds(1.2);

        var reachable = host.FindComponent<MenuKeys>()!.Reachable();

        // Assert.All passes on an empty list, so this check keeps the next one from succeeding
        // with nothing reachable.
        Assert.NotEmpty(reachable);
        Assert.All(reachable, c => Assert.True(MenuHost.Registry.header.MoreCashPopup!.IsSelfOrDescendant(c.Owner)));
    }

    // Presses the key until the control has the focus; fails after a full round.
    private static void FocusOn(Platform.Hosting.HeadlessHost host, UiSelectable control, Key key)
    {
        var keys = host.FindComponent<MenuKeys>()!;
        // A control that already has the focus gets no key press. The limit of 40 taps stops the
        // loop when the control cannot be reached, and the assertion below then fails.
        for (var i = 0; i < 40 && keys.Focused != control; i++)
        {
            host.Tap(key);
        }

        Assert.Same(control, keys.Focused);
    }
}
