/*
 * Assembles a helicopter and a six-wheeled truck from simple shapes placed in the local space of a
 * root node, so the position and yaw given to the root carry all the parts. The helicopter keeps
 * moving after the build: its blades hang from two nodes with Spinner components, and Whirr adds a
 * looping sound to the main one. The truck uses the shared Lamps, Tyre and Finish helpers, with
 * Finish last because it marks only the parts that exist by then. The helicopter skips Finish, so
 * its parts are not marked static here.
 */
using System.Numerics;
using Longshot.Game.Audio;
using Longshot.Platform.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Prefabs;

public static partial class Vehicles
{
    /// <summary>Name of the helicopter's main rotor, which turns by itself.</summary>
    public const string RotorName = "Rotor";

    /// <summary>The rotors' loudness: a helicopter across the city is heard, not deafening.</summary>
    public const float RotorVolume = 0.35f;

    /// <summary>A helicopter standing on its skids, main and tail rotors turning.</summary>
    public static SceneObject Helicopter(string name, Transform? parent, Vector3 position, float yaw, uint color = 0x2F3B2A)
    {
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        var t = root.Transform;
        var paint = SurfaceMaterial.Of(color);
        Parts.Shape("Fuselage", t, ShapeKey.Capsule(0.95f, 4.2f, 10), paint, new Vector3(0, 1.45f, 0.2f), new Vector3(90, 0, 0));
        Parts.Shape("Canopy", t, ShapeKey.Sphere(0.85f, 10), Glass, new Vector3(0, 1.6f, 1.5f));
        Parts.Box("Tail Boom", t, new Vector3(0.35f, 0.4f, 4.2f), paint, new Vector3(0, 1.75f, -3.6f));
        Parts.Box("Tail Fin", t, new Vector3(0.1f, 1.2f, 0.7f), paint, new Vector3(0, 2.3f, -5.5f));
        Parts.Box("Stabiliser", t, new Vector3(1.4f, 0.06f, 0.4f), paint, new Vector3(0, 1.8f, -4.9f));
        Parts.Box("Engine Cowl", t, new Vector3(1f, 0.5f, 1.8f), paint, new Vector3(0, 2.45f, -0.3f));
        // Multiplying x and the roll by side mirrors the parts: the struts stand at x -0.75 and
        // 0.75 with rolls of 15 and -15 degrees.
        foreach (var side in new[] { -1f, 1f })
        {
            Parts.Box(side < 0 ? "Skid L" : "Skid R", t, new Vector3(0.1f, 0.1f, 3.6f), Trim, new Vector3(0.9f * side, 0.05f, 0.2f));
            Parts.Box(side < 0 ? "Strut FL" : "Strut FR", t, new Vector3(0.08f, 0.7f, 0.08f), Trim, new Vector3(0.75f * side, 0.4f, 1.1f), new Vector3(0, 0, -15 * side));
            Parts.Box(side < 0 ? "Strut RL" : "Strut RR", t, new Vector3(0.08f, 0.7f, 0.08f), Trim, new Vector3(0.75f * side, 0.4f, -0.7f), new Vector3(0, 0, -15 * side));
        }
        Parts.Shape("Mast", t, ShapeKey.Cylinder(0.1f, 0.35f, 6), Trim, new Vector3(0, 2.85f, -0.2f));
        // The node shares the mast's x and z and the blades are centred on it, so they turn about
        // their middle; two crossed boxes give four arms.
        var rotor = Parts.Node(RotorName, t, new Vector3(0, 3.05f, -0.2f));
        Parts.Box("Blade A", rotor.Transform, new Vector3(0.3f, 0.04f, 10.5f), Trim, Vector3.Zero);
        Parts.Box("Blade B", rotor.Transform, new Vector3(10.5f, 0.04f, 0.3f), Trim, Vector3.Zero);
        Parts.Shape("Hub", rotor.Transform, ShapeKey.Cylinder(0.25f, 0.15f, 8), Rim, Vector3.Zero);
        // No axis is set, so Spinner's default of Y holds; 900 degrees per second is 2.5 turns a
        // second.
        rotor.AddComponent<Spinner>().DegreesPerSecond = 900f;
        rotor.AddComponent<Presentation.CaptionOnAppear>().cue = Audio.CaptionCue.Helicopter;
        Whirr(rotor);
        var tail = Parts.Node("Tail Rotor", t, new Vector3(0.15f, 2.4f, -5.6f));
        Parts.Box("Tail Blade A", tail.Transform, new Vector3(0.04f, 1.4f, 0.14f), Trim, Vector3.Zero);
        Parts.Box("Tail Blade B", tail.Transform, new Vector3(0.04f, 0.14f, 1.4f), Trim, Vector3.Zero);
        var spin = tail.AddComponent<Spinner>();
        // The tail blades are thin along X and lie in the YZ plane, so they must turn about X; the
        // default Y would swing them round the vertical.
        spin.Axis = Vector3.UnitX;
        spin.DegreesPerSecond = 1500f;
        return root;
    }

