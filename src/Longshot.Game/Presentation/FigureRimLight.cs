using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Presentation;

/// <summary>
/// A night set's rim light: every figure catches a thin edge of pale light round its silhouette, so
/// a dark-clad man on a dark street still shows against it through the scope. The outlines (the
/// accessibility setting) take its place while they are on. Placed in the set; <see cref="ActorOutlines"/> draws it.
/// </summary>
public sealed class FigureRimLight : Component
{
    /// <summary>The live one of the scene, set when it is created.</summary>
    public static FigureRimLight? instance;

    /// <summary>Colour of the rim.</summary>
    public UiColor colour = UiColor.FromBytes(62, 72, 96);

    /// <summary>The rim colour of the running scene, or null where the set has none.</summary>
    public static UiColor? Current => instance.IsLive() && instance.IsActiveAndEnabled ? instance.colour : null;

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;
}
