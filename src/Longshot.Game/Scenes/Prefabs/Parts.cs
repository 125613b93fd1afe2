using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Prefabs;

/// <summary>Small helpers the prefab and theme builders use to put shaped, coloured parts together.</summary>
public static class Parts
{
    /// <summary>An empty child object at a local place, turned by Euler angles in degrees.</summary>
    public static SceneObject Node(string name, Transform? parent, Vector3 position, Vector3 euler = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        if (euler != default)
        {
            o.Transform.LocalRotation = EulerAngles.ToQuaternion(euler);
        }
        return o;
    }

    /// <summary>A child object that draws a shape with a material.</summary>
    public static SceneObject Shape(string name, Transform? parent, ShapeKey shape, SurfaceMaterial material, Vector3 position, Vector3 euler = default, bool isStatic = false)
    {
        var o = Node(name, parent, position, euler);
        var d = o.AddComponent<MeshDrawer>().Shape(shape);
        d.Material = material;
        d.IsStatic = isStatic;
        return o;
    }

    /// <summary>A box part of full extent <paramref name="size"/> centred at <paramref name="position"/>.</summary>
    public static SceneObject Box(string name, Transform? parent, Vector3 size, SurfaceMaterial material, Vector3 position, Vector3 euler = default, bool isStatic = false) =>
        Shape(name, parent, ShapeKey.Box(Round(size)), material, position, euler, isStatic);

    /// <summary>A static box for scenery; merged into large meshes when the theme bakes.</summary>
    public static SceneObject Static(string name, Transform? parent, Vector3 size, SurfaceMaterial material, Vector3 position, float yaw = 0f) =>
        Box(name, parent, size, material, position, new Vector3(0, yaw, 0), isStatic: true);

    /// <summary>A static shape for scenery.</summary>
    public static SceneObject Static(string name, Transform? parent, ShapeKey shape, SurfaceMaterial material, Vector3 position, Vector3 euler = default) =>
        Shape(name, parent, shape, material, position, euler, isStatic: true);

    /// <summary>A cylinder lying along X (wheels, pipes), centred at the position.</summary>
    public static SceneObject Wheel(string name, Transform? parent, float radius, float width, SurfaceMaterial material, Vector3 position, int segments = 10) =>
        Shape(name, parent, ShapeKey.Cylinder(radius, width, segments), material, position, new Vector3(0, 0, 90));

    // Sizes are rounded to centimetres so that near-identical parts share one cached mesh.
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
