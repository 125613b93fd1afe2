using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertTheme
{
    static readonly SurfaceMaterial Burlap = SurfaceMaterial.Get(Colors.Hex(0xB49A6A), texture: ProceduralTexture.Sand, textureScale: 2f);
    static readonly SurfaceMaterial BurlapDark = SurfaceMaterial.Get(Colors.Hex(0x9A8258), texture: ProceduralTexture.Sand, textureScale: 2f);
    static readonly SurfaceMaterial Planks = SurfaceMaterial.Of(0x7A5A38);
    static readonly SurfaceMaterial Iron = SurfaceMaterial.Get(Colors.Hex(0x8C8A84), texture: ProceduralTexture.Corrugated, textureScale: 1.5f);

    /// <summary>
    /// A set piece that belongs to one level of the outskirts: built apart, baked for a view from
    /// <paramref name="viewpoint"/>, then put under the level's root, so it shows only in that level.
    /// </summary>
    internal static SceneObject OutskirtsPiece(string name, Transform level, Vector3 viewpoint, Action<Transform> build)
    {
        var piece = new SceneObject(name);
        build(piece.Transform);
        var batches = StaticBatcher.Bake(piece, viewpoint, ground: 0f);
        piece.Transform.SetParent(level);
        // The baker leaves its merged meshes at the root of the scene; they go with the level too,
        // or every level would show this one's set piece.
        for (var i = 1; i <= batches; i++)
        {
            SceneObject.Find($"{name} Static Batch {i}")?.Transform.SetParent(level);
        }

        return piece;
    }

    // A wall of filled sandbags, two courses high (about waist height), centred at a foot point and running along its yaw.
    static void Sandbags(Transform t, Vector3 centre, float length, float yaw)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var bags = Math.Max(1, (int)MathF.Round(length / 1.1f));
        for (var course = 0; course < 2; course++)
        {
            var offset = course == 0 ? 0f : 0.55f;
            var count = course == 0 ? bags : bags - 1;
            for (var i = 0; i < count; i++)
            {
                var x = -length * 0.5f + offset + (i + 0.5f) * (length / bags);
                var at = centre + Vector3.Transform(new Vector3(x, 0.27f + course * 0.5f, 0), q);
                Parts.Static("Sandbag", t, new Vector3(1.05f, 0.5f, 0.7f - course * 0.1f), (i + course) % 2 == 0 ? Burlap : BurlapDark, at, yaw);
            }
        }
    }

    // A shed of planks with a tin roof.
    static void Shed(Transform t, Vector3 foot, Vector3 size, float yaw)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), q);
        Parts.Static("Shed", t, size, Planks, At(0, size.Y * 0.5f, 0), yaw);
        Parts.Static("Shed Roof", t, new Vector3(size.X + 0.6f, 0.12f, size.Z + 0.6f), Iron, At(0, size.Y + 0.06f, 0), yaw);
        Parts.Static("Shed Door", t, new Vector3(1f, 2f, 0.1f), Doorway, At(0, 1f, size.Z * 0.5f), yaw);
    }
}
