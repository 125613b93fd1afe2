/*
 * Assembles rifle models from simple parts, choosing sizes, colours and optional pieces from the
 * RifleLook row of the rifle number. Create works from the receiver outwards and keeps track of
 * where the barrel ends, since a suppressor or brake moves that point; only then does it place the
 * muzzle and its flash. The flash is built switched off and waits under the muzzle to be
 * activated. PlayerRigs hangs a model under the eye camera. Nothing here is static, so rifles,
 * flashes and shells can move.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Prefabs;

/// <summary>
/// The seven rifle models (by rifle number), pointing along +Z with the grip at the origin; each
/// has a "Muzzle" child at the barrel's end holding an inactive "Muzzle Flash", and an
/// "Ejection Port" where spent shells appear.
/// </summary>
public static class Rifles
{
    /// <summary>Number of rifle models.</summary>
    public const int Count = 7;

    /// <summary>Name of the barrel-end object.</summary>
    public const string MuzzleName = "Muzzle";

    /// <summary>Name of the flash object under the muzzle.</summary>
    public const string FlashName = "Muzzle Flash";

    static readonly SurfaceMaterial Lens = SurfaceMaterial.Get(Colors.Hex(0x1D3550), new Vector3(0.05f, 0.12f, 0.2f));
    /// <summary>
    /// Unlit, so the flash looks just as bright in a dark scene.
    /// </summary>
    static readonly SurfaceMaterial Flash = SurfaceMaterial.Get(Colors.Hex(0xFFD070), new Vector3(3f, 2.2f, 0.9f), unlit: true);
    static readonly SurfaceMaterial Brass = SurfaceMaterial.Get(Colors.Hex(0xC9A040), new Vector3(0.08f, 0.06f, 0.02f));

    /// <summary>The display name of a rifle model.</summary>
    public static string NameOf(int rifle) => RifleLook.All[Math.Clamp(rifle, 0, Count - 1)].Name;

    /// <summary>Builds rifle model <paramref name="rifle"/> (clamped to 0..6). Scene builders call it.</summary>
    public static SceneObject Create(int rifle, string name, Transform? parent, Vector3 position, Vector3 euler = default)
    {
        // Out-of-range numbers fall back to the nearest model: -1 gives the first, 9 the last.
        // Count must match the length of RifleLook.All: larger, and the index could run past the
        // end; smaller, and the last rifles could not be reached.
        var look = RifleLook.All[Math.Clamp(rifle, 0, Count - 1)];
        var root = Parts.Node(name, parent, position, euler);
        var t = root.Transform;
        var body = SurfaceMaterial.Of(look.Body);
        var wood = SurfaceMaterial.Of(look.Furniture);
        var metal = SurfaceMaterial.Of(0x1C1D1F);

        // The receiver spans z from -0.09 to 0.25 and y from 0 to 0.06; the barrel, magazine and
        // scope offsets below are fitted to those faces.
        Parts.Box("Receiver", t, new Vector3(0.05f, 0.06f, 0.34f), body, new Vector3(0, 0.03f, 0.08f));
        Parts.Box("Fore End", t, new Vector3(0.06f, 0.06f, 0.36f), wood, new Vector3(0, 0.0f, 0.42f));
        // The barrel starts at the receiver's front, z = 0.25. The first rifle's 0.55 barrel thus
        // ends at 0.8.
        var barrelEnd = 0.25f + look.BarrelLength;
        // Cylinders stand along Y, so a quarter turn about X lays the barrel along Z.
        Parts.Shape("Barrel", t, ShapeKey.Cylinder(0.012f, look.BarrelLength, 6), metal, new Vector3(0, 0.035f, 0.25f + look.BarrelLength * 0.5f), new Vector3(90, 0, 0));
        Parts.Box("Grip", t, new Vector3(0.04f, 0.11f, 0.05f), wood, new Vector3(0, -0.05f, -0.02f), new Vector3(-15, 0, 0));
        Parts.Box("Trigger Guard", t, new Vector3(0.015f, 0.04f, 0.07f), metal, new Vector3(0, -0.02f, 0.04f));
        Parts.Box("Stock", t, new Vector3(0.05f, 0.09f, 0.34f), wood, new Vector3(0, -0.02f, -0.22f));
        Parts.Box("Butt Pad", t, new Vector3(0.055f, 0.13f, 0.03f), metal, new Vector3(0, -0.03f, -0.4f));
        if (look.Thumbhole)
        {
            Parts.Box("Cheek Rest", t, new Vector3(0.05f, 0.04f, 0.18f), wood, new Vector3(0, 0.05f, -0.2f));
        }
        // Parts.Box rounds sizes to centimetres, so 0.012 is drawn as 0.01. Cylinders and spheres
        // keep their exact size, which matters for parts this thin.
        Parts.Box("Bolt Handle", t, new Vector3(0.06f, 0.012f, 0.012f), metal, new Vector3(0.05f, 0.04f, 0.0f));
        Parts.Shape("Bolt Knob", t, ShapeKey.Sphere(0.014f, 6), metal, new Vector3(0.08f, 0.04f, 0.0f));
        var mag = look.BoxMagazine ? new Vector3(0.035f, 0.09f, 0.08f) : new Vector3(0.03f, 0.03f, 0.08f);
        // Half its own height down, so either magazine has its top at y = 0, against the
        // receiver's underside.
        Parts.Box("Magazine", t, mag, metal, new Vector3(0, -mag.Y * 0.5f, 0.12f));
        if (look.Rail)
        {
            Parts.Box("Rail", t, new Vector3(0.03f, 0.012f, 0.3f), metal, new Vector3(0, 0.066f, 0.08f));
        }

        // Height of the scope's axis. The mounts reach up to 0.095, and the lowest point of even
        // the thinnest tube is about 0.09, so they meet.
        var scopeY = 0.11f;
        Parts.Shape("Scope Tube", t, ShapeKey.Cylinder(look.ScopeRadius * 0.7f, look.ScopeLength, 8), metal, new Vector3(0, scopeY, 0.08f), new Vector3(90, 0, 0));
        // Centred on the tube's front end, so the bell reaches 0.04 beyond it.
        Parts.Shape("Objective Bell", t, ShapeKey.Cylinder(look.ScopeRadius, 0.08f, 8), metal, new Vector3(0, scopeY, 0.08f + look.ScopeLength * 0.5f), new Vector3(90, 0, 0));
        Parts.Shape("Eyepiece", t, ShapeKey.Cylinder(look.ScopeRadius * 0.85f, 0.06f, 8), metal, new Vector3(0, scopeY, 0.08f - look.ScopeLength * 0.5f), new Vector3(90, 0, 0));
        // The lens lies on the bell's front face, 0.04 past the tube's end: for a 0.32 scope, 0.12
        // + 0.16 = 0.28. Half its thickness stands out, which keeps it visible.
        Parts.Shape("Objective Lens", t, ShapeKey.Cylinder(look.ScopeRadius * 0.9f, 0.005f, 8), Lens, new Vector3(0, scopeY, 0.12f + look.ScopeLength * 0.5f), new Vector3(90, 0, 0));
        Parts.Box("Scope Mount", t, new Vector3(0.02f, 0.04f, 0.03f), metal, new Vector3(0, 0.075f, 0.0f));
        Parts.Box("Scope Mount", t, new Vector3(0.02f, 0.04f, 0.03f), metal, new Vector3(0, 0.075f, 0.18f));
        Parts.Shape("Turret", t, ShapeKey.Cylinder(0.014f, 0.03f, 6), metal, new Vector3(0, scopeY + look.ScopeRadius * 0.8f, 0.08f));

        // A suppressor takes precedence if a look asks for both muzzle devices; no row does.
        if (look.Suppressor)
        {
            Parts.Shape("Suppressor", t, ShapeKey.Cylinder(0.024f, 0.2f, 8), metal, new Vector3(0, 0.035f, barrelEnd + 0.09f), new Vector3(90, 0, 0));
            // The suppressor is 0.2 long and overlaps the barrel by 0.01, so the end moves by
            // 0.19. The fourth rifle goes from 0.85 to 1.04.
            barrelEnd += 0.19f;
        }
        else if (look.Brake)
        {
            Parts.Box("Muzzle Brake", t, new Vector3(0.034f, 0.03f, 0.07f), metal, new Vector3(0, 0.035f, barrelEnd + 0.03f));
            // Moves the end to just inside the brake's front face, so the muzzle is not left
            // behind at the bare barrel.
            barrelEnd += 0.06f;
        }
        if (look.Bipod)
        {
            // The legs are fixed under the fore end, which spans z from 0.24 to 0.6, so barrel
            // length does not affect them.
            Parts.Box("Bipod Leg", t, new Vector3(0.012f, 0.2f, 0.012f), metal, new Vector3(-0.03f, -0.09f, 0.55f), new Vector3(-20, 0, 12));
            Parts.Box("Bipod Leg", t, new Vector3(0.012f, 0.2f, 0.012f), metal, new Vector3(0.03f, -0.09f, 0.55f), new Vector3(-20, 0, -12));
        }

        // Must come after the suppressor and brake steps, because it needs the final barrelEnd.
        var muzzle = Parts.Node(MuzzleName, t, new Vector3(0, 0.035f, barrelEnd));
        // The core is 0.14 long, so at 0.06 ahead its back end sits 0.01 inside the muzzle.
        // Switching off the flash's root hides the spikes and the light with it.
        MuzzleFlash(muzzle.Transform, new Vector3(0, 0, 0.06f)).SetActive(false);
        // An empty marker just outside the receiver's side wall at x = 0.025, on the bolt's side,
        // so shells do not appear inside the rifle.
        Parts.Node("Ejection Port", t, new Vector3(0.03f, 0.04f, 0.1f));
        return root;
    }

    /// <summary>A muzzle flash: a hot core, two crossed spikes and the light they throw about.</summary>
    public static SceneObject MuzzleFlash(Transform? parent, Vector3 position)
    {
        // Returned active; a caller that wants it hidden until a shot, as Create does, switches it
        // off.
        var flash = Parts.Node(FlashName, parent, position);
        Parts.Box("Flash Core", flash.Transform, new Vector3(0.05f, 0.05f, 0.14f), Flash, Vector3.Zero);
        // The two spikes are turned 45 degrees either way about the barrel's axis, so they form an
        // X when seen from the front.
        Parts.Box("Flash Spike", flash.Transform, new Vector3(0.16f, 0.02f, 0.03f), Flash, Vector3.Zero, new Vector3(0, 0, 45));
        Parts.Box("Flash Spike", flash.Transform, new Vector3(0.16f, 0.02f, 0.03f), Flash, Vector3.Zero, new Vector3(0, 0, -45));
        // The light sits on the flash's own root, so it goes on and off with the visible parts.
        var glow = flash.AddComponent<PointLight>();
        glow.Color = new Vector3(2.5f, 1.8f, 0.8f);
        glow.Range = 6f;
        return flash;
    }

    /// <summary>A spent brass case, for the ejection effect to throw.</summary>
    public static SceneObject Shell(string name, Transform? parent, Vector3 position)
    {
        var shell = Parts.Node(name, parent, position);
        // Laid along Z like the barrel. The 0.006 radius survives because only boxes are rounded
        // to centimetres.
        Parts.Shape("Case", shell.Transform, ShapeKey.Cylinder(0.006f, 0.05f, 6), Brass, Vector3.Zero, new Vector3(90, 0, 0));
        return shell;
    }
}
