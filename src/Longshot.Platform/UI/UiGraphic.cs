using Longshot.Platform.Core;

namespace Longshot.Platform.UI;

/// <summary>
/// Something drawn in a rectangle: an image, a raw image or a text. Drawn in hierarchy order by the
/// window's user-interface renderer after the 3D pass; hit by the pointer when <see cref="RaycastTarget"/>
/// is set. Needs a <see cref="UiRect"/> on the same object.
/// </summary>
public abstract class UiGraphic : Component
{
    private UiRect? rect;

    /// <summary>The colour the graphic is tinted with; its alpha is multiplied by the alpha groups above it.</summary>
    public UiColor Color { get; set; } = UiColor.White;

    /// <summary>True when the graphic takes the pointer (and so hides what lies under it from the pointer).</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a button or slider puts over <see cref="Color"/> for its current look.</summary>
    public UiColor StateTint { get; internal set; } = UiColor.White;

    /// <summary>The rectangle the graphic fills.</summary>
    public UiRect Rect => rect ??= Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();
}
