using System.Numerics;

namespace Longshot.Platform.UI;

/// <summary>A corner of a drawn triangle: window position and texture coordinate (0,0 top left).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);

/// <summary>
/// Turns an image into triangles in window pixels, so that the backend draws every image the same
/// way: stretched, nine-sliced, cut by a horizontal or vertical fill, or swept by a radial fill.
/// </summary>
public static class UiMesh
{
    /// <summary>Fills <paramref name="into"/> with the triangles of an image in a window rectangle.</summary>
    public static void Build(UiImage image, ScreenRect rect, float pixelScale, List<UiVertex> into)
    {
        into.Clear();
        var sprite = image.Sprite;
        if (image.PreserveAspect && sprite is not null)
        {
            rect = FitAspect(rect, sprite.Width / (float)sprite.Height);
        }

        var uv = new ScreenRect(0f, 0f, 1f, 1f);
        var amount = image.FillMethod == UiFillMethod.None ? 1f : image.FillAmount;
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        if (image.FillMethod is UiFillMethod.Horizontal or UiFillMethod.Vertical)
        {
            (rect, uv) = CutBar(image, rect, amount, sliced: IsSliced(image));
        }

        if (image.FillMethod == UiFillMethod.Radial && amount < 1f)
        {
            Radial(rect, amount, image.FillOrigin, image.FillClockwise, into);
            return;
        }

        if (IsSliced(image))
        {
            Sliced(sprite!, rect, pixelScale * image.CornerScale, into);
            return;
        }

        if (sprite is not null && image.FillMethod == UiFillMethod.None && rect.Width * rect.Height >= CoveredArea && sprite.Coverage.HasGaps)
        {
            Covered(sprite.Coverage, rect, into);
            return;
        }

        Quad(rect, uv, into);
    }

    /// <summary>Window pixels from which a stretched image is drawn only over the parts of its sprite that show.</summary>
    public const float CoveredArea = 256f * 256f;

    /// <summary>Two triangles covering a rectangle with a texture region.</summary>
    public static void Quad(ScreenRect rect, ScreenRect uv, List<UiVertex> into)
    {
        var a = new UiVertex(rect.Min, uv.Min);
        var b = new UiVertex(new Vector2(rect.X, rect.Bottom), new Vector2(uv.X, uv.Bottom));
        var c = new UiVertex(new Vector2(rect.Right, rect.Bottom), new Vector2(uv.Right, uv.Bottom));
        var d = new UiVertex(new Vector2(rect.Right, rect.Y), new Vector2(uv.Right, uv.Y));
        into.Add(a);
        into.Add(b);
        into.Add(c);
        into.Add(a);
        into.Add(c);
        into.Add(d);
    }

    // One quad per run of showing cells along each row of the sprite's grid.
    private static void Covered(SpriteCoverage coverage, ScreenRect rect, List<UiVertex> into)
    {
        const float Step = 1f / SpriteCoverage.Cells;
        for (var y = 0; y < SpriteCoverage.Cells; y++)
        {
            var x = 0;
            while (x < SpriteCoverage.Cells)
            {
                if (!coverage.Shows(x, y))
                {
                    x++;
                    continue;
                }

                var start = x;
                while (x < SpriteCoverage.Cells && coverage.Shows(x, y))
                {
                    x++;
                }

                var uv = new ScreenRect(start * Step, y * Step, (x - start) * Step, Step);
                Quad(new ScreenRect(rect.X + (uv.X * rect.Width), rect.Y + (uv.Y * rect.Height), uv.Width * rect.Width, uv.Height * rect.Height), uv, into);
            }
        }
    }

    private static bool IsSliced(UiImage image) => image.ImageType == UiImageType.Sliced && image.Sprite is { Border.IsSet: true };

    private static ScreenRect FitAspect(ScreenRect rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new ScreenRect(rect.X + ((rect.Width - w) * 0.5f), rect.Y, w, rect.Height);
        }

