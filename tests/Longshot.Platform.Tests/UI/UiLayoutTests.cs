/*
 * Checks the arithmetic that turns anchors, offsets, pivots and scales into screen rectangles, and
 * the order in which graphics are drawn. Layout tests build a small scene through UiFixture, keep
 * references to the rectangles from the build callback and compare ScreenRect with values worked
 * out by hand. The origin is the top left of the window and y grows downwards. Expected numbers
 * assume a 1280 by 720 window at scale 1 unless the test passes another size.
 */
using System.Numerics;
using Longshot.Platform.UI;

namespace Longshot.Platform.Tests.UI;

public sealed class UiLayoutTests
{
    /// <summary>
    /// The reference size is 1280 by 720. For 2560 by 720 the width ratio is 2 and the height ratio
    /// 1, so an even blend of their logarithms gives the square root of 2, about 1.414, where a
    /// plain average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(1920, 1080, 0.5f, 1.5f)]
    [InlineData(640, 360, 0f, 0.5f)]
    [InlineData(2560, 720, 0f, 2f)]
    [InlineData(2560, 720, 1f, 1f)]
    [InlineData(2560, 720, 0.5f, 1.41421354f)]
    public void Canvas_scale_blends_width_and_height_in_log_space(int width, int height, float match, float expected)
    {
        var canvas = new UiCanvas { MatchWidthOrHeight = match };

        Assert.Equal(expected, canvas.ScaleFactorFor(width, height), 4);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Anchored_boxes_stay_pinned_to_their_corner_and_scale_with_the_window(int width, int height)
    {
        UiRect? corner = null;
        UiRect? stretched = null;
        using var host = UiFixture.Host(
            c =>
            {
                corner = c.Rect("Corner", UiLayout.At(UiAnchor.BottomRight, 200f, 100f, -20f, -20f));
                stretched = c.Rect("Stretched", UiLayout.Stretch(10f, 20f, 30f, 40f));
            },
            width,
            height);
        var s = corner!.Canvas!.ScaleFactor;

        var box = corner.ScreenRect;
        // The box is 200 wide and sits 20 in from the right, so its left edge is 220 units from
        // the window's right edge. At 1280 by 720 that is x 1060 and y 600.
        Assert.Equal(width - (220f * s), box.X, 2);
        Assert.Equal(height - (120f * s), box.Y, 2);
        Assert.Equal(200f * s, box.Width, 2);
        Assert.Equal(100f * s, box.Height, 2);

        var fill = stretched!.ScreenRect;
        Assert.Equal(10f * s, fill.X, 2);
        Assert.Equal(20f * s, fill.Y, 2);
        // Stretch takes left, top, right and bottom insets, so the width loses 10 + 30 and the
        // height 20 + 40.
        Assert.Equal(width - (40f * s), fill.Width, 2);
        Assert.Equal(height - (60f * s), fill.Height, 2);
    }

    [Fact]
    public void A_scaled_parent_shrinks_its_children_about_its_pivot()
    {
        UiRect? popup = null;
        UiRect? child = null;
        using var host = UiFixture.Host(c =>
        {
            popup = c.Rect("Popup", UiLayout.Centered(400f, 200f));
            child = popup.Rect("Child", UiLayout.At(UiAnchor.TopLeft, 100f, 50f, 10f, 10f));
        });

        // Unscaled, the popup covers 440,260 to 840,460. Halving it about its centre 640,360 moves
        // the corner to 540,310, and the child's inset of 10 becomes 5.
        popup!.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        Assert.Equal(new ScreenRect(540f, 310f, 200f, 100f), popup.ScreenRect);
        Assert.Equal(new ScreenRect(545f, 315f, 50f, 25f), child!.ScreenRect);
        // A zero scale must collapse the child to zero width rather than fail or yield NaN.
        popup.Transform.LocalScale = Vector3.Zero;
        Assert.Equal(0f, child.ScreenRect.Width);
    }

    [Fact]
    public void Edge_offsets_move_a_stretched_content_and_size_changes_keep_the_pivot()
    {
        UiRect? content = null;
        UiRect? box = null;
        using var host = UiFixture.Host(c =>
        {
            content = c.Rect("Content", UiLayout.Fill);
            box = c.Rect("Box", UiLayout.At(UiAnchor.Center, 100f, 100f));
        });

        // Left and Right are insets from the parent's edges, so -300 and 300 together shift the
        // content by 300 and keep its width of 1280.
        content!.Left = -300f;
        content.Right = 300f;
        Assert.Equal(new ScreenRect(-300f, 0f, 1280f, 720f), content.ScreenRect);

        // The centre stays at 640,360, so a size of 200 by 50 starts at 540,335.
        box!.SizeDelta = new Vector2(200f, 50f);
        Assert.Equal(new ScreenRect(540f, 335f, 200f, 50f), box.ScreenRect);
        box.AnchoredPosition = new Vector2(10f, -10f);
        Assert.Equal(new ScreenRect(550f, 325f, 200f, 50f), box.ScreenRect);
    }

    [Fact]
    public void Draw_list_follows_hierarchy_order_and_skips_inactive_branches()
    {
        using var host = UiFixture.Host(c =>
        {
            var back = c.Panel("Back", UiLayout.Fill);
            back.Rect.Image("Inside Back", UiLayout.Stretch(10f));
            var hidden = c.Rect("Hidden", UiLayout.Fill);
            hidden.Image("Under Hidden", UiLayout.Fill);
            // Only the parent is switched off, yet the image below it must vanish from the draw
            // list as well.
            hidden.Owner.SetActive(false);
            c.Image("Front", UiLayout.Fill);
        });

        var names = UiSystem.Current!.CollectDrawItems().Select(i => i.Graphic.Name).ToArray();

        Assert.Equal(["Back", "Inside Back", "Front"], names);
    }

    [Fact]
    public void Canvases_draw_by_sort_order_then_creation_order()
    {
        using var host = new Hosting.HeadlessHost(e => e.Scenes.Register("Test", () =>
        {
            // Created first but given the highest sort order, so it must come last. The other two
            // share the default order and keep their creation order.
            Ui.Canvas("Top", sortOrder: 5).Image("On Top", UiLayout.Fill);
            Ui.Canvas("First").Image("First Image", UiLayout.Fill);
            Ui.Canvas("Second").Image("Second Image", UiLayout.Fill);
        }));
        host.LoadScene("Test");

        var names = UiSystem.Current!.CollectDrawItems().Select(i => i.Graphic.Name).ToArray();

        Assert.Equal(["First Image", "Second Image", "On Top"], names);
    }
}
