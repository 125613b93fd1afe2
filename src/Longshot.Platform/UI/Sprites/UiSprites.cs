using System.Collections.Concurrent;

namespace Longshot.Platform.UI;

/// <summary>
/// The interface's sprites, drawn by code the first time each is asked for and kept for the run:
/// rounded panels and buttons (nine-sliced), a pill for bars and sliders, a disc, an outline and the icons.
/// All are white, so an image's colour tints them.
/// </summary>
public static class UiSprites
{
    /// <summary>Icon size in texture pixels (drawn sharp up to about 190 window pixels).</summary>
    public const int IconSize = 192;

    private static readonly ConcurrentDictionary<UiIcon, UiSprite> Icons = new();
    private static readonly ConcurrentDictionary<int, UiSprite> Shades = new();
    private static readonly ConcurrentDictionary<int, UiSprite> LockedShades = new();
    private static readonly Lazy<UiSprite> PanelSprite = new(() => Rounded("panel", 96, 36, 1f, 1f));
    private static readonly Lazy<UiSprite> ButtonSprite = new(() => Rounded("button", 96, 28, 1f, 0.8f));
    private static readonly Lazy<UiSprite> PillSprite = new(() => Rounded("pill", 64, 32, 1f, 1f));
    private static readonly Lazy<UiSprite> OutlineSprite = new(MakeOutline);
    private static readonly Lazy<UiSprite> DiscSprite = new(() => new SpritePainter(128, 128).Fill(Shapes.Circle(50, 50, 49)).ToSprite("disc"));

    /// <summary>A rounded rectangle for panels and cards (sliced; corners of 18 reference pixels).</summary>
    public static UiSprite Panel => PanelSprite.Value;

    /// <summary>A rounded rectangle shaded from top to bottom for buttons (sliced; corners of 14 reference pixels).</summary>
    public static UiSprite Button => ButtonSprite.Value;

    /// <summary>A fully rounded bar for tracks, fills and chips (sliced).</summary>
    public static UiSprite Pill => PillSprite.Value;

    /// <summary>The rim of a rounded rectangle, for highlighted cards (sliced).</summary>
    public static UiSprite Outline => OutlineSprite.Value;

    /// <summary>A filled circle (round buttons, slider handles, radial timers).</summary>
    public static UiSprite Disc => DiscSprite.Value;

    /// <summary>
    /// A flat rounded rectangle like <see cref="Button"/> in a grey level from 0 (black) to 1 (white), so
    /// that one tint gives darker and lighter looks of the same control; the same level gives the same sprite.
    /// </summary>
    public static UiSprite Shade(float level)
    {
        var key = (int)MathF.Round(Math.Clamp(level, 0f, 1f) * 100f);
        return Shades.GetOrAdd(key, static k => Rounded($"shade {k}", 96, 28, k / 100f, k / 100f));
    }

    /// <summary>
    /// <see cref="Shade"/> with a small padlock in its top-right corner (inside the sliced corner, so it
    /// keeps its size however large the control is): the look of something not yet open.
    /// </summary>
    public static UiSprite LockedShade(float level)
    {
        var key = (int)MathF.Round(Math.Clamp(level, 0f, 1f) * 100f);
        return LockedShades.GetOrAdd(key, static k =>
        {
            var painter = new SpritePainter(96, 96);
            var grey = k / 100f;
            painter.Fill(Shapes.Rect(0.5f, 0.5f, 99.5f, 99.5f, 28 * 100f / 96), grey);
            var lockShape = Shapes.Union(Shapes.Ring(81f, 17f, 5.2f, 2.6f), Shapes.Rect(73.5f, 17f, 88.5f, 29f, 1.5f));
            painter.Fill(lockShape, Math.Min(1f, grey + 0.45f));
            return painter.ToSprite($"locked shade {k}", UiBorder.All(32), 2f);
        });
    }

    /// <summary>An icon sprite.</summary>
    public static UiSprite Icon(UiIcon icon) => Icons.GetOrAdd(icon, static i =>
    {
        var painter = new SpritePainter(IconSize, IconSize);
        IconArt.Paint(i, painter);
        return painter.ToSprite($"icon {i}");
    });

    /// <summary>Every shape sprite and icon (the backend may upload them all at start-up).</summary>
    public static IEnumerable<UiSprite> All()
    {
        yield return Panel;
        yield return Button;
        yield return Pill;
        yield return Outline;
        yield return Disc;
        foreach (var icon in Enum.GetValues<UiIcon>())
        {
            yield return Icon(icon);
        }
    }

    /// <summary>
    /// A rounded square of <paramref name="size"/> texture pixels at two texture pixels per reference
    /// pixel, so its corners stay sharp on windows up to twice the reference size.
    /// </summary>
    private static UiSprite Rounded(string name, int size, int radiusPixels, float top, float bottom)
    {
        var painter = new SpritePainter(size, size);
        var radius = radiusPixels * 100f / size;
        painter.Fill(Shapes.Rect(0.5f, 0.5f, 99.5f, 99.5f, radius), p => top + ((bottom - top) * Math.Clamp((p.Y - 20f) / 60f, 0f, 1f)));
        var inset = radiusPixels + 4;
        return painter.ToSprite(name, UiBorder.All(Math.Min(inset, size / 2)), 2f);
    }

    private static UiSprite MakeOutline()
    {
        var painter = new SpritePainter(96, 96);
        var radius = 36 * 100f / 96;
        painter.Fill(Shapes.Subtract(Shapes.Rect(0.5f, 0.5f, 99.5f, 99.5f, radius), Shapes.Rect(4.7f, 4.7f, 95.3f, 95.3f, radius - 4.2f)));
        return painter.ToSprite("outline", UiBorder.All(40), 2f);
    }
}
