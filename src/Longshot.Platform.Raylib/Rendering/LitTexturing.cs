namespace Longshot.Platform.Raylib.Rendering;

/// <summary>
/// How a draw's texture enters the lit shader. Every value the pixel stage takes is interpolated
/// by the software rasteriser, its set-up per triangle on the loop thread, so each program carries
/// only what its texture needs.
/// </summary>
internal enum LitTexturing
{
    /// <summary>Plain white: the whole colour, fog included, is worked out per vertex.</summary>
    Untextured,

    /// <summary>A texture sampled per pixel, scaled by the lit colour and topped by emission and fog.</summary>
    Textured,

    /// <summary>As <see cref="Textured"/>, where the texture's alpha also marks texels that glow.</summary>
    Glowing,
}
