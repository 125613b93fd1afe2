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
        var cam = Parts.Node("Main Camera", null, new Vector3(0, 3.2f, -4f));
        cam.Transform.LookAt(new Vector3(0, 1f, 10f));
        var c = cam.AddComponent<SceneCamera>();
        c.IsMain = true;
        c.FieldOfView = 55;
        StaticBatcher.Bake(new SceneObject("Scenery"));
    }
}
