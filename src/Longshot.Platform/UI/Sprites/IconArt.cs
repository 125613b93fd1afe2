/*
 * Draws an icon by chaining fills and cuts on a painter the caller supplies. Paint picks the chain
 * from the icon value; the shapes are distance functions built by Shapes or by the private
 * helpers, and they run only when the painter samples them. Each call works on what earlier calls
 * left, so a cut must follow the fill it opens.
 */
using System.Numerics;
using static Longshot.Platform.UI.Shapes;

namespace Longshot.Platform.UI;

/// <summary>How each icon is drawn on the 100 × 100 design grid.</summary>
internal static class IconArt
{
    public static void Paint(UiIcon icon, SpritePainter p)
    {
        // There is no default case: a value without a case leaves the painter untouched, and
        // UiSprites.Icon then keeps a fully transparent sprite for it.
        switch (icon)
        {
            case UiIcon.Coins:
                p.Fill(Circle(50, 50, 42)).Fill(Ring(50, 50, 33, 4), 0.7f).Fill(Star(50, 52, 20, 8.5f, 5, 1.5f), 0.78f);
                break;
            case UiIcon.Lock:
                // Angles run clockwise from straight up, so 270 to 90 is the upper half circle.
                // The lines continue its ends down to y 52, past the body's top at 46, so no gap
                // opens. The keyhole is cut last because it goes through the body.
                p.Fill(Union(Arc(50, 42, 17, 9, 270, 90), Line(33, 42, 33, 52, 9), Line(67, 42, 67, 52, 9)))
                    .Fill(Rect(20, 46, 80, 90, 9))
                    .Erase(Union(Circle(50, 63, 6.5f), Polygon(1, 47, 64, 53, 64, 55.5f, 78, 44.5f, 78)));
                break;
            case UiIcon.Rifle:
                PaintRifle(p);
                break;
            case UiIcon.Star:
                p.Fill(Star(50, 54, 46, 19, 5, 3));
                break;
            case UiIcon.Play:
                p.Fill(Polygon(6, 32, 20, 80, 50, 32, 80));
                break;
            case UiIcon.Pause:
                p.Fill(Union(Rect(24, 18, 42, 82, 5), Rect(58, 18, 76, 82, 5)));
                break;
            case UiIcon.Home:
                // The cut runs to y 90, past the wall's bottom at 88, so no thin strip closes the
                // doorway.
                p.Fill(Union(Polygon(4, 50, 12, 92, 48, 8, 48), Rect(20, 42, 80, 88, 4), Rect(65, 16, 76, 40, 1)))
                    .Erase(Rect(42, 60, 58, 90, 3));
                break;
            case UiIcon.Restart:
                // The arc sweeps 280 degrees; the arrow head at 310 points into the gap that is
                // left.
                p.Fill(Union(Arc(50, 54, 30, 11, 30, 310), ArrowHead(new Vector2(50, 54), 30, 310, 15, 13)));
                break;
            case UiIcon.Next:
                p.Fill(Union(Line(14, 50, 62, 50, 13), Polygon(3, 52, 20, 88, 50, 52, 80)));
                break;
            case UiIcon.Back:
                p.Fill(Union(Line(38, 50, 86, 50, 13), Polygon(3, 48, 20, 12, 50, 48, 80)));
                break;
            case UiIcon.Settings:
                PaintGear(p);
                break;
            case UiIcon.Music:
                p.Fill(Union(
                    Ellipse(30, 76, 13, 10), Ellipse(72, 68, 13, 10),
                    Rect(37, 22, 44, 76), Rect(79, 12, 86, 68),
                    Polygon(0, 37, 22, 86, 12, 86, 27, 37, 37)));
                break;
            case UiIcon.Sound:
                p.Fill(Union(Rect(10, 37, 30, 63, 3), Polygon(2, 28, 37, 52, 16, 52, 84, 28, 63)))
                    .Fill(Union(Arc(54, 50, 15, 8, 50, 130), Arc(54, 50, 31, 8, 45, 135)));
                break;
            case UiIcon.Vibration:
                p.Fill(Subtract(Rect(33, 14, 67, 86, 8), Rect(40, 23, 60, 73, 2)))
                    .Fill(Circle(50, 79.5f, 3))
                    .Fill(Union(Zigzag(22, 14, 5.5f), Zigzag(78, 86, 5.5f)));
                break;
            case UiIcon.Close:
                p.Fill(Union(Line(24, 24, 76, 76, 15), Line(76, 24, 24, 76, 15)));
                break;
            case UiIcon.Advert:
                p.Fill(Rect(8, 22, 92, 78, 12)).Erase(Polygon(3, 41, 35, 65, 50, 41, 65));
                break;
            case UiIcon.Timer:
                p.Fill(Union(Ring(50, 57, 31, 9), Rect(42, 8, 58, 17, 3), Rect(46.5f, 14, 53.5f, 27), Line(75, 27, 81, 21, 8)))
                    .Fill(Union(Line(50, 57, 50, 37, 7), Line(50, 57, 63, 64, 7), Circle(50, 57, 6)));
                break;
            case UiIcon.Check:
                p.Fill(Union(Line(18, 52, 41, 75, 15), Line(41, 75, 83, 28, 15)));
                break;
            case UiIcon.Plus:
                p.Fill(Union(Line(50, 18, 50, 82, 15), Line(18, 50, 82, 50, 15)));
                break;
        }
    }

