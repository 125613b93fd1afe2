/*
 * Checks which control receives the pointer and what a press, drag, release or wheel turn then
 * does. Tests build overlapping controls through UiFixture, drive the headless host's pointer and
 * compare click counts, control states or scroll positions. Hit testing goes from the top-most
 * graphic downwards and is shaped by inactive parents, alpha groups and masks. When a test moves
 * the pointer or sets a button through host.Input, it calls Step before reading the result,
 * because the UI reacts during a step.
 */
using System.Numerics;
using Longshot.Platform.Input;
using Longshot.Platform.UI;

namespace Longshot.Platform.Tests.UI;

public sealed class UiPointerTests
{
    /// <summary>
    /// The centre of the fixture's default 1280 by 720 window, where the canvas scale is 1, so
    /// layout units and pixels agree. Controls placed with Centered lie under it.
    /// </summary>
    private static readonly Vector2 Middle = new(640f, 360f);

    [Fact]
    public void The_top_most_control_takes_the_click()
    {
        var clicks = new List<string>();
        UiButton? front = null;
        using var host = UiFixture.Host(c =>
        {
            c.Button("Back", UiLayout.Centered(300f, 100f), "Back", null, () => clicks.Add("back"));
            front = c.Button("Front", UiLayout.Centered(200f, 80f), "Front", null, () => clicks.Add("front"));
        });

        host.ClickAt(Middle);
        // x 770 is outside the front button, which ends at 740, but inside the back one, which
        // ends at 790.
        host.ClickAt(Middle + new Vector2(130f, 0f));

        Assert.Equal(["front", "back"], clicks);
        Assert.Same(front, UiSystem.Current!.ControlAt(Middle));
    }

