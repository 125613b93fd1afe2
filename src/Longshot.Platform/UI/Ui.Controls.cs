using System.Numerics;

namespace Longshot.Platform.UI;

/// <summary>The colour schemes of built buttons.</summary>
public enum UiButtonStyle
{
    /// <summary>Accent background, dark label: the action that moves the player on.</summary>
    Primary,
    /// <summary>Grey background, light label.</summary>
    Secondary,
    /// <summary>Red background, light label.</summary>
    Danger,
}

public static partial class Ui
{
    /// <summary>
    /// A rounded button with a label, an icon, or both (icon left of the label); <paramref name="onClick"/>
    /// becomes its first configured click call. The label is the child "Label", the icon the child "Icon".
    /// </summary>
    public static UiButton Button(
        this UiRect parent,
        string name,
        UiLayout layout,
        string? text = null,
        UiIcon? icon = null,
        Action? onClick = null,
        UiButtonStyle style = UiButtonStyle.Primary)
    {
        var (background, foreground) = style switch
        {
            UiButtonStyle.Secondary => (UiTheme.Secondary, UiTheme.Text),
            UiButtonStyle.Danger => (UiTheme.Danger, UiTheme.Text),
            _ => (UiTheme.Accent, UiColor.FromBytes(28, 22, 16)),
        };
        var image = parent.Image(name, layout, UiSprites.Button, background);
        var button = image.Owner.AddComponent<UiButton>();
        button.TargetGraphic = image;
        if (onClick is not null)
        {
            button.OnClick.AddCall(onClick);
        }

        var height = KnownHeight(layout);
        var iconSize = height * 0.52f;
        var pad = height * 0.3f;
        if (icon is { } which)
        {
            var iconLayout = text is null
                ? UiLayout.Centered(iconSize, iconSize)
                : UiLayout.At(UiAnchor.Left, iconSize, iconSize, pad);
            image.Rect.Icon("Icon", iconLayout, which, foreground);
        }

        if (text is not null)
        {
            var left = icon is null ? pad * 0.5f : pad + iconSize + (pad * 0.35f);
            var label = image.Rect.Text("Label", UiLayout.Stretch(left, 0f, pad * 0.5f, 0f), text, MathF.Min(30f, height * 0.42f), UiAnchor.Center, UiFontStyle.Bold, foreground);
            label.Wrap = false;
        }

        return button;
    }

    /// <summary>A round button showing only an icon.</summary>
    public static UiButton IconButton(
        this UiRect parent,
        string name,
        UiLayout layout,
        UiIcon icon,
        Action? onClick = null,
        UiButtonStyle style = UiButtonStyle.Secondary)
    {
        var button = parent.Button(name, layout, null, icon, onClick, style);
        var image = (UiImage)button.TargetGraphic!;
        image.Sprite = UiSprites.Disc;
        image.ImageType = UiImageType.Simple;
        image.PreserveAspect = true;
        return button;
    }

    /// <summary>The label text of a built button, or null.</summary>
    public static UiText? LabelOf(UiButton button) => button.Owner.FindChild("Label")?.GetComponent<UiText>();

    /// <summary>
    /// A slider: rounded track, accent fill up to a round handle (no handle for read-outs such as a
    /// loading bar). <paramref name="onChanged"/> becomes its first configured value call.
    /// </summary>
    public static UiSlider Slider(
        this UiRect parent,
        string name,
        UiLayout layout,
        float min = 0f,
        float max = 1f,
        float value = 0f,
        Action<float>? onChanged = null,
        bool handle = true)
    {
        var rect = parent.Rect(name, layout);
        var slider = rect.Owner.AddComponent<UiSlider>();
        var height = KnownHeight(layout);
        var half = handle ? height * 0.5f : 0f;
        var track = rect.Image("Background", UiLayout.Anchored(0f, 0.3f, 1f, 0.7f), UiSprites.Pill, UiTheme.Surface);
        var area = track.Rect.Rect("Fill Area", UiLayout.Stretch(half, 0f, half, 0f));
        var fill = area.Image("Fill", UiLayout.Fill, UiSprites.Pill, UiTheme.Accent);
        fill.RaycastTarget = false;
        fill.Rect.OffsetMin = new Vector2(-half, 0f);
        slider.FillRect = fill.Rect;
        if (handle)
        {
            var slide = rect.Rect("Handle Slide Area", UiLayout.Stretch(half, 0f, half, 0f));
            var knob = slide.Image("Handle", UiLayout.Fill, UiSprites.Disc, UiTheme.Text);
            knob.PreserveAspect = true;
            knob.Rect.OffsetMin = new Vector2(-half, 0f);
            knob.Rect.OffsetMax = new Vector2(half, 0f);
            slider.HandleRect = knob.Rect;
            slider.TargetGraphic = knob;
        }
        else
        {
            track.RaycastTarget = false;
            slider.Interactable = false;
            slider.Looks = slider.Looks with { Disabled = UiColor.White };
            slider.DisabledContentAlpha = 1f;
        }

        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        if (onChanged is not null)
        {
            slider.OnValueChanged.AddCall(onChanged);
        }

        return slider;
    }

    /// <summary>
    /// A scroll view: a clipped viewport catching drags and the wheel, and a content rectangle of a given
    /// size pinned to its top left (build the items into <see cref="UiScrollView.Content"/>).
    /// </summary>
    public static UiScrollView ScrollView(this UiRect parent, string name, UiLayout layout, Vector2 contentSize, bool horizontal = true, bool vertical = false)
    {
        var back = parent.Image(name, layout, null, UiColor.Clear);
        back.Owner.AddComponent<UiMask>();
        var view = back.Owner.AddComponent<UiScrollView>();
        view.Horizontal = horizontal;
        view.Vertical = vertical;
        view.Content = back.Rect.Rect("Content", UiLayout.At(UiAnchor.TopLeft, contentSize.X, contentSize.Y));
        return view;
    }

    /// <summary>The height a layout gives in reference pixels when its anchors meet vertically; else a usual 64.</summary>
    private static float KnownHeight(UiLayout layout) =>
        layout.AnchorMin.Y == layout.AnchorMax.Y ? MathF.Max(layout.OffsetMax.Y - layout.OffsetMin.Y, 1f) : 64f;
}
