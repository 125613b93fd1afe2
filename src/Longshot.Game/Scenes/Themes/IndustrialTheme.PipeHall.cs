/*
 * Builds the pipe hall from its anchor's centre and size, in world axes with no heading. Long
 * surfaces are laid as two halves, then a loop repeats the column and truss frame along X, and a
 * table of runs places the pipes. Heights are tied together: the sleepers carry the low pipes, and
 * the risers start from the green one.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class IndustrialTheme
{
    static readonly SurfaceMaterial HallWall = SurfaceMaterial.Get(Colors.Hex(0x8A9098), texture: ProceduralTexture.Corrugated, textureScale: 1.5f);
    static readonly SurfaceMaterial GreenPipe = SurfaceMaterial.Of(0x3F7F4A);

    // An open steel hall east of the site road: columns and roof trusses with no sheeting, a corrugated
    // back wall, pipe runs low along the back and high overhead, and a painted walkway down the middle.
    static void PipeHall(Transform t)
    {
        var c = IndustrialAnchors.PipeHallCentre;
        var size = IndustrialAnchors.PipeHallSize;
        const float h = 7f;
        var hx = size.X * 0.5f;
        var hz = size.Y * 0.5f;
        var floor = SurfaceMaterial.Get(Colors.Hex(0x9A978F), texture: ProceduralTexture.Concrete, textureScale: 4f);
        // Each half is hx long and centred a quarter of the length from the middle: with 44
        // metres, two 22 metre pieces at x 139 and 161 that meet at 150.
        foreach (var side in new[] { -0.25f, 0.25f })
        {
            var x = c.X + (size.X * side);
            // A slab 0.1 thick centred on zero has its top at 0.05, the height that HallFloor
            // returns and that the drums and crate stand on.
            Parts.Static("Hall Floor", t, new Vector3(hx, 0.1f, size.Y), floor, new Vector3(x, 0f, c.Z));
            Parts.Static("Hall Back Wall", t, new Vector3(hx, h, 0.2f), HallWall, new Vector3(x, h * 0.5f, c.Z - hz - 0.1f));
            Parts.Static("Hall Eave", t, new Vector3(hx, 0.4f, 0.3f), Orange, new Vector3(x, h, c.Z - hz));
            Parts.Static("Hall Eave", t, new Vector3(hx, 0.4f, 0.3f), Orange, new Vector3(x, h, c.Z + hz));
            Parts.Static("Walkway Line", t, new Vector3(hx, 0.02f, 0.15f), Yellow, new Vector3(x, 0.06f, c.Z + 0.2f));
            Parts.Static("Walkway Line", t, new Vector3(hx, 0.02f, 0.15f), Yellow, new Vector3(x, 0.06f, c.Z + 3.4f));
        }

        // The roof rises 1.6 from eave to ridge over half the width: for hz 7 the slope is about
        // 12.9 degrees and the rafter about 7.18 long.
        var rafter = MathF.Atan2(1.6f, hz) * 180f / MathF.PI;
        var rafterLength = MathF.Sqrt((hz * hz) + (1.6f * 1.6f));
        // Frames stand every 5.5 metres from end to end, nine for a length of 44. The 0.01 margin
        // keeps the last frame if the steps add up slightly over.
        for (var x = c.X - hx; x <= c.X + hx + 0.01f; x += 5.5f)
        {
            Parts.Static("Hall Column", t, new Vector3(0.4f, h, 0.4f), Orange, new Vector3(x, h * 0.5f, c.Z - hz));
            Parts.Static("Hall Column", t, new Vector3(0.4f, h, 0.4f), Orange, new Vector3(x, h * 0.5f, c.Z + hz));
            Parts.Static("Truss Tie", t, new Vector3(0.25f, 0.25f, size.Y), Steel, new Vector3(x, h, c.Z));
            // Each rafter is centred halfway up the rise and halfway to the ridge; the opposite
            // pitches make the pair meet over the middle.
            Parts.Box("Truss Rafter", t, new Vector3(0.25f, 0.25f, rafterLength), Steel, new Vector3(x, h + 0.8f, c.Z - (hz * 0.5f)), new Vector3(-rafter, 0, 0), isStatic: true);
            Parts.Box("Truss Rafter", t, new Vector3(0.25f, 0.25f, rafterLength), Steel, new Vector3(x, h + 0.8f, c.Z + (hz * 0.5f)), new Vector3(rafter, 0, 0), isStatic: true);
            Parts.Static("Pipe Hanger", t, new Vector3(0.06f, 1f, 0.06f), Steel, new Vector3(x, h - 0.5f, c.Z - 1f));
            // Tops out at 0.5, just under the low pipes: the largest has its underside at 0.95 -
            // 0.45 = 0.5.
            Parts.Static("Pipe Sleeper", t, new Vector3(0.3f, 0.5f, 3.6f), SurfaceMaterial.Of(0x6E6E6A), new Vector3(x, 0.25f, c.Z - hz + 2.4f));
        }

        // Low runs along the back wall, high runs overhead; both leave the walkway clear.
        (float Z, float Y, float R, SurfaceMaterial M)[] runs =
        [
            (c.Z - hz + 1.2f, 0.95f, 0.45f, Pipe),
            (c.Z - hz + 2.4f, 0.95f, 0.4f, GreenPipe),
            (c.Z - hz + 3.5f, 0.85f, 0.32f, Steel),
            (c.Z - 1.4f, 5.9f, 0.3f, Yellow),
            (c.Z - 0.5f, 6.3f, 0.25f, Pipe),
        ];
        foreach (var run in runs)
        {
            // The extra 6 metres carry each pipe 3 metres past both ends of the hall.
            Parts.Static("Hall Pipe", t, ShapeKey.Cylinder(run.R, size.X + 6f, 8), run.M, new Vector3(c.X, run.Y, run.Z), new Vector3(0, 0, 90));
        }

        foreach (var x in new[] { c.X - 12f, c.X + 9f })
        {
            // Shares its Z with the green run and starts at 0.9, inside that pipe, so the joint
            // shows no gap; moving the run means moving the risers.
            Parts.Static("Riser", t, ShapeKey.Cylinder(0.3f, 5f, 8), GreenPipe, new Vector3(x, 3.4f, c.Z - hz + 2.4f));
            Parts.Static("Valve Wheel", t, ShapeKey.Cylinder(0.45f, 0.08f, 10), Yellow, new Vector3(x, 2.2f, c.Z - hz + 2.9f), new Vector3(90, 0, 0));
        }

        Props.Barrel("Drum", t, new Vector3(c.X + hx - 2f, 0.05f, c.Z + hz - 1.5f), 0xE0761E);
        Props.Barrel("Drum", t, new Vector3(c.X + hx - 2.8f, 0.05f, c.Z + hz - 1.2f), 0x2F6FA8);
        Props.Crate("Crate", t, new Vector3(c.X - hx + 3f, 0.05f, c.Z + hz - 1.6f), 12f);
    }
}
