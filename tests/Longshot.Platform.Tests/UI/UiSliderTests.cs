/*
 * Checks how a slider turns assignments, drags and wheel steps into a value, a fill area and
 * change events. Each test builds one slider inside a fixture host, whose callback assigns the
 * captured variable before the test goes on. Expected numbers follow from the range given to the
 * slider.
 */
using System.Numerics;
using Longshot.Platform.UI;

namespace Longshot.Platform.Tests.UI;

public sealed class UiSliderTests
{
    [Fact]
    public void Value_is_clamped_rounded_and_announced_only_when_it_changes()
    {
        UiSlider? slider = null;
        using var host = UiFixture.Host(c => slider = c.Slider("Slider", UiLayout.Centered(400f, 40f), 0f, 10f, 2f));
        var seen = new List<float>();
        slider!.OnValueChanged.AddListener(seen.Add);
        slider.WholeNumbers = true;

        // From 2, 4.4 rounds to 4 and fires; 4.2 also rounds to 4, so it stays silent. 25 clamps
        // to 10, and NaN lands on the minimum, 0.
        slider.Value = 4.4f;
        slider.Value = 4.2f;
        slider.Value = 25f;
        slider.Value = float.NaN;
        slider.SetValueWithoutNotify(6f);
        // The silent 6 is now above the maximum, so lowering the limit pulls it to 5 and does
        // fire.
        slider.MaxValue = 5f;

        Assert.Equal([4f, 10f, 0f, 5f], seen);
        Assert.Equal(1f, slider.NormalizedValue);
    }

    /// <summary>
    /// A value of 25 in 0 to 100 fills a quarter. Anchor y grows downwards, so BottomToTop covers
    /// 0.75 to 1.
    /// </summary>
    [Theory]
    [InlineData(UiSliderDirection.LeftToRight, 0f, 0f, 0.25f, 1f)]
    [InlineData(UiSliderDirection.RightToLeft, 0.75f, 0f, 1f, 1f)]
    [InlineData(UiSliderDirection.BottomToTop, 0f, 0.75f, 1f, 1f)]
    [InlineData(UiSliderDirection.TopToBottom, 0f, 0f, 1f, 0.25f)]
    public void The_fill_follows_the_value_in_every_direction(UiSliderDirection direction, float minX, float minY, float maxX, float maxY)
    {
        UiSlider? slider = null;
        using var host = UiFixture.Host(c => slider = c.Slider("Slider", UiLayout.Centered(400f, 40f), 0f, 100f, 0f));
        slider!.Direction = direction;

        slider.Value = 25f;

        Assert.Equal(new Vector2(minX, minY), slider.FillRect!.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), slider.FillRect!.AnchorMax);
    }

    [Fact]
    public void Dragging_and_the_wheel_move_the_value_and_fire_the_event()
    {
        UiSlider? slider = null;
        var seen = new List<float>();
        using var host = UiFixture.Host(c => slider = c.Slider("Slider", UiLayout.Centered(440f, 40f), 0f, 1f, 0f, seen.Add));

        var s = slider!;
        host.DragSlider(s, 0.75f);
        Assert.Equal(0.75f, s.Value, 3);
        // Only the last event is compared, so a drag may raise several on its way.
        Assert.Equal(0.75f, seen[^1], 3);

        // Two wheel steps down take off 0.1, or 0.05 of this unit range per step.
        host.Wheel(s.Rect.ScreenRect.Center, -2f);
        Assert.Equal(0.65f, s.Value, 3);

        // A target of twice the track length must stop at the maximum.
        host.DragSlider(s, 2f);
        Assert.Equal(1f, s.Value);
    }

    [Fact]
    public void A_non_interactable_slider_ignores_the_pointer()
    {
        UiSlider? slider = null;
        using var host = UiFixture.Host(c => slider = c.Slider("Loading", UiLayout.Centered(400f, 40f), 0f, 100f, 10f, handle: false));

        // The point lies well right of the centre, so a slider that responded would leave 10.
        host.ClickAt(slider!.Rect.ScreenRect.Center + new Vector2(150f, 0f));
        host.Wheel(slider.Rect.ScreenRect.Center, 3f);

        Assert.Equal(10f, slider.Value);
    }
}