    private static void PaintRifle(SpritePainter p)
    {
        p.Fill(Union(
            Polygon(2, 4, 47, 30, 46, 33, 57, 14, 67, 5, 65),
            Rect(28, 45, 63, 56, 2),
            Rect(61, 48, 92, 52.5f, 1),
            Rect(90, 46.5f, 97, 54, 1),
            Polygon(1.5f, 40, 54, 48, 54, 45, 68, 37, 67),
            Rect(50, 54, 57, 65, 1.5f)));
        // Painted second, so the 0.85 grey wins where these parts overlap the white ones.
        p.Fill(Union(
            Rect(35, 33, 60, 41, 4),
            Polygon(1, 57, 31.5f, 66, 29.5f, 66, 44.5f, 57, 42.5f),
            Rect(40, 40, 44, 46),
            Rect(52, 40, 56, 46)), 0.85f);
    }

    private static void PaintGear(SpritePainter p)
    {
        var parts = new Func<Vector2, float>[9];
        parts[0] = Circle(50, 50, 31);
        for (var i = 0; i < 8; i++)
        {
            // The tooth is built at the top, from y 4 to 24, then turned in 45-degree steps. The
            // disc's top is at y 19, so the tooth sinks 5 units into it and leaves no gap.
            parts[i + 1] = Rotated(Box(50, 14, 9, 10, 2.5f), 50, 50, i * 45f);
        }

        p.Fill(Subtract(Union(parts), Circle(50, 50, 13)));
    }

    private static Func<Vector2, float> Rotated(Func<Vector2, float> shape, float cx, float cy, float degrees)
    {
        // The sample point is turned the opposite way instead of the shape, hence the minus. With
        // 90 degrees, a point right of the centre reads the shape above it, so the top tooth
        // appears on the right.
        var a = -degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(a);
        return q =>
        {
            var d = q - new Vector2(cx, cy);
            return shape(new Vector2(cx + (d.X * cos) - (d.Y * sin), cy + (d.X * sin) + (d.Y * cos)));
        };
    }

    /// <summary>
    /// Inner and outer are x positions, so 22, 14 and 78, 86 give mirrored sides.
    /// </summary>
    private static Func<Vector2, float> Zigzag(float inner, float outer, float thickness) =>
        Union(
            Line(inner, 28, outer, 39, thickness),
            Line(outer, 39, inner, 50, thickness),
            Line(inner, 50, outer, 61, thickness),
            Line(outer, 61, inner, 72, thickness));

    /// <summary>An arrow head at a point of a circle, pointing along the clockwise tangent.</summary>
    private static Func<Vector2, float> ArrowHead(Vector2 centre, float radius, float degrees, float length, float halfWidth)
    {
        var tip = PointOnCircle(centre, radius, degrees);
        var a = degrees * MathF.PI / 180f;
        var tangent = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var normal = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        // The head's foremost corner lies a full length ahead of the circle point; the other two
        // sit 2 units behind it, so the head overlaps the stroke's end.
        var front = tip + (tangent * length);
        var left = tip + (normal * halfWidth) - (tangent * 2f);
        var right = tip - (normal * halfWidth) - (tangent * 2f);
        return Polygon(1.5f, front.X, front.Y, left.X, left.Y, right.X, right.Y);
    }
}
