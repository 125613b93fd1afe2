using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

/// <summary>A showroom of every figure role, every animation state and every vehicle, for screenshots and eyeballing.</summary>
public static class LineupScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Lineup";

    /// <summary>Fills the scene; runs inside the scene load.</summary>
    public static void Build()
    {
        var lighting = new SceneObject("Lighting").AddComponent<SceneLighting>();
        lighting.Settings = new LightingSettings
        {
            SkyTop = Colors.Hex(0x5C8FD6),
            SkyHorizon = Colors.Hex(0xCFE2F2),
            FogColor = Colors.Hex(0xCFE2F2),
            FogStart = 60,
            FogEnd = 300,
        };
        Parts.Static("Floor", null, ShapeKey.Plane(120, 120), SurfaceMaterial.Get(Colors.Hex(0x9AA0A6), texture: ProceduralTexture.Concrete, textureScale: 8), Vector3.Zero);

        var roles = Enum.GetValues<FigureRole>();
        for (var i = 0; i < roles.Length; i++)
        {
            Figures.Create(roles[i], roles[i].ToString(), null, new Vector3(-6f + i * 1.5f, 0, 6), 180f, i);
        }
        var states = HumanoidPoses.States.Where(s => s.Name != HumanoidPoses.Carry).Select(s => s.Name).ToArray();
        for (var i = 0; i < states.Length; i++)
        {
            var f = Figures.Create(FigureRole.Civilian, states[i], null, new Vector3(-9.5f + (i % 10) * 2.1f, 0, 12 + (i / 10) * 3f), 160f, i);
            var anim = f.GetComponent<AnimationStateController>()!;
            anim.Play(states[i]);
            anim.Advance(0.7f);
        }
        Vehicles.Car("Car", null, new Vector3(-12, 0, 24), 150, 0x2F6DB5);
        Vehicles.Van("Van", null, new Vector3(-6.5f, 0, 24), 160, 0xE8E4DA);
        Vehicles.PoliceCar("Police Car", null, new Vector3(-1, 0, 24), 200);
        Vehicles.Truck("Truck", null, new Vector3(5, 0, 26), 160);
        Vehicles.Helicopter("Helicopter", null, new Vector3(14, 0, 27), 215);
        for (var i = 0; i < Rifles.Count; i++)
        {
            Rifles.Create(i, Rifles.NameOf(i), null, new Vector3(-3.3f + i * 1.1f, 1.3f + (i % 2) * 0.25f, 1.2f), new Vector3(0, 0, -90));
        }
        Props.Bag("Bag", null, new Vector3(-7, 0, 9));
        Props.Box("Box", null, new Vector3(-6.2f, 0, 9));
        Props.Bomb("Bomb", null, new Vector3(-5.5f, 0, 9));
        Props.Barrel("Barrel", null, new Vector3(7, 0, 9));
        Props.Crate("Crate", null, new Vector3(8.2f, 0, 9.5f), 20);
        Props.StreetLamp("Lamp", null, new Vector3(10, 0, 12), -90, true);
        Props.Bench("Bench", null, new Vector3(10.5f, 0, 16), -90);
        Props.Hydrant("Hydrant", null, new Vector3(9, 0, 9));
        Props.TrafficCone("Cone", null, new Vector3(6, 0, 9.5f));
        Props.Palm("Palm", null, new Vector3(-13, 0, 14), 30);
        Props.Tree("Tree", null, new Vector3(-15, 0, 20));
        var cam = Parts.Node("Main Camera", null, new Vector3(0, 3.4f, -5f));
        cam.Transform.LookAt(new Vector3(0, 1.2f, 12f));
        var c = cam.AddComponent<SceneCamera>();
        c.IsMain = true;
        c.FieldOfView = 62;
        StaticBatcher.Bake(new SceneObject("Scenery"));
    }
}