    [Fact]
    public void A_panel_on_top_swallows_the_press_but_an_inactive_one_does_not()
    {
        var clicks = 0;
        UiImage? cover = null;
        using var host = UiFixture.Host(c =>
        {
            c.Button("Button", UiLayout.Centered(200f, 80f), "Go", null, () => clicks++);
            var parent = c.Rect("Parent", UiLayout.Fill);
            cover = parent.Panel("Cover", UiLayout.Fill);
        });

        host.ClickAt(Middle);
        Assert.Equal(0, clicks);
        Assert.True(UiSystem.Current!.IsPointerOverUi);

        // Switches off the parent and not the panel itself, to show that an inactive ancestor is
        // enough to let the press through.
        cover!.Transform.Parent!.Owner.SetActive(false);
        host.ClickAt(Middle);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// BlocksInput decides whether the group is hit at all, and Interactable whether a hit control
    /// reacts. A blocking group that is not interactable holds the click without running it; a
    /// group that does not block lets it through even when interactable. A null name stands for the
    /// button underneath.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, "Cover")]
    [InlineData(false, true, 1, null)]
    [InlineData(false, false, 1, null)]
    public void Alpha_groups_decide_whether_the_pointer_passes_or_is_held(bool blocks, bool interactable, int expectedUnderClicks, string? expectedTop)
    {
        var underClicks = 0;
        var coverClicks = 0;
        using var host = UiFixture.Host(c =>
        {
            c.Button("Under", UiLayout.Centered(200f, 80f), "Under", null, () => underClicks++);
            var group = c.Group("Group", UiLayout.Fill, 0.5f);
            group.BlocksInput = blocks;
            group.Interactable = interactable;
            group.Rect.Button("Cover", UiLayout.Fill, "Cover", null, () => coverClicks++);
        });

        host.ClickAt(Middle);

        Assert.Equal(expectedUnderClicks, underClicks);
        Assert.Equal(0, coverClicks);
        var top = UiSystem.Current!.ControlAt(Middle);
        Assert.Equal(expectedTop ?? "Under", top?.Name);
    }

    /// <summary>
    /// Nested groups multiply: 0.5 * 0.5 gives 0.25. The group that ignores its parents keeps 0.8
    /// instead of 0.4.
    /// </summary>
    [Fact]
    public void Group_alpha_multiplies_down_and_can_start_afresh()
    {
        using var host = UiFixture.Host(c =>
        {
            var outer = c.Group("Outer", UiLayout.Fill, 0.5f);
            var inner = outer.Rect.Group("Inner", UiLayout.Fill, 0.5f);
            inner.Rect.Image("Faint", UiLayout.Fill);
            var fresh = outer.Rect.Group("Fresh", UiLayout.Fill, 0.8f);
            fresh.IgnoreParentGroups = true;
            fresh.Rect.Image("Own", UiLayout.Fill);
        });

        var items = UiSystem.Current!.CollectDrawItems();

        Assert.Equal(0.25f, items.Single(i => i.Graphic.Name == "Faint").FinalColor.A, 4);
        Assert.Equal(0.8f, items.Single(i => i.Graphic.Name == "Own").FinalColor.A, 4);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_control()
    {
        var clicks = 0;
        using var host = UiFixture.Host(c => c.Button("Button", UiLayout.Centered(200f, 80f), "Go", null, () => clicks++));

        // The first drag leaves the button before release and the second only arrives there, so
        // neither counts. The later 50-unit drag stays within the button, x 540 to 740, and clicks
        // once.
        host.Drag(Middle, new Vector2(100f, 100f));
        host.Drag(new Vector2(100f, 100f), Middle);
        Assert.Equal(0, clicks);

        host.Drag(Middle, Middle + new Vector2(50f, 0f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_slider_drag_ending_over_a_button_does_not_click_it()
    {
        var clicks = 0;
        UiSlider? slider = null;
        using var host = UiFixture.Host(c =>
        {
            slider = c.Slider("Slider", UiLayout.At(UiAnchor.Top, 400f, 40f, 0f, 100f));
            c.Button("Button", UiLayout.Centered(200f, 80f), "Go", null, () => clicks++);
        });

        // The slider keeps the pointer it was pressed with, so the release over the button is not
        // a click. The drag goes straight down from the track's centre, leaving the value at 0.5.
        host.Drag(slider!.Rect.ScreenRect.Center, Middle);

        Assert.Equal(0, clicks);
        Assert.Equal(0.5f, slider.Value, 2);
    }

    [Fact]
    public void The_pointer_is_over_the_ui_only_on_graphics_that_take_it()
    {
        using var host = UiFixture.Host(c =>
        {
            c.Panel("Panel", UiLayout.At(UiAnchor.TopLeft, 200f, 200f));
            // The text covers the middle of the window but does not take the pointer, so the UI
            // must not claim it there.
            c.Text("Caption", UiLayout.Centered(400f, 100f), "Not a target");
        });

        host.Input.MoveTo(new Vector2(100f, 100f));
        host.Step();
        Assert.True(UiSystem.PointerOverUi);

        host.Input.MoveTo(Middle);
        host.Step();
        Assert.False(UiSystem.PointerOverUi);
    }

    [Fact]
    public void Looks_follow_hover_press_and_interactable()
    {
        UiButton? button = null;
        using var host = UiFixture.Host(c => button = c.Button("Button", UiLayout.Centered(200f, 80f), "Go"));
        var image = (UiImage)button!.TargetGraphic!;

        Assert.Equal(UiControlState.Normal, button.State);
        host.Input.MoveTo(Middle);
        host.Step();
        Assert.Equal(UiControlState.Hovered, button.State);
        host.Input.SetButton(MouseButton.Left, true);
        host.Step();
        Assert.Equal(UiControlState.Pressed, button.State);
        Assert.Equal(button.Looks.Pressed, image.StateTint);
        // Disabling wins over a press in progress, and the later release must not bring back the
        // hovered look although the pointer is still over the button.
        button.Interactable = false;
        host.Step();
        Assert.Equal(UiControlState.Disabled, button.State);
        host.Input.SetButton(MouseButton.Left, false);
        host.Step();
        Assert.Equal(UiControlState.Disabled, button.State);
    }

    [Fact]
    public void A_mask_clips_the_pointer_to_the_viewport()
    {
        var clicks = 0;
        UiScrollView? view = null;
        using var host = UiFixture.Host(c =>
        {
            view = c.ScrollView("View", UiLayout.At(UiAnchor.TopLeft, 300f, 100f), new Vector2(900f, 100f));
            view.Content!.Button("Far", UiLayout.At(UiAnchor.TopLeft, 100f, 100f, 500f), "Far", null, () => clicks++);
        });

        // The button spans x 500 to 600 but the viewport ends at 300, so the mask must hide it
        // from the pointer.
        host.ClickAt(new Vector2(550f, 50f));
        Assert.Equal(0, clicks);
        Assert.Null(UiSystem.Current!.ControlAt(new Vector2(550f, 50f)));

        // Moving the content left by 400 brings the button to x 100 to 200, inside the viewport.
        view!.Content!.Left -= 400f;
        host.ClickAt(new Vector2(150f, 50f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_on_a_button_inside_a_scroll_view_scrolls_instead_of_clicking()
    {
        var clicks = 0;
        UiScrollView? view = null;
        using var host = UiFixture.Host(c =>
        {
            view = c.ScrollView("View", UiLayout.At(UiAnchor.TopLeft, 300f, 100f), new Vector2(900f, 100f));
            view.Content!.Button("Card", UiLayout.At(UiAnchor.TopLeft, 100f, 100f), "Card", null, () => clicks++);
        });

        // The press starts on the card, but the movement turns it into a scroll: the content
        // follows the pointer by 200 to the left and the click is given up.
        host.Drag(new Vector2(50f, 50f), new Vector2(-150f, 50f));
        Assert.Equal(0, clicks);
        Assert.Equal(-200f, view!.Content!.ScreenRect.X, 1);

        host.Drag(new Vector2(100f, 50f), new Vector2(-2000f, 50f));
        // The content is 900 wide in a view of 300, so it stops at 300 - 900 = -600 however far
        // the pointer goes.
        Assert.Equal(-600f, view.Content.ScreenRect.X, 1);
        // Three wheel units move the content back by 180, that is 60 per unit.
        host.Wheel(new Vector2(150f, 50f), 3f);
        Assert.Equal(-420f, view.Content.ScreenRect.X, 1);
    }

    [Fact]
    public void Clicking_by_reference_goes_through_hit_testing()
    {
        var clicks = 0;
        UiButton? button = null;
        using var host = UiFixture.Host(c =>
        {
            button = c.Button("Button", UiLayout.Centered(200f, 80f), "Go", null, () => clicks++);
            c.Panel("Cover", UiLayout.Fill);
        });

        // Clicking by reference still sends the pointer through the hit test, so the covering
        // panel takes the press. The logged message tells a test author why nothing happened.
        host.Click(button!);

        Assert.Equal(0, clicks);
        Assert.True(host.Logged("Click on Button lands on nothing"));
    }
}
