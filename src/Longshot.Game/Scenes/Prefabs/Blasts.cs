using System.Numerics;
using Longshot.Game.Presentation;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Prefabs;

/// <summary>Explosions for vehicles and bombs: hidden until the scenario shows them.</summary>
public static class Blasts
{
    private static readonly SurfaceMaterial Fire = SurfaceMaterial.Get(Colors.Hex(0xFFB030), emissive: new Vector3(3f, 1.6f, 0.4f), unlit: true);
    private static readonly SurfaceMaterial Smoke = SurfaceMaterial.Get(Colors.Hex(0x3A3A3E));

    /// <summary>A fireball with three smoke puffs at a place, hidden; showing it plays the blast (for <c>blastParticles</c> and <c>blast</c>).</summary>
    public static SceneObject Create(string name, Transform parent, Vector3 localPosition)
    {
        var root = Parts.Node(name, parent, Vector3.Zero);
        root.Transform.LocalPosition = localPosition;
        var bloom = root.AddComponent<BlastBloom>();
        bloom.fireball = Parts.Shape("Fireball", root.Transform, ShapeKey.Sphere(0.5f, 10), Fire, Vector3.Zero).Transform;
        bloom.smoke = new Transform[3];
        for (var i = 0; i < bloom.smoke.Length; i++)
        {
            var puff = Parts.Shape($"Smoke {i + 1}", root.Transform, ShapeKey.Sphere(0.5f, 8), Smoke, Vector3.Zero);
            puff.Transform.LocalPosition = new Vector3((i - 1) * 0.6f, 0.8f, (i % 2) * 0.4f);
            bloom.smoke[i] = puff.Transform;
        }

        root.SetActive(false);
        return root;
    }
}
