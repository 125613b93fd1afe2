/*
 * Checks the triangles UiMesh.Build produces for an image: radial and bar fills, nine-part
 * slicing, aspect fitting and the trimming of clear areas in large sprites. Each mesh test sets up
 * a UiImage, has Build write into a vertex list and then measures that list by area, bounds or
 * single corners. Vertices come in threes, one triangle after another, and six of them make a quad
 * whose vertices 0 and 2 are opposite corners. Several tests and the Covers helper index by that
 * layout, so a change in vertex order breaks them.
 */
using System.Numerics;
using Longshot.Platform.UI;

namespace Longshot.Platform.Tests.UI;

public sealed class UiMeshTests
{
    /// <summary>
    /// Spans 100 to 300 on both axes with its centre at 200,200. It is deliberately away from the
    /// origin, so a mesh that ignores the rectangle's position is caught.
    /// </summary>
    private static readonly ScreenRect Box = new(100f, 100f, 200f, 200f);

    /// <summary>
    /// Sums half the absolute cross product of two edges of each triangle. Winding therefore does
    /// not matter, but overlapping triangles count twice, which lets an area check reveal overlaps
    /// as well as gaps. The vertex count must be a multiple of three.
    /// </summary>
    private static float Area(List<UiVertex> triangles)
    {
        var area = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var a = triangles[i].Position;
            var b = triangles[i + 1].Position;
            var c = triangles[i + 2].Position;
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;
        }