        var h = rect.Width / aspect;
        return new ScreenRect(rect.X, rect.Y + ((rect.Height - h) * 0.5f), rect.Width, h);
    }

    /// <summary>A bar fill: the rectangle shortened from the far side; a stretched sprite is cut with it.</summary>
    private static (ScreenRect Rect, ScreenRect Uv) CutBar(UiImage image, ScreenRect rect, float amount, bool sliced)
    {
        var uv = new ScreenRect(0f, 0f, 1f, 1f);
        if (image.FillMethod == UiFillMethod.Horizontal)
        {
            var w = rect.Width * amount;
            var fromRight = image.FillOrigin == UiFillOrigin.Right;
            rect = new ScreenRect(fromRight ? rect.Right - w : rect.X, rect.Y, w, rect.Height);
            uv = sliced ? uv : new ScreenRect(fromRight ? 1f - amount : 0f, 0f, amount, 1f);
        }
        else
        {
            var h = rect.Height * amount;
            var fromTop = image.FillOrigin == UiFillOrigin.Top;
            rect = new ScreenRect(rect.X, fromTop ? rect.Y : rect.Bottom - h, rect.Width, h);
            uv = sliced ? uv : new ScreenRect(0f, fromTop ? 0f : 1f - amount, 1f, amount);
        }

        return (rect, uv);
    }

    private static void Sliced(UiSprite sprite, ScreenRect rect, float pixelScale, List<UiVertex> into)
    {
        var b = sprite.Border;
        var toWindow = pixelScale / sprite.PixelsPerUnit;
        var left = b.Left * toWindow;
        var right = b.Right * toWindow;
        var top = b.Top * toWindow;
        var bottom = b.Bottom * toWindow;
        // One shrink for both axes keeps rounded corners round when the rectangle is thinner than them.
        var shrink = MathF.Min(1f, MathF.Min(rect.Width / MathF.Max(left + right, 1e-3f), rect.Height / MathF.Max(top + bottom, 1e-3f)));
        var (shrinkX, shrinkY) = (shrink, shrink);
        Span<float> xs = [rect.X, rect.X + (left * shrinkX), rect.Right - (right * shrinkX), rect.Right];
        Span<float> ys = [rect.Y, rect.Y + (top * shrinkY), rect.Bottom - (bottom * shrinkY), rect.Bottom];
        Span<float> us = [0f, b.Left / (float)sprite.Width, 1f - (b.Right / (float)sprite.Width), 1f];
        Span<float> vs = [0f, b.Top / (float)sprite.Height, 1f - (b.Bottom / (float)sprite.Height), 1f];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var cell = new ScreenRect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                if (cell.Width <= 0f || cell.Height <= 0f)
                {
                    continue;
                }

                Quad(cell, new ScreenRect(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]), into);
            }
        }
    }

    /// <summary>A pie slice of the rectangle from the origin edge's middle, as a fan from the centre.</summary>
    private static void Radial(ScreenRect rect, float amount, UiFillOrigin origin, bool clockwise, List<UiVertex> into)
    {
        var start = origin switch
        {
            UiFillOrigin.Top => 0f,
            UiFillOrigin.Right => 90f,
            UiFillOrigin.Bottom => 180f,
            _ => 270f,
        };
        var sweep = 360f * amount;
        var direction = clockwise ? 1f : -1f;
        var centre = new Vector2(0.5f, 0.5f);
        var previous = EdgePoint(start);
        var done = 0f;
        while (done < sweep)
        {
            // Step to the next corner of the square (or the end), so every slice lies along one edge.
            var angle = start + (direction * done);
            var toCorner = clockwise ? 90f - Wrap(angle - 45f, 90f) : Wrap(angle - 45f, 90f);
            var step = MathF.Min(toCorner < 1e-3f ? 90f : toCorner, sweep - done);
            done += step;
            var next = EdgePoint(start + (direction * done));
            into.Add(Vertex(rect, centre));
            into.Add(Vertex(rect, previous));
            into.Add(Vertex(rect, next));
            previous = next;
        }
    }

    private static float Wrap(float value, float range) => ((value % range) + range) % range;

    /// <summary>Where a ray from the centre at an angle (degrees clockwise from up) leaves the unit square.</summary>
    internal static Vector2 EdgePoint(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + (d * t);
    }

    private static UiVertex Vertex(ScreenRect rect, Vector2 normalised) => new(rect.PointAt(normalised), normalised);
}
