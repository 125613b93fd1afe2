namespace Longshot.Platform.Rendering;

/// <summary>
/// The procedural surface textures, generated once at start-up. Each tiles over
/// <see cref="SurfaceMaterial.TextureScale"/> metres. A texel's alpha below 1 marks light emitted
/// by the surface itself (lit windows, lamps), which the night does not darken.
/// </summary>
public enum ProceduralTexture
{
    /// <summary>Plain white: the material's colours alone.</summary>
    None,
    /// <summary>A facade with a grid of windows, some lit.</summary>
    WindowGrid,
    /// <summary>A facade with dark windows (day scenes).</summary>
    WindowGridDark,
    /// <summary>Fine warm grain with ripples.</summary>
    Sand,
    /// <summary>Grey speckle with slab joints.</summary>
    Concrete,
    /// <summary>Dark grain.</summary>
    Asphalt,
    /// <summary>Asphalt with a dashed centre line and edge lines; the road runs along V.</summary>
    AsphaltMarkings,
    /// <summary>Vertical corrugation, for containers and sheds.</summary>
    Corrugated,
    /// <summary>Adobe plaster with blotches.</summary>
    Plaster,
    /// <summary>Diagonal warning stripes.</summary>
    HazardStripes,
    /// <summary>Brick courses.</summary>
    Brick,
}
