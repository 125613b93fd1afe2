using Longshot.Platform.Core;

namespace Longshot.Platform.UI;

/// <summary>
/// Builders for screens, used by scene builders: each call makes a child object with a rectangle and
/// the right components, styled with <see cref="UiTheme"/>, and returns its main component so that
/// fields can be set and further children added (<c>panel.Rect.Text(...)</c>). Run inside a scene build.
/// </summary>
public static partial class Ui
{
    /// <summary>A root canvas filling the window, scaled from a 1280 × 720 reference; installs the UI system.</summary>
    public static UiRect Canvas(string name, int sortOrder = 0, float matchWidthOrHeight = 0.5f)
    {
        UiSystem.Install(Engine.Current);
        var root = new SceneObject(name);
        var canvas = root.AddComponent<UiCanvas>();
        canvas.SortOrder = sortOrder;
        canvas.MatchWidthOrHeight = matchWidthOrHeight;
        var rect = root.AddComponent<UiRect>();
        rect.Apply(UiLayout.Fill);
        return rect;
    }

    /// <summary>An empty rectangle (a container or a panel root to show and hide).</summary>
    public static UiRect Rect(this UiRect parent, string name, UiLayout layout)
    {
        var child = new SceneObject(name, parent.Transform);
        var rect = child.AddComponent<UiRect>();
        rect.Apply(layout);
        return rect;
    }

    /// <summary>A rounded, dark translucent panel (or another colour).</summary>
    public static UiImage Panel(this UiRect parent, string name, UiLayout layout, UiColor? color = null)
    {
        var image = parent.Image(name, layout, UiSprites.Panel, color ?? UiTheme.Panel);
        image.ImageType = UiImageType.Sliced;
        return image;
    }

    /// <summary>An image of a sprite, or a plain colour rectangle when the sprite is null.</summary>
    public static UiImage Image(this UiRect parent, string name, UiLayout layout, UiSprite? sprite = null, UiColor? color = null)
    {
        var rect = parent.Rect(name, layout);
        var image = rect.Owner.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Color = color ?? UiColor.White;
        image.ImageType = sprite is { Border.IsSet: true } ? UiImageType.Sliced : UiImageType.Simple;
        return image;
    }

    /// <summary>An icon that keeps its shape and lets the pointer through.</summary>
    public static UiImage Icon(this UiRect parent, string name, UiLayout layout, UiIcon icon, UiColor? color = null)
    {
        var image = parent.Image(name, layout, UiSprites.Icon(icon), color ?? UiTheme.Text);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text label.</summary>
    public static UiText Text(
        this UiRect parent,
        string name,
        UiLayout layout,
        string text,
        float size = 30f,
        UiAnchor alignment = UiAnchor.Center,
        UiFontStyle style = UiFontStyle.Regular,
        UiColor? color = null)
    {
        var rect = parent.Rect(name, layout);
        var label = rect.Owner.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Style = style;
        label.Color = color ?? UiTheme.Text;
        return label;
    }

    /// <summary>A bold heading with a soft shadow.</summary>
    public static UiText Heading(this UiRect parent, string name, UiLayout layout, string text, float size = 52f, UiAnchor alignment = UiAnchor.Center)
    {
        var label = parent.Text(name, layout, text, size, alignment, UiFontStyle.Bold);
        label.Effect = UiTextEffect.Shadow;
        label.EffectColor = new UiColor(0f, 0f, 0f, 0.55f);
        label.EffectDistance = new System.Numerics.Vector2(0f, 3f);
        return label;
    }

    /// <summary>A group that sets the opacity and pointer rules of everything built under it.</summary>
    public static UiAlphaGroup Group(this UiRect parent, string name, UiLayout layout, float alpha = 1f)
    {
        var rect = parent.Rect(name, layout);
        var group = rect.Owner.AddComponent<UiAlphaGroup>();
        group.Alpha = alpha;
        return group;
    }

    /// <summary>A raw image showing a texture source (a render target), letting the pointer through.</summary>
    public static UiRawImage RawImage(this UiRect parent, string name, UiLayout layout, ITextureSource? source = null)
    {
        var rect = parent.Rect(name, layout);
        var raw = rect.Owner.AddComponent<UiRawImage>();
        raw.Source = source;
        raw.RaycastTarget = false;
        return raw;
    }

    /// <summary>
    /// A bar: a rounded track with a rounded fill image cut horizontally; returns the fill, whose
    /// <see cref="UiImage.FillAmount"/> shows the value.
    /// </summary>
    public static UiImage Bar(this UiRect parent, string name, UiLayout layout, float fill = 1f, UiColor? color = null)
    {
        var track = parent.Image(name, layout, UiSprites.Pill, UiTheme.Surface);
        track.RaycastTarget = false;
        var bar = track.Rect.Image("Fill", UiLayout.Stretch(3f), UiSprites.Pill, color ?? UiTheme.Accent);
        bar.FillMethod = UiFillMethod.Horizontal;
        bar.FillAmount = fill;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>A radial fill (a countdown ring) over a faint disc; returns the fill image.</summary>
    public static UiImage RadialFill(this UiRect parent, string name, UiLayout layout, float fill = 1f, UiColor? color = null)
    {
        var back = parent.Image(name, layout, UiSprites.Disc, UiTheme.Surface);
        back.PreserveAspect = true;
        back.RaycastTarget = false;
        var ring = back.Rect.Image("Fill", UiLayout.Fill, UiSprites.Disc, color ?? UiTheme.Accent);
        ring.PreserveAspect = true;
        ring.FillMethod = UiFillMethod.Radial;
        ring.FillOrigin = UiFillOrigin.Top;
        ring.FillAmount = fill;
        ring.RaycastTarget = false;
        return ring;
    }
}
