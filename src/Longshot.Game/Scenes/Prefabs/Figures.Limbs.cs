/*
 * Builds the arms and legs of a figure and the weapon in its right hand. Create calls Arm and Leg
 * once per side, after the spine and hips exist, and gives the finished rig to the animation
 * controller. Each limb is a chain of empty joint nodes bound to the rig, with boxes hung below
 * them, so turning a joint swings all that hangs from it.
 */
using System.Numerics;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Prefabs;

public static partial class Figures
{
    /// <summary>Name of the right hand, where held items and carried bags attach.</summary>
    public const string RightHandName = "Hand.R";

    static void Arm(HumanoidRig rig, Transform spine, FigureLook look, bool left)
    {
        // The figure faces +Z with its left at -X, so one set of offsets is mirrored by the sign.
        var side = left ? -1f : 1f;
        var suffix = left ? ".L" : ".R";
        // A work vest colours the upper arms too; the 0x8A1C1C one, which the Victim wears, leaves
        // them in the shirt's colour.
        var sleeve = FigureLook.M(look.Vest != 0 && look.Vest != 0x8A1C1C ? look.Vest : look.Shirt);
        var upper = Parts.Node("UpperArm" + suffix, spine, new Vector3(0.25f * side, 0.45f, 0));
        rig.Bind(left ? HumanoidBone.UpperArmLeft : HumanoidBone.UpperArmRight, upper.Transform);
        Parts.Box("Sleeve" + suffix, upper.Transform, new Vector3(0.11f, 0.3f, 0.12f), sleeve, new Vector3(0, -0.13f, 0));
        var lower = Parts.Node("LowerArm" + suffix, upper.Transform, new Vector3(0, -0.28f, 0));
        rig.Bind(left ? HumanoidBone.LowerArmLeft : HumanoidBone.LowerArmRight, lower.Transform);
        // Forearms are bare except under the 0xF2F2F2 shirt, which therefore reads as
        // long-sleeved.
        Parts.Box("Forearm" + suffix, lower.Transform, new Vector3(0.09f, 0.25f, 0.1f), FigureLook.M(look.Shirt == 0xF2F2F2 ? look.Shirt : look.Skin), new Vector3(0, -0.12f, 0));
        var hand = Parts.Box("Hand" + suffix, lower.Transform, new Vector3(0.08f, 0.1f, 0.1f), FigureLook.M(look.Skin), new Vector3(0, -0.29f, 0.01f));
        if (!left)
        {
            Held(hand.Transform, look.Held);
        }
    }

    static void Leg(HumanoidRig rig, Transform hips, FigureLook look, bool left)
    {
        var side = left ? -1f : 1f;
        var suffix = left ? ".L" : ".R";
        var cloth = FigureLook.M(look.Skirt ? look.Skin : look.Trousers);
        // The leg's offsets add up to the hip height Create uses: 0.95 - 0.07 - 0.44 - 0.4, less
        // half the shoe's 0.08, puts the sole at 0, the root's origin. Change one length and the
        // feet float or sink.
        var thigh = Parts.Node("Thigh" + suffix, hips, new Vector3(0.09f * side, -0.07f, 0));
        rig.Bind(left ? HumanoidBone.ThighLeft : HumanoidBone.ThighRight, thigh.Transform);
        // Thighs are bare only when a skirted look has trousers matching its shirt, as HostageGirl
        // has; a skirted civilian keeps trouser-coloured thighs above bare shins.
        Parts.Box("Upper Leg" + suffix, thigh.Transform, new Vector3(0.14f, 0.44f, 0.16f), FigureLook.M(look.Trousers == look.Shirt && look.Skirt ? look.Skin : look.Trousers), new Vector3(0, -0.2f, 0));
        var shin = Parts.Node("Shin" + suffix, thigh.Transform, new Vector3(0, -0.44f, 0));
        rig.Bind(left ? HumanoidBone.ShinLeft : HumanoidBone.ShinRight, shin.Transform);
        Parts.Box("Lower Leg" + suffix, shin.Transform, new Vector3(0.12f, 0.38f, 0.13f), cloth, new Vector3(0, -0.19f, 0));
        Parts.Box("Shoe" + suffix, shin.Transform, new Vector3(0.12f, 0.08f, 0.25f), FigureLook.M(look.Shoes), new Vector3(0, -0.4f, 0.05f));
    }

    /// <summary>
    /// Parts are laid out along the weapon's own Z axis, and the 90 degree turn about X brings that
    /// axis into line with the arm. Being a child of the hand, the weapon follows the pose; None
    /// adds nothing.
    /// </summary>
    static void Held(Transform hand, HeldItem item)
    {
        var metal = SurfaceMaterial.Of(0x1A1C1F);
        switch (item)
        {
            case HeldItem.Rifle:
                var gun = Parts.Node("Rifle", hand, new Vector3(0, -0.04f, 0.05f), new Vector3(90, 0, 0));
                Parts.Box("Receiver", gun.Transform, new Vector3(0.05f, 0.1f, 0.45f), metal, new Vector3(0, 0, 0.1f));
                Parts.Box("Barrel", gun.Transform, new Vector3(0.025f, 0.025f, 0.35f), metal, new Vector3(0, 0.02f, 0.5f));
                Parts.Box("Stock", gun.Transform, new Vector3(0.045f, 0.12f, 0.22f), SurfaceMaterial.Of(0x2E2A24), new Vector3(0, -0.02f, -0.22f));
                Parts.Box("Magazine", gun.Transform, new Vector3(0.035f, 0.14f, 0.06f), metal, new Vector3(0, -0.1f, 0.15f));
                break;
            case HeldItem.Pistol:
                var pistol = Parts.Node("Pistol", hand, new Vector3(0, -0.06f, 0.03f), new Vector3(90, 0, 0));
                Parts.Box("Slide", pistol.Transform, new Vector3(0.035f, 0.04f, 0.18f), metal, new Vector3(0, 0.02f, 0.06f));
                Parts.Box("Grip", pistol.Transform, new Vector3(0.03f, 0.1f, 0.04f), metal, new Vector3(0, -0.04f, 0));
                break;
        }
    }
}
