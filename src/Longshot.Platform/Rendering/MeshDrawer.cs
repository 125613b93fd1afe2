using Longshot.Platform.Core;

namespace Longshot.Platform.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform. Scenery marked <see cref="IsStatic"/>
/// is merged into large meshes by <see cref="StaticBatcher"/> at the end of a scene build, and
/// the drawer is then switched off. The renderer reads drawers every drawn frame.
/// </summary>
public sealed class MeshDrawer : Component
{
    /// <summary>The mesh drawn; nothing is drawn while it is null.</summary>
    public MeshData? Mesh { get; set; }

    /// <summary>How the mesh looks; a null material draws plain white.</summary>
    public SurfaceMaterial? Material { get; set; }

    /// <summary>True for scenery that never moves and may be merged with its neighbours.</summary>
    public bool IsStatic { get; set; }

    /// <summary>
    /// Beyond this distance in metres from the camera the drawer is skipped; 0 draws at any distance.
    /// Given for the usual field of view: a camera that sees a narrower one (a scope) draws it as much
    /// farther as it magnifies.
    /// </summary>
    public float DrawDistance { get; set; }

    /// <summary>
    /// A colour (RGBA, 0 to 1) for a thin rim of a few pixels round the mesh, drawn over whatever lies
    /// behind it; null draws none. The outline setting writes it on the figures that carry meaning.
    /// </summary>
    public System.Numerics.Vector4? Outline { get; set; }

    /// <summary>True for a drawer made by the batcher (its mesh is already in world space).</summary>
    public bool IsBatch { get; internal set; }

    /// <summary>Sets the mesh from the shared cache by shape. Any phase; scene builders call it.</summary>
    public MeshDrawer Shape(ShapeKey key)
    {
        Mesh = MeshCache.Shared.Get(key);
        return this;
    }
}
