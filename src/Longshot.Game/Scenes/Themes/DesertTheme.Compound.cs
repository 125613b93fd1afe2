/*
 * Assembles the desert's walled compound from static boxes and props in a single pass: walls and
 * gateway, then the house, then the yard's contents. Wall and gate measurements come from
 * DesertAnchors, so levels that place points through the same anchors agree with what is built.
 * Everything is offset from the yard's middle except the two rocks at the end, which follow their
 * own anchor.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertTheme
{
    /// <summary>
    /// A walled compound north-west of the village: adobe walls head high with a gateway in the
    /// north wall facing the open desert, a house with a water tank, a car, crates and a washing line
    /// inside. <paramref name="at"/> is the middle of the yard.
    /// </summary>
    internal static void Compound(Transform t, Vector3 at)
    {
        var wall = SurfaceMaterial.Get(Colors.Hex(0xCFA57A), texture: ProceduralTexture.Plaster, textureScale: 5f);
        var half = DesertAnchors.CompoundHalfSize;
        var gate = DesertAnchors.CompoundGateWidth * 0.5f;
        // Length of wall on each side of the gateway: 14 - 2 = 12, so the two north pieces cover
        // -14 to -2 and 2 to 14.
        var side = half.X - gate;
        Parts.Static("Compound Wall", t, new Vector3(half.X * 2f, 2.6f, 0.5f), wall, at + new Vector3(0, 1.3f, -half.Y));
        Parts.Static("Compound Wall", t, new Vector3(0.5f, 2.6f, half.Y * 2f), wall, at + new Vector3(-half.X, 1.3f, 0));
        Parts.Static("Compound Wall", t, new Vector3(0.5f, 2.6f, half.Y * 2f), wall, at + new Vector3(half.X, 1.3f, 0));
        Parts.Static("Compound Wall", t, new Vector3(side, 2.6f, 0.5f), wall, at + new Vector3(-gate - side * 0.5f, 1.3f, half.Y));
        Parts.Static("Compound Wall", t, new Vector3(side, 2.6f, 0.5f), wall, at + new Vector3(gate + side * 0.5f, 1.3f, half.Y));
        // Pillars are 0.8 wide, so an offset of 0.4 puts their inner faces at the gateway's edges
        // and keeps the full 4 open.
        foreach (var x in new[] { -gate - 0.4f, gate + 0.4f })
        {
            Parts.Static("Gate Pillar", t, new Vector3(0.8f, 3.4f, 0.8f), wall, at + new Vector3(x, 1.7f, half.Y));
        }
        // Spans the pillars' outer faces, 4 + 1.6 = 5.6, and rests on their tops at 3.4.
        Parts.Static("Gate Lintel", t, new Vector3(gate * 2f + 1.6f, 0.4f, 0.8f), Beam, at + new Vector3(0, 3.6f, half.Y));
        // Stands open, at right angles to the wall and outside it, so it does not block the
        // gateway.
        Parts.Static("Gate Leaf", t, new Vector3(0.12f, 2.4f, 2f), Planks, at + new Vector3(-gate, 1.2f, half.Y + 1.1f));

        var house = SurfaceMaterial.Get(Colors.Hex(0xE2C29C), texture: ProceduralTexture.Plaster, textureScale: 5f);
        // The middle of the house's base. Its front is the +Z face, 3 from here, turned to the
        // gate; door and windows are centred on that face so that half their thickness shows.
        var foot = at + new Vector3(-6f, 0, -6f);
        Parts.Static("Compound House", t, new Vector3(9f, 3.6f, 6f), house, foot + new Vector3(0, 1.8f, 0));
        Parts.Static("Parapet", t, new Vector3(9.2f, 0.5f, 0.3f), house, foot + new Vector3(0, 3.85f, 2.95f));
        Parts.Static("Door", t, new Vector3(1.2f, 2.2f, 0.12f), Doorway, foot + new Vector3(0, 1.1f, 3f));
        Parts.Static("Window", t, new Vector3(0.9f, 0.9f, 0.1f), Opening, foot + new Vector3(-2.8f, 2.3f, 3f));
        Parts.Static("Window", t, new Vector3(0.9f, 0.9f, 0.1f), Opening, foot + new Vector3(2.8f, 2.3f, 3f));
        Parts.Static("Water Tank", t, ShapeKey.Cylinder(0.8f, 1.4f, 8), SurfaceMaterial.Of(0x3A5A8A), foot + new Vector3(-3f, 4.3f, -1f));

        Vehicles.Car("Compound Car", t, at + new Vector3(7f, 0, 5f), -10f, 0x8A2A22, parked: true);
        Props.Crate("Crate", t, at + new Vector3(7.5f, 0, -5f), 12f);
        Props.Crate("Crate", t, at + new Vector3(8.6f, 0, -4.4f), -20f, 0.8f);
        Props.Crate("Crate", t, at + new Vector3(7.9f, 0.9f, -4.8f), 35f, 0.7f);
        Parts.Static("Line Post", t, new Vector3(0.1f, 2f, 0.1f), Beam, at + new Vector3(-9f, 1f, 2f));
        Parts.Static("Line Post", t, new Vector3(0.1f, 2f, 0.1f), Beam, at + new Vector3(-13f, 1f, 2f));
        Parts.Static("Washing Line", t, new Vector3(4f, 0.02f, 0.02f), Paint, at + new Vector3(-11f, 1.9f, 2f));
        for (var i = 0; i < 3; i++)
        {
            // Takes entries 1 to 3 of Cloth, which must hold at least four. Each piece is 0.7 high
            // and centred at 1.55, so its top edge meets the line at 1.9.
            Parts.Static("Washing", t, new Vector3(0.8f, 0.7f, 0.03f), SurfaceMaterial.Of(Cloth[i + 1]), at + new Vector3(-12.2f + i * 1.2f, 1.55f, 2f));
        }
        // Placed from the sniper's perch, not from the yard, so moving the yard alone leaves the
        // rocks behind. The drop of 6.5 and the height of 6.6 belong together: changing one shifts
        // the rock's top away from the perch.
        Props.Rock("Compound Rock", t, DesertAnchors.CompoundRock - new Vector3(0f, 6.5f, 0f), new Vector3(8f, 6.6f, 7f), 30f, 0xA07A56);
        Props.Rock("Compound Rock", t, DesertAnchors.CompoundRock + new Vector3(-6f, -9f, 4f), new Vector3(6f, 5f, 5f), 75f, 0x96704E);
    }
}
