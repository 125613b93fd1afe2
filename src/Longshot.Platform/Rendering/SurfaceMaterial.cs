using System.Numerics;

namespace Longshot.Platform.Rendering;

/// <summary>
/// How a surface looks: base colour (times the mesh's vertex colours and the texture), emitted
/// colour, a procedural texture tiled every <see cref="TextureScale"/> metres, and whether light
/// and fog apply. Shared instances come from <see cref="Get"/>; an effect that changes its
/// material every frame (a flashing light) makes its own with <c>new</c>.
/// </summary>
public sealed class SurfaceMaterial
{
    static readonly Dictionary<MaterialKey, SurfaceMaterial> SharedByKey = [];
    static readonly Lock Gate = new();
    static int nextId;

    /// <summary>Makes a material of its own, not shared with any other drawer.</summary>
    public SurfaceMaterial(Vector4 baseColor, Vector3 emissive = default, ProceduralTexture texture = ProceduralTexture.None, float textureScale = 4f, bool unlit = false)
    {
        Id = Interlocked.Increment(ref nextId);
        BaseColor = baseColor;
        Emissive = emissive;
        Texture = texture;
        TextureScale = textureScale > 1e-3f ? textureScale : 1f;
        Unlit = unlit;
    }

    /// <summary>Process-wide identity.</summary>
    public int Id { get; }

    /// <summary>Surface colour, multiplied by vertex colours and texture. Read every drawn frame.</summary>
    public Vector4 BaseColor { get; set; }

    /// <summary>Light the surface gives off regardless of lighting; read every drawn frame.</summary>
    public Vector3 Emissive { get; set; }

    /// <summary>The procedural texture on the surface.</summary>
    public ProceduralTexture Texture { get; set; }

    /// <summary>Metres covered by one repeat of the texture.</summary>
    public float TextureScale { get; set; }

    /// <summary>True when neither light nor fog applies (sky, flashes).</summary>
    public bool Unlit { get; set; }

    /// <summary>True for a see-through surface: drawn after the solid ones, blended by the base colour's alpha, both sides.</summary>
    public bool Translucent { get; set; }

    /// <summary>The shared material for these values; the same values give the same instance. Any phase.</summary>
    public static SurfaceMaterial Get(Vector4 baseColor, Vector3 emissive = default, ProceduralTexture texture = ProceduralTexture.None, float textureScale = 4f, bool unlit = false)
    {
        var key = new MaterialKey(baseColor, emissive, texture, textureScale, unlit);
        lock (Gate)
        {
            if (!SharedByKey.TryGetValue(key, out var m))
            {
                m = new SurfaceMaterial(baseColor, emissive, texture, textureScale, unlit);
                SharedByKey.Add(key, m);
            }
            return m;
        }
    }

    /// <summary>A plain shared material of one colour.</summary>
    public static SurfaceMaterial Of(uint rgb) => Get(Colors.Hex(rgb));

    /// <summary>A shared material that glows in its own colour.</summary>
    public static SurfaceMaterial Glow(uint rgb, float strength = 1f)
    {
        var c = Colors.Hex(rgb);
        return Get(c, new Vector3(c.X, c.Y, c.Z) * strength);
    }

    readonly record struct MaterialKey(Vector4 BaseColor, Vector3 Emissive, ProceduralTexture Texture, float TextureScale, bool Unlit);
}
