using System.Numerics;
using Longshot.Platform.Services;

namespace Longshot.Platform.UI;

/// <summary>A scale and a translation that map reference pixels to window pixels.</summary>
internal readonly record struct UiSpace(Vector2 Scale, Vector2 Offset)
{
    public static UiSpace Identity => new(Vector2.One, Vector2.Zero);

    public Vector2 Map(Vector2 point) => (point * Scale) + Offset;

    public ScreenRect Map(ScreenRect rect)
    {
        var min = Map(rect.Min);
        var size = rect.Size * Scale;
        return new ScreenRect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>This space followed by a scaling about a point of it.</summary>
    public UiSpace ScaledAbout(Vector2 point, Vector2 scale) =>
        scale == Vector2.One ? this : new(Scale * scale, Map(point - (point * scale)));
}

public sealed partial class UiRect
{
    /// <summary>The rectangle in its parent's reference pixels and the space that maps them to the window.</summary>
    internal (ScreenRect Local, UiSpace Space) Resolve()
    {
        var parent = ParentRect;
        if (parent is null)
        {
            return ResolveRoot();
        }

        var (parentLocal, parentSpace) = parent.Resolve();
        return Place(parentLocal, parentSpace);
    }

    internal (ScreenRect Local, UiSpace Space) ResolveRoot()
    {
        var width = Math.Max(Device.ScreenWidth, 1);
        var height = Math.Max(Device.ScreenHeight, 1);
        var canvas = Owner.GetComponent<UiCanvas>();
        if (canvas is null)
        {
            return Place(new ScreenRect(0f, 0f, width, height), UiSpace.Identity);
        }

        var scale = canvas.ScaleFactorFor(width, height);
        return (new ScreenRect(0f, 0f, width / scale, height / scale), new UiSpace(new Vector2(scale), Vector2.Zero));
    }

    /// <summary>Places this rectangle inside a parent rectangle given in the parent's own space.</summary>
    internal (ScreenRect Local, UiSpace Space) Place(ScreenRect parent, UiSpace parentSpace)
    {
        var min = parent.PointAt(AnchorMin) + OffsetMin;
        var max = parent.PointAt(AnchorMax) + OffsetMax;
        var local = ScreenRect.FromMinMax(min, max);
        var scale = Transform.LocalScale;
        var space = parentSpace.ScaledAbout(local.PointAt(Pivot), new Vector2(scale.X, scale.Y));
        return (local, space);
    }
}
