/*
 * Chooses the lit shader's texturing from the texture alone, holding no state.
 */
using Longshot.Platform.Rendering;

namespace Longshot.Platform.Raylib.Rendering;

/// <summary>Which texturing each procedural texture needs.</summary>
internal static class LitTexturings
{
    /// <summary>
    /// None is tested first, so Glows is never asked about it.
    /// </summary>
    public static LitTexturing Of(ProceduralTexture texture) =>
        texture == ProceduralTexture.None ? LitTexturing.Untextured
        : TexturePainter.Glows(texture) ? LitTexturing.Glowing
        : LitTexturing.Textured;
}
