using Longshot.Platform.Core;

namespace Longshot.Platform.UI;

/// <summary>
/// The root of a user-interface tree: its rectangle fills the window, and everything under it is laid
/// out in reference pixels scaled to the window. Canvases draw in <see cref="SortOrder"/> order, then in
/// creation order; within a canvas, objects draw in hierarchy order (later siblings on top).
/// </summary>
public sealed class UiCanvas : Component
{
    /// <summary>The resolution screens are designed for.</summary>
    public float ReferenceWidth { get; set; } = 1280f;

    /// <summary>The resolution screens are designed for.</summary>
    public float ReferenceHeight { get; set; } = 720f;

    /// <summary>0 scales with the window's width, 1 with its height; values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Higher orders draw on top and take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per reference pixel for a window size (the blend is taken in log space).</summary>
    public float ScaleFactorFor(float windowWidth, float windowHeight)
    {
        var byWidth = MathF.Log(Math.Max(windowWidth, 1f) / Math.Max(ReferenceWidth, 1f));
        var byHeight = MathF.Log(Math.Max(windowHeight, 1f) / Math.Max(ReferenceHeight, 1f));
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Exp(byWidth + ((byHeight - byWidth) * match));
    }

    /// <summary>When created: makes sure the engine has a UI system to draw and hit-test this canvas.</summary>
    protected override void OnCreated() => UiSystem.Install(Owner.Engine);

    /// <summary>Window pixels per reference pixel at the current window size.</summary>
    public float ScaleFactor => ScaleFactorFor(Services.Device.ScreenWidth, Services.Device.ScreenHeight);
}