        return area;
    }

    /// <summary>
    /// The amounts are multiples of one eighth because only there does the share of the angle equal
    /// the share of the square's area. An eighth is 45 degrees, a triangle with legs of 100 and an
    /// area of 5000, which is 0.125 of 40000.
    /// </summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.375f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    [InlineData(1f)]
    public void A_radial_fill_sweeps_the_share_of_the_square_its_angle_reaches(float amount)
    {
        var image = new UiImage { FillMethod = UiFillMethod.Radial, FillAmount = amount };
        var triangles = new List<UiVertex>();

        UiMesh.Build(image, Box, 1f, triangles);

        Assert.Equal(amount * 200f * 200f, Area(triangles), 1);
    }

    /// <summary>
    /// Starting at the top, a quarter turn clockwise fills the upper right quadrant, x 200 to 300,
    /// and anticlockwise the upper left. The small margins in the checks absorb rounding.
    /// </summary>
    [Theory]
    [InlineData(true, 200f, 300f)]
    [InlineData(false, 100f, 200f)]
    public void A_quarter_radial_fill_from_the_top_covers_the_quadrant_on_its_side(bool clockwise, float left, float right)
    {
        var image = new UiImage { FillMethod = UiFillMethod.Radial, FillOrigin = UiFillOrigin.Top, FillAmount = 0.25f, FillClockwise = clockwise };
        var triangles = new List<UiVertex>();

        UiMesh.Build(image, Box, 1f, triangles);

        Assert.All(triangles, v =>
        {
            Assert.InRange(v.Position.X, left - 0.01f, right + 0.01f);
            Assert.InRange(v.Position.Y, 99.99f, 200.01f);
        });
    }

    /// <summary>
    /// Position and texture coordinates must be cut by the same share, or the sprite would be
    /// squeezed. Filling 0.3 from the right starts at 100 + 0.7 * 200 = 240 and at u 0.7.
    /// </summary>
    [Theory]
    [InlineData(UiFillMethod.Horizontal, UiFillOrigin.Left, 100f, 100f, 60f, 200f, 0f, 0f, 0.3f, 1f)]
    [InlineData(UiFillMethod.Horizontal, UiFillOrigin.Right, 240f, 100f, 60f, 200f, 0.7f, 0f, 0.3f, 1f)]
    [InlineData(UiFillMethod.Vertical, UiFillOrigin.Bottom, 100f, 240f, 200f, 60f, 0f, 0.7f, 1f, 0.3f)]
    [InlineData(UiFillMethod.Vertical, UiFillOrigin.Top, 100f, 100f, 200f, 60f, 0f, 0f, 1f, 0.3f)]
    public void A_bar_fill_cuts_the_rectangle_and_the_sprite_together(
        UiFillMethod method, UiFillOrigin origin, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        var image = new UiImage { FillMethod = method, FillOrigin = origin, FillAmount = 0.3f };
        var quad = new List<UiVertex>();

        UiMesh.Build(image, Box, 1f, quad);

        Assert.Equal(6, quad.Count);
        Assert.Equal(new Vector2(x, y), quad[0].Position);
        Assert.Equal(new Vector2(x + w, y + h), quad[2].Position);
        Assert.Equal(new Vector2(u, v), quad[0].Uv);
        Assert.Equal(u + uw, quad[2].Uv.X, 4);
        Assert.Equal(v + vh, quad[2].Uv.Y, 4);
    }

    /// <summary>
    /// NaN needs its own case because it compares false with every bound, so a plain comparison
    /// clamp would let it through.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(2f, 1f)]
    public void Fill_amounts_are_clamped(float given, float expected)
    {
        var image = new UiImage { FillAmount = given };

        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void An_empty_fill_draws_nothing_and_no_fill_method_draws_whole()
    {
        var triangles = new List<UiVertex>();

        UiMesh.Build(new UiImage { FillMethod = UiFillMethod.Horizontal, FillAmount = 0f }, Box, 1f, triangles);
        Assert.Empty(triangles);

        // Without a fill method the amount is ignored, so 0 still draws the whole rectangle.
        UiMesh.Build(new UiImage { FillAmount = 0f }, Box, 1f, triangles);
        Assert.Equal(200f * 200f, Area(triangles), 1);
    }

    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(1.5f, 30f)]
    [InlineData(0.2f, 4f)]
    public void Sliced_corners_keep_their_reference_size_at_any_scale(float scale, float corner)
    {
        var image = new UiImage { Sprite = UiSprites.Panel, ImageType = UiImageType.Sliced };
        var triangles = new List<UiVertex>();

        UiMesh.Build(image, Box, scale, triangles);

        // Nine patches of two triangles each. Vertex 2 is the inner corner of the first patch, at
        // the top left, so it shows the drawn corner size: 20 units times the scale.
        Assert.Equal(9 * 6, triangles.Count);
        Assert.Equal(new Vector2(100f + corner, 100f + corner), triangles[2].Position);
        Assert.Equal(Box.Width * Box.Height, Area(triangles), 0);
    }

    [Fact]
    public void Sliced_corners_shrink_to_fit_a_small_rectangle()
    {
        var image = new UiImage { Sprite = UiSprites.Panel, ImageType = UiImageType.Sliced };
        var triangles = new List<UiVertex>();

        // Two corners of 20 would need 40 across, but only 20 are available. Without shrinking,
        // vertices would leave the rectangle or patches would overlap and raise the area above
        // 2000.
        UiMesh.Build(image, new ScreenRect(0f, 0f, 20f, 100f), 1f, triangles);

        Assert.All(triangles, v => Assert.InRange(v.Position.X, 0f, 20f));
        Assert.Equal(20f * 100f, Area(triangles), 1);
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_in_a_wide_rectangle()
    {
        var image = new UiImage { Sprite = UiSprites.Icon(UiIcon.Star), PreserveAspect = true };
        var quad = new List<UiVertex>();

        // The square icon is limited by the height of 100, which leaves 200 spare across, 100 on
        // either side.
        UiMesh.Build(image, new ScreenRect(0f, 0f, 300f, 100f), 1f, quad);

        Assert.Equal(new Vector2(100f, 0f), quad[0].Position);
        Assert.Equal(new Vector2(200f, 100f), quad[2].Position);
    }

    // A 128-texel sprite, opaque outside a circle of radius 50 and clear inside it: a lens.
    private static UiSprite Lens(bool clearMiddle)
    {
        const int size = 128;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Measures from the texel's centre, hence the half, to the middle of the sprite at
                // 64,64.
                var inside = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(64f)) < 50f;
                // Only the alpha byte, the fourth of each texel, is written. With clearMiddle
                // false the circle is ignored and the sprite is opaque throughout.
                pixels[(((y * size) + x) * 4) + 3] = clearMiddle && inside ? (byte)0 : (byte)255;
            }
        }

        return new UiSprite("lens", size, size, pixels);
    }

    /// <summary>
    /// Reads each group of six vertices as an upright rectangle spanned by vertices 0 and 2,
    /// whichever way round they are. Points on an edge count as covered, so neighbouring quads
    /// leave no gap between them.
    /// </summary>
    private static bool Covers(List<UiVertex> quads, Vector2 point)
    {
        for (var i = 0; i < quads.Count; i += 6)
        {
            var min = Vector2.Min(quads[i].Position, quads[i + 2].Position);
            var max = Vector2.Max(quads[i].Position, quads[i + 2].Position);
            if (point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y)
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void A_large_image_is_drawn_only_where_its_sprite_shows_and_everywhere_it_does()
    {
        var sprite = Lens(clearMiddle: true);
        var rect = new ScreenRect(40f, 20f, 640f, 640f);
        var quads = new List<UiVertex>();

        UiMesh.Build(new UiImage { Sprite = sprite }, rect, 1f, quads);

        Assert.False(Covers(quads, rect.PointAt(new Vector2(0.5f))));
        // The opaque part is 1 - 3.14 * 50² / 128², about 0.52 of the square. The wide range
        // leaves room for quads that follow the circle only roughly.
        Assert.InRange(Area(quads), 0.3f * rect.Width * rect.Height, 0.7f * rect.Width * rect.Height);
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                // Any texel with some alpha must lie under a quad, otherwise trimming would cut
                // visible pixels.
                if (sprite.AlphaAt(x, y) != 0)
                {
                    Assert.True(Covers(quads, rect.PointAt(new Vector2((x + 0.5f) / sprite.Width, (y + 0.5f) / sprite.Height))), $"texel {x},{y}");
                }
            }
        }

        // Trimming may drop parts of the image but must not move or stretch what is left, so each
        // vertex has to sit where its texture coordinate falls in the full rectangle.
        Assert.All(quads, v => Assert.Equal(rect.PointAt(v.Uv), v.Position));
    }

    /// <summary>
    /// An opaque sprite has nothing to trim even at 640, and a lens drawn at 200 stays whole
    /// although it has a clear middle.
    /// </summary>
    [Theory]
    [InlineData(false, 640f)]
    [InlineData(true, 200f)]
    public void An_opaque_or_small_image_stays_one_quad(bool clearMiddle, float size)
    {
        var quads = new List<UiVertex>();

        UiMesh.Build(new UiImage { Sprite = Lens(clearMiddle) }, new ScreenRect(0f, 0f, size, size), 1f, quads);

        Assert.Equal(6, quads.Count);
    }
}
