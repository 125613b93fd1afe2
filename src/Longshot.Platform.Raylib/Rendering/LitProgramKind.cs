namespace Longshot.Platform.Raylib.Rendering;

/// <summary>Which of the lit shader's programs a draw uses.</summary>
internal enum LitProgramKind
{
    /// <summary>Surfaces lit by the sun and the sky only: outlines, and everything when no point light is near.</summary>
    Plain,

    /// <summary>Merged scenery and moving parts in world space, each vertex with its own surface; lit like <see cref="Plain"/>.</summary>
    Merged,

    /// <summary>Surfaces that also take the pass's point lights.</summary>
    PointLit,

    /// <summary>Moving parts merged in world space, each vertex with its own surface, under the pass's point lights.</summary>
    MergedPointLit,

    /// <summary>The sky sphere round the eye.</summary>
    Sky,
}