    // The rotors are heard while the helicopter is there: a loop that starts as it shows and stops with it.
    private static void Whirr(SceneObject rotor)
    {
        var source = rotor.AddComponent<AudioSource>();
        source.Clip = SoundBank.Shared.Find(SoundNames.Rotor);
        source.Loop = true;
        source.Volume = RotorVolume;
        source.PlayOnEnable = true;
        // With no audio system or no mixer, the group is left unset here and the build carries on.
        if (AudioSystem.Of(Engine.Current)?.Mixer is { } mixer) source.MixerGroup = GameMixer.Sound(mixer);
    }

    /// <summary>A lorry: cab and box trailer on six tyres.</summary>
    public static SceneObject Truck(string name, Transform? parent, Vector3 position, float yaw, uint cabColor = 0xC43B2E, uint boxColor = 0xD9D6CC, bool parked = false)
    {
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        var t = root.Transform;
        var cab = SurfaceMaterial.Of(cabColor);
        Parts.Box("Cab", t, new Vector3(2.4f, 2.1f, 2.2f), cab, new Vector3(0, 1.75f, 3.4f));
        Parts.Box("Windscreen", t, new Vector3(2.2f, 0.8f, 0.05f), Glass, new Vector3(0, 2.25f, 4.51f));
        Parts.Box("Grille", t, new Vector3(1.6f, 0.6f, 0.05f), Trim, new Vector3(0, 1.2f, 4.51f));
        Parts.Box("Chassis", t, new Vector3(1.2f, 0.3f, 8.8f), Trim, new Vector3(0, 0.75f, 0));
        Parts.Box("Cargo Box", t, new Vector3(2.5f, 2.8f, 6.2f), SurfaceMaterial.Get(Colors.Hex(boxColor), texture: ProceduralTexture.Corrugated, textureScale: 1.5f), new Vector3(0, 2.3f, -1.2f));
        // The rear needs its own z: mirroring the front would put the lamps at -4.52, clear of the
        // cargo box, whose back face is at -1.2 - 3.1 = -4.3.
        Lamps(t, 0.95f, 4.52f, 1f, rearZ: -4.31f);
        // FourTyres handles two axles, so the three are placed one by one; the names must start
        // with "Tyre" for Tyres to find them.
        Tyre(t, "Tyre FL", new Vector3(-1.05f, 0.5f, 3.3f), 0.5f, parked);
        Tyre(t, "Tyre FR", new Vector3(1.05f, 0.5f, 3.3f), 0.5f, parked);
        Tyre(t, "Tyre ML", new Vector3(-1.05f, 0.5f, -2f), 0.5f, parked);
        Tyre(t, "Tyre MR", new Vector3(1.05f, 0.5f, -2f), 0.5f, parked);
        Tyre(t, "Tyre RL", new Vector3(-1.05f, 0.5f, -3.2f), 0.5f, parked);
        Tyre(t, "Tyre RR", new Vector3(1.05f, 0.5f, -3.2f), 0.5f, parked);
        return Finish(root, parked);
    }
}
