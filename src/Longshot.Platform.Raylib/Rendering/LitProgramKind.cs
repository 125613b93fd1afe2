namespace Longshot.Platform.Raylib.Rendering;

/// <summary>Which of the lit shader's programs a draw uses.</summary>
internal enum LitProgramKind
{
    /// <summary>Surfaces lit by the sun and the sky only: merged scenery, outlines, and everything when no point light is near.</summary>
    Plain,

    /// <summary>Surfaces that also take the pass's point lights.</summary>
    PointLit,

    /// <summary>The sky sphere round the eye.</summary>
    Sky,
}
