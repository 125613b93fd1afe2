/*
 * Builds the stair tower of the industrial set from static parts, placed relative to one foot
 * point and parented to the transform passed in. Four full-height posts come first, then one loop
 * adds each storey's flight, landing, frames and braces, and a railed deck closes the top. The
 * foot and the height come from IndustrialAnchors, and the storey height, slopes and deck level
 * follow from them.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;

namespace Longshot.Game.Scenes.Themes;

public static partial class IndustrialTheme
{
    // A scaffold stair tower south-east of the tanks: four posts, a flight of steps per storey
    // turning at each landing, cross braces, and a railed platform at the top looking over the catwalks.
    static void StairTower(Transform t)
    {
        var foot = IndustrialAnchors.StairTowerFoot;
        // The height has to stay a compile-time constant in IndustrialAnchors, because h and
        // storey are both const.
        const float h = IndustrialAnchors.StairTowerHeight;
        const int storeys = 8;
        const float storey = h / storeys;
        const float half = 1.6f;
        foreach (var (x, z) in new[] { (-half, -half), (half, -half), (-half, half), (half, half) })
        {
            Parts.Static("Tower Post", t, new Vector3(0.25f, h, 0.25f), Orange, foot + new Vector3(x, h * 0.5f, z));
        }

        // A flight is the hypotenuse over a run of 2.4 and a rise of one storey. A storey of 1.8
        // would give about 36.9 degrees and a length of 3.
        var rise = MathF.Atan2(storey, 2.4f) * 180f / MathF.PI;
        var flight = MathF.Sqrt((storey * storey) + (2.4f * 2.4f));
        var brace = MathF.Atan2(storey, 2f * half) * 180f / MathF.PI;
        var braceLength = MathF.Sqrt((storey * storey) + (4f * half * half));
        for (var i = 0; i < storeys; i++)
        {
            var y = i * storey;
            // Even storeys climb on the +Z side and odd ones on the -Z side with the tilt
            // reversed. The landing takes the opposite side from its own flight, which is where
            // the next flight runs.
            var up = i % 2 == 0 ? 1f : -1f;
            Parts.Box("Stair Flight", t, new Vector3(flight, 0.12f, 1f), Grating, foot + new Vector3(0, y + (storey * 0.5f), 0.55f * up), new Vector3(0, 0, rise * up), isStatic: true);
            Parts.Static("Tower Landing", t, new Vector3(2f * half, 0.12f, 1.1f), Grating, foot + new Vector3(0, y + storey, -0.5f * up));
            Parts.Static("Tower Frame", t, new Vector3(2f * half, 0.14f, 0.14f), Steel, foot + new Vector3(0, y + storey, half));
            Parts.Static("Tower Frame", t, new Vector3(2f * half, 0.14f, 0.14f), Steel, foot + new Vector3(0, y + storey, -half));
            Parts.Box("Tower Brace", t, new Vector3(braceLength, 0.1f, 0.1f), Steel, foot + new Vector3(0, y + (storey * 0.5f), half), new Vector3(0, 0, brace * up), isStatic: true);
            // The tilt is the reverse of the brace on the +Z face, so the two faces lean opposite
            // ways, and both swap at the next storey.
            Parts.Box("Tower Brace", t, new Vector3(braceLength, 0.1f, 0.1f), Steel, foot + new Vector3(0, y + (storey * 0.5f), -half), new Vector3(0, 0, -brace * up), isStatic: true);
        }

        // The deck is 0.2 thick, so a centre 0.1 above h rests its underside on the post tops. The
        // rails start a further 0.1 up, on its surface.
        var deck = foot + new Vector3(0, h + 0.1f, 0);
        Parts.Static("Tower Platform", t, new Vector3(4.2f, 0.2f, 4.2f), Grating, deck);
        // Rails on the stair's sides only: the north-west edge stays open over the tanks.
        Railing(t, deck + new Vector3(0, 0.1f, -2.1f), 4.2f, 90f);
        Railing(t, deck + new Vector3(2.1f, 0.1f, 0), 4.2f, 0f);
        Parts.Static("Tower Kick Plate", t, new Vector3(4.2f, 0.25f, 0.05f), Hazard, deck + new Vector3(0, 0.22f, -2.1f));
    }
}
