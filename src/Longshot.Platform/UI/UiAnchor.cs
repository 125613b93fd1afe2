using System.Numerics;

namespace Longshot.Platform.UI;

/// <summary>The nine points of a rectangle that layouts and text alignment refer to.</summary>
public enum UiAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Conversions of <see cref="UiAnchor"/>.</summary>
public static class UiAnchorExtensions
{
    /// <summary>The anchor as normalised coordinates (0,0 top left; 1,1 bottom right).</summary>
    public static Vector2 ToPoint(this UiAnchor anchor)
    {
        var i = (int)anchor;
        return new Vector2((i % 3) * 0.5f, (i / 3) * 0.5f);
    }
}
