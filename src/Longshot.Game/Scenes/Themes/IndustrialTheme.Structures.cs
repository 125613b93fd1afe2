/*
 * Builds the large structures of the industrial set: warehouses, container stacks, the gantry
 * crane and the tower crane. Each builder places static parts under the given transform, mostly by
 * adding half a part's height to a ground-level point, since parts are positioned by their
 * centres. BuildSet calls the builders and passes one seeded random source through the warehouses
 * and then the containers, so the number and order of draws here decide how later pieces look.
 * Nothing is kept between calls apart from the shared materials.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class IndustrialTheme
{
    static readonly SurfaceMaterial RoofSheet = SurfaceMaterial.Get(Colors.Hex(0x6A7078), texture: ProceduralTexture.Corrugated, textureScale: 1.5f);
    static readonly SurfaceMaterial DockDoor = SurfaceMaterial.Get(Colors.Hex(0x9AA0A6), texture: ProceduralTexture.Corrugated, textureScale: 0.8f);

    // A shed with corrugated walls, a pitched roof, dock doors facing the yard (-Z) and roof vents.
    static void Warehouse(Transform t, Vector3 foot, Vector3 size, uint color, Random rng)
    {
        var wall = SurfaceMaterial.Get(Colors.Hex(color), texture: ProceduralTexture.Corrugated, textureScale: 1.5f);
        Parts.Static("Warehouse", t, size, wall, foot + new Vector3(0, size.Y * 0.5f, 0));
        var pitch = 11f;
        // Length of one roof slope from ridge to wall: half the depth divided by the cosine of the
        // pitch. A depth of 26 gives 13 / 0.982, about 13.24.
        var half = size.Z * 0.5f / MathF.Cos(pitch * MathF.PI / 180f);
        // Half the ridge height, not all of it: a slope's centre lies a quarter of the depth from
        // the ridge, so it is raised by this much. A depth of 26 gives about 1.26, with the ridge
        // about 2.53 above the walls.
        var rise = size.Z * 0.25f * MathF.Tan(pitch * MathF.PI / 180f);
        // The extra 0.6 and 0.4 make the sheets overhang the walls. The two slopes take opposite
        // pitch so that they meet over the middle of the shed.
        Parts.Box("Roof", t, new Vector3(size.X + 0.6f, 0.3f, half + 0.4f), RoofSheet, foot + new Vector3(0, size.Y + rise, -size.Z * 0.25f), new Vector3(-pitch, 0, 0), isStatic: true);
        Parts.Box("Roof", t, new Vector3(size.X + 0.6f, 0.3f, half + 0.4f), RoofSheet, foot + new Vector3(0, size.Y + rise, size.Z * 0.25f), new Vector3(pitch, 0, 0), isStatic: true);
        // Each end wall needs two wedges, one per slope, as tall as the ridge (rise * 2). The +Z
        // wedge is turned by 180 degrees so that its high side also faces the ridge. The 0.1 inset
        // is half the wedge's thickness and keeps its outer face flush with the wall.
        Parts.Static("Gable", t, ShapeKey.Wedge(new Vector3(0.2f, rise * 2f, size.Z * 0.5f)), wall, foot + new Vector3(size.X * 0.5f - 0.1f, size.Y + rise, -size.Z * 0.25f));
        Parts.Static("Gable", t, ShapeKey.Wedge(new Vector3(0.2f, rise * 2f, size.Z * 0.5f)), wall, foot + new Vector3(size.X * 0.5f - 0.1f, size.Y + rise, size.Z * 0.25f), new Vector3(0, 180, 0));
        Parts.Static("Gable", t, ShapeKey.Wedge(new Vector3(0.2f, rise * 2f, size.Z * 0.5f)), wall, foot + new Vector3(-size.X * 0.5f + 0.1f, size.Y + rise, -size.Z * 0.25f));
        Parts.Static("Gable", t, ShapeKey.Wedge(new Vector3(0.2f, rise * 2f, size.Z * 0.5f)), wall, foot + new Vector3(-size.X * 0.5f + 0.1f, size.Y + rise, size.Z * 0.25f), new Vector3(0, 180, 0));
        // One door per full 9 units of width, rounded down: 44 gives 4 and 50 gives 5. A shed
        // narrower than 9 gets none, and the loop that divides by doors is then skipped.
        var doors = (int)(size.X / 9f);
        for (var i = 0; i < doors; i++)
        {
            // Centres the doors in equal bays. A width of 44 with 4 doors makes bays of 11 and
            // puts the doors at -16.5, -5.5, 5.5 and 16.5.
            var x = -size.X * 0.5f + (i + 0.5f) * size.X / doors;
            // 2.3 is half the door's height and 1.2 is the height of the dock, so the door stands
            // on the dock's top.
            Parts.Static("Dock Door", t, new Vector3(4.2f, 4.6f, 0.2f), DockDoor, foot + new Vector3(x, 2.3f + 1.2f, -size.Z * 0.5f - 0.05f));
            Parts.Static("Dock", t, new Vector3(5f, 1.2f, 2.4f), SurfaceMaterial.Of(0x6E6E6A), foot + new Vector3(x, 0.6f, -size.Z * 0.5f - 1.2f));
            // The dock's front face is 2.4 out from the wall, so the bumper, 0.1 thick and centred
            // at 2.45, sits against it with its top level with the dock.
            Parts.Static("Dock Bumper", t, new Vector3(5f, 0.3f, 0.1f), Hazard, foot + new Vector3(x, 1.05f, -size.Z * 0.5f - 2.45f));
        }
        Parts.Static("Office Windows", t, new Vector3(size.X * 0.4f, 1.4f, 0.1f), SurfaceMaterial.Get(Colors.Hex(0x2A3A48), new Vector3(0.04f, 0.06f, 0.08f)), foot + new Vector3(0, size.Y - 2.2f, -size.Z * 0.5f - 0.06f));
        for (var i = 0; i < 3; i++)
        {
            // The vents stand along the ridge, at size.Y + rise * 2, at -0.3, 0 and 0.3 of the
            // width.
            Parts.Static("Roof Vent", t, ShapeKey.Cylinder(0.7f, 1.4f, 8), Steel, foot + new Vector3(-size.X * 0.3f + i * size.X * 0.3f, size.Y + rise * 2f + 0.4f, 0));
        }
        // One number is drawn whether or not the sign is made, so the result does not shift the
        // draws of the structures that follow.
        if (rng.NextDouble() < 0.6)
        {
            Parts.Static("Sign", t, new Vector3(10f, 2f, 0.3f), Orange, foot + new Vector3(size.X * 0.2f, size.Y + 1.5f, -size.Z * 0.5f));
        }
    }

    // Rows of containers stacked one to three high east of the yard.
    static void Containers(Transform t, Random rng)
    {
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Next(3) gives 0 to 2, so a stack has 1 to 3 containers. Its height also sets how
                // many draws follow, so changing this alters the later stacks as well.
                var stack = 1 + rng.Next(3);
                // The spacing leaves gaps round a 12.2 by 2.44 container: 1.3 between columns and
                // 0.76 between rows. The shift of up to 0.2 along X below cannot close the column
                // gap.
                var at = new Vector3(22f + col * 13.5f, 0, -22f + row * 3.2f);
                for (var level = 0; level < stack; level++)
                {
                    // Arguments are evaluated left to right, so the shift is drawn before the
                    // colour. The 2.6 step has to match the height used in Container, or the
                    // levels would gap or overlap.
                    Container(t, at + new Vector3(rng.Range(-0.2f, 0.2f), level * 2.6f, 0), rng.Pick(ContainerColors));
                }
            }
        }
        for (var i = 0; i < 6; i++)
        {
            Container(t, new Vector3(-95f, i % 2 * 2.6f, -20f + (i / 2) * 3.2f), rng.Pick(ContainerColors), 90f);
        }
        // A single container set askew in a fixed colour, so it takes nothing from the random
        // source.
        Container(t, new Vector3(-12f, 0, -10f), ContainerColors[0], 25f);
    }

    static void Container(Transform t, Vector3 foot, uint color, float yaw = 0f)
    {
        var paint = SurfaceMaterial.Get(Colors.Hex(color), texture: ProceduralTexture.Corrugated, textureScale: 0.9f);
        // foot is the middle of the container's underside, and 1.3 is half its height.
        Parts.Static("Container", t, new Vector3(12.2f, 2.6f, 2.44f), paint, foot + new Vector3(0, 1.3f, 0), yaw);
    }

    // An orange portal crane straddling the container rows.
    static void GantryCrane(Transform t, Vector3 at)
    {
        const float h = 18f;
        foreach (var x in new[] { -22f, 22f })
        {
            foreach (var z in new[] { -10f, 10f })
            {
                Parts.Static("Crane Leg", t, new Vector3(1.2f, h, 1.2f), Orange, at + new Vector3(x, h * 0.5f, z));
            }
            Parts.Static("Crane Sill", t, new Vector3(1.6f, 1.2f, 22f), Orange, at + new Vector3(x, 0.6f, 0));
            Parts.Static("Crane Tie", t, new Vector3(1f, 1.4f, 20f), Orange, at + new Vector3(x, h - 4f, 0));
        }
        // The girders are 2 thick and centred 1 above h, so they rest on the leg tops. At 50 long
        // they reach 3 past the leg centres at each end.
        Parts.Static("Crane Girder", t, new Vector3(50f, 2f, 1.6f), Orange, at + new Vector3(0, h + 1f, -9f));
        Parts.Static("Crane Girder", t, new Vector3(50f, 2f, 1.6f), Orange, at + new Vector3(0, h + 1f, 9f));
        Parts.Static("Trolley", t, new Vector3(4f, 2f, 20f), Yellow, at + new Vector3(6f, h + 2.5f, 0));
        Parts.Static("Cab", t, new Vector3(2.4f, 2.2f, 2.4f), White, at + new Vector3(6f, h + 0.2f, -7f));
        // The cable spans h - 7 to h + 1, from inside the girder level down into the top of the
        // spreader. Trolley, cab, cable and spreader share x = 6 and have to move together.
        Parts.Static("Hoist Cable", t, new Vector3(0.1f, 8f, 0.1f), Steel, at + new Vector3(6f, h - 3f, 0));
        Parts.Static("Spreader", t, new Vector3(12f, 0.6f, 2.4f), Yellow, at + new Vector3(6f, h - 7.2f, 0));
    }

    // A tower crane behind the sheds: a braced mast, a long jib and its counter-jib.
    static void TowerCrane(Transform t, Vector3 at)
    {
        const float h = 48f;
        for (var i = 0; i < 4; i++)
        {
            // The low bit of i picks the X side and its half picks the Z side, which gives the
            // four corners once each.
            var x = i % 2 == 0 ? -1f : 1f;
            var z = i < 2 ? -1f : 1f;
            Parts.Static("Mast Chord", t, new Vector3(0.35f, h, 0.35f), Yellow, at + new Vector3(x, h * 0.5f, z));
        }
        // Runs at 3, 7 and so on up to 47, with the X faces braced 2 higher than the Z faces. The
        // last pair, at 49, is above the chords but inside the slewing unit.
        for (var y = 3f; y < h; y += 4f)
        {
            Parts.Static("Mast Brace", t, new Vector3(2.3f, 0.25f, 0.25f), Yellow, at + new Vector3(0, y, -1f));
            Parts.Static("Mast Brace", t, new Vector3(2.3f, 0.25f, 0.25f), Yellow, at + new Vector3(0, y, 1f));
            Parts.Static("Mast Brace", t, new Vector3(0.25f, 0.25f, 2.3f), Yellow, at + new Vector3(-1f, y + 2f, 0));
            Parts.Static("Mast Brace", t, new Vector3(0.25f, 0.25f, 2.3f), Yellow, at + new Vector3(1f, y + 2f, 0));
        }
        Parts.Static("Slewing Unit", t, new Vector3(3f, 2.5f, 3f), Yellow, at + new Vector3(0, h + 1.2f, 0));
        Parts.Static("Operator Cab", t, new Vector3(1.8f, 2f, 2f), White, at + new Vector3(1.8f, h + 0.6f, -1.5f));
        // The jib spans x from -58 to 2 and the counter-jib from 2 to 18, so they meet end to end
        // beside the mast.
        Parts.Static("Jib", t, new Vector3(60f, 1.4f, 1.4f), Yellow, at + new Vector3(-28f, h + 3f, 0));
        Parts.Static("Counter Jib", t, new Vector3(16f, 1.2f, 2f), Yellow, at + new Vector3(10f, h + 3f, 0));
        Parts.Static("Counterweight", t, new Vector3(3f, 3f, 2.4f), SurfaceMaterial.Of(0x6E6E6A), at + new Vector3(16f, h + 1.5f, 0));
        Parts.Static("Apex", t, new Vector3(0.8f, 8f, 0.8f), Yellow, at + new Vector3(0, h + 6.5f, 0));
        // The cable is 20 long and runs from the jib's centre line at h + 3 down to h - 17, where
        // it ends inside the load.
        Parts.Static("Hook Cable", t, new Vector3(0.08f, 20f, 0.08f), Steel, at + new Vector3(-40f, h - 7f, 0));
        Parts.Static("Hook Load", t, new Vector3(3f, 1.2f, 3f), Hazard, at + new Vector3(-40f, h - 17.5f, 0));
    }
}
