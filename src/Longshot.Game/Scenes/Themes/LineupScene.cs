/*
 * Lays out a display scene in rows along X: figure roles at the centre, animation states behind
 * them, vehicles at the back, and props and rifles nearer the camera. Build does everything in one
 * pass, from lighting and floor to the main camera, and bakes at the end. The role, state and
 * rifle rows are driven by their own lists, so new entries appear without edits here, but spacing
 * and neighbouring pieces are fixed by hand.
 */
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
            // Roles stand 1.3 apart in enum order and are named after their enum values.
            Figures.Create(roles[i], roles[i].ToString(), null, new Vector3(-3.9f + i * 1.3f, 0, 0), 180f, i);
        }
        // Every animation state, a little way into its motion, on civilians of every variant.
        var states = HumanoidPoses.States.Where(s => s.Name != HumanoidPoses.Carry).ToArray();
        for (var i = 0; i < states.Length; i++)
        {
            // The index also goes in as the last argument, so neighbouring civilians differ in
            // more than their pose.
            var f = Figures.Create(FigureRole.Civilian, states[i].Name, null, new Vector3(-9.9f + i * 1.1f, 0, 4f), 180f, i);
            var anim = f.GetComponent<AnimationStateController>()!;
            // Play has to come before Advance, which moves the current state. The zero speed is
            // there to hold the pose for screenshots.
            anim.Play(states[i].Name);
            anim.Speed = 0f;
            // Loops are moved on by 0.3, and one-shot states by 60 per cent of their length, so a
            // state of length 2 is shown at 1.2.
            anim.Advance(states[i].Loop ? 0.3f : states[i].Length * 0.6f);
        }
        // x = 5.2 is the eighth place of the role row (-3.9 + 7 * 1.3), so an eighth role would
        // stand in the same spot.
        var carrier = Figures.Create(FigureRole.Worker, "Carrying", null, new Vector3(5.2f, 0, 0), 180f, 3);
        var carry = carrier.GetComponent<AnimationStateController>()!;
        carry.Play("Walk");
        // Full weight on layer 1 puts that layer over the walk started on the line above.
        carry.SetLayerWeight(1, 1f);
        // The box is a child of the spine, so it follows the body's motion. A figure without a
        // "Spine" child would throw here.
        Props.Box("Carried Box", carrier.FindDeepChild("Spine")!.Transform, new Vector3(0, 0.05f, 0.35f), 0f, 0.45f);

        Vehicles.Car("Car", null, new Vector3(-11, 0, 12), 160, 0x2F6DB5);
        Vehicles.Van("Van", null, new Vector3(-5.5f, 0, 12.5f), 170, 0xE8E4DA);
        Vehicles.PoliceCar("Police Car", null, new Vector3(0, 0, 12), 190);
        Vehicles.Truck("Truck", null, new Vector3(6.5f, 0, 14), 200);
        Vehicles.Helicopter("Helicopter", null, new Vector3(15, 0, 15), 215);
        Parts.Box("Rifle Table", null, new Vector3(2.6f, 0.06f, 2.4f), SurfaceMaterial.Of(0x5A4030), new Vector3(0, 0.8f, -4.4f));
        for (var i = 0; i < Rifles.Count; i++)
        {
            // The rifles start at z = -5.4 and step by 0.32 on a table that ends at z = -3.2.
            // Seven fit, the last at -3.48; an eighth, at -3.16, would be past the edge.
            Rifles.Create(i, Rifles.NameOf(i), null, new Vector3(-0.6f, 0.9f, -5.4f + i * 0.32f), new Vector3(0, 90, 0));
        }
        Props.Bag("Bag", null, new Vector3(-3.4f, 0, -3f));
        Props.Box("Box", null, new Vector3(-2.7f, 0, -3f));
        Props.Bomb("Bomb", null, new Vector3(-2.1f, 0, -3.2f));
        Props.Barrel("Barrel", null, new Vector3(2.6f, 0, -3f));
        Props.Barrel("Barrel", null, new Vector3(3.3f, 0, -2.7f), 0xB8322C);
        Props.Crate("Crate", null, new Vector3(4.4f, 0, -3f), 20);
        Props.StreetLamp("Lamp", null, new Vector3(11, 0, 8), -90, true);
        Props.Bench("Bench", null, new Vector3(7.5f, 0, -2.5f), 180);
        Props.Hydrant("Hydrant", null, new Vector3(5.8f, 0, -3.2f));
        Props.TrafficCone("Cone", null, new Vector3(-4.4f, 0, -3.2f));
        Props.Bin("Bin", null, new Vector3(9.2f, 0, -2.4f));
        Props.Dumpster("Dumpster", null, new Vector3(-7.5f, 0, -2.5f), 0);
        Props.Palm("Palm", null, new Vector3(-13, 0, 6), 30);
        Props.Tree("Tree", null, new Vector3(13, 0, 6));
        var cam = Parts.Node("Main Camera", null, new Vector3(0, 6.5f, -11f));
        // The camera looks from z = -11 down the middle to z = 4.5, just beyond the row of
        // animation states, so moving rows or widening them may call for a new position or field
        // of view.
        cam.Transform.LookAt(new Vector3(0, 0.2f, 4.5f));
        var c = cam.AddComponent<SceneCamera>();
        c.IsMain = true;
        c.FieldOfView = 52;
        StaticBatcher.Bake(new SceneObject("Scenery"));
    }
}
