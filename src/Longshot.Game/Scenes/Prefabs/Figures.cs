using System.Numerics;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Prefabs;

/// <summary>
/// Builds the segmented humanoid figures. The root object (feet at its origin, facing +Z) carries
/// the body's tag and the animation controller; its child "Head" (deep in the rig, so it follows
/// the pose) carries the head's tag. Hostile roles are tagged "Enemy" and "Head", everybody else
/// "People" on both; the body and head colliders go on these two objects.
/// </summary>
public static partial class Figures
{
    /// <summary>Tag of a hostile figure's body.</summary>
    public const string EnemyTag = "Enemy";

    /// <summary>Tag of a hostile figure's head.</summary>
    public const string HeadTag = "Head";

    /// <summary>Tag of a bystander's body and head.</summary>
    public const string PeopleTag = "People";

    /// <summary>Name of the head object.</summary>
    public const string HeadName = "Head";

    /// <summary>
    /// Builds a figure at a place and heading (degrees, 0 faces +Z). <paramref name="hostile"/>
    /// overrides the role's usual tags. Scene builders call it while building.
    /// </summary>
    public static SceneObject Create(FigureRole role, string name, Transform? parent, Vector3 position, float yaw = 0f, int variant = 0, bool? hostile = null)
    {
        var look = FigureLook.Of(role, variant);
        var enemy = hostile ?? role is FigureRole.Enemy or FigureRole.Gangster;
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        root.Tag = enemy ? EnemyTag : PeopleTag;
        var rig = new HumanoidRig();
        var pose = Parts.Node("Pose", root.Transform, Vector3.Zero);
        rig.Bind(HumanoidBone.Root, pose.Transform);

        var hips = Parts.Node("Hips", pose.Transform, new Vector3(0, 0.95f, 0));
        rig.Bind(HumanoidBone.Hips, hips.Transform);
        Parts.Box("Pelvis", hips.Transform, new Vector3(0.32f, 0.18f, 0.2f), FigureLook.M(look.Trousers), new Vector3(0, -0.03f, 0));
        if (look.Skirt)
        {
            Parts.Shape("Skirt", hips.Transform, ShapeKey.Cylinder(0.2f, 0.36f, 8), FigureLook.M(look.Shirt), new Vector3(0, -0.14f, 0));
        }

        var spine = Parts.Node("Spine", hips.Transform, new Vector3(0, 0.06f, 0));
        rig.Bind(HumanoidBone.Spine, spine.Transform);
        Torso(spine.Transform, look);

        var head = Parts.Node(HeadName, spine.Transform, new Vector3(0, 0.53f, 0));
        head.Tag = enemy ? HeadTag : PeopleTag;
        rig.Bind(HumanoidBone.Head, head.Transform);
        Head(head.Transform, look);

        Arm(rig, spine.Transform, look, left: true);
        Arm(rig, spine.Transform, look, left: false);
        Leg(rig, hips.Transform, look, left: true);
        Leg(rig, hips.Transform, look, left: false);

        var anim = root.AddComponent<AnimationStateController>();
        anim.Rig = rig;
        anim.Advance(0f);
        return root;
    }

    static void Torso(Transform spine, FigureLook look)
    {
        var shirt = FigureLook.M(look.Shirt);
        Parts.Box("Chest", spine, new Vector3(0.4f, 0.3f, 0.23f), shirt, new Vector3(0, 0.33f, 0));
        Parts.Box("Belly", spine, new Vector3(0.34f, 0.2f, 0.2f), shirt, new Vector3(0, 0.09f, 0));
        Parts.Box("Neck", spine, new Vector3(0.1f, 0.08f, 0.1f), FigureLook.M(look.Skin), new Vector3(0, 0.51f, 0));
        if (look.Vest != 0)
        {
            Parts.Box("Vest", spine, new Vector3(0.42f, 0.36f, 0.25f), FigureLook.M(look.Vest), new Vector3(0, 0.28f, 0));
            if (look.Vest == 0xFF7A1A)
            {
                Parts.Box("Vest Stripe", spine, new Vector3(0.43f, 0.04f, 0.26f), SurfaceMaterial.Of(0xE8E8E8), new Vector3(0, 0.24f, 0));
            }
        }
    }

    static void Head(Transform head, FigureLook look)
    {
        var skin = FigureLook.M(look.Skin);
        var face = look.Headwear == Headwear.Balaclava ? FigureLook.M(look.HeadwearColor) : skin;
        Parts.Box("Skull", head, new Vector3(0.22f, 0.25f, 0.24f), face, new Vector3(0, 0.13f, 0));
        var eyes = SurfaceMaterial.Of(look.Glasses ? 0x080808u : 0x1A1A1Au);
        if (look.Headwear == Headwear.Balaclava)
        {
            Parts.Box("Eye Slit", head, new Vector3(0.18f, 0.05f, 0.02f), skin, new Vector3(0, 0.16f, 0.12f));
        }
        Parts.Box(look.Glasses ? "Sunglasses" : "Eyes", head, new Vector3(look.Glasses ? 0.2f : 0.14f, look.Glasses ? 0.05f : 0.03f, 0.02f), eyes, new Vector3(0, 0.16f, 0.125f));
        var hair = FigureLook.M(look.Hair);
        switch (look.Headwear)
        {
            case Headwear.None:
                Parts.Box("Hair", head, new Vector3(0.23f, 0.08f, 0.25f), hair, new Vector3(0, 0.26f, -0.01f));
                if (look.Skirt)
                {
                    Parts.Box("Long Hair", head, new Vector3(0.24f, 0.26f, 0.08f), hair, new Vector3(0, 0.1f, -0.12f));
                }
                break;
            case Headwear.Cap:
                Parts.Box("Cap", head, new Vector3(0.24f, 0.07f, 0.25f), FigureLook.M(look.HeadwearColor), new Vector3(0, 0.27f, 0));
                Parts.Box("Cap Peak", head, new Vector3(0.2f, 0.02f, 0.12f), FigureLook.M(look.HeadwearColor), new Vector3(0, 0.245f, 0.16f));
                break;
            case Headwear.HardHat:
                Parts.Shape("Hard Hat", head, ShapeKey.Cylinder(0.15f, 0.12f, 8), FigureLook.M(look.HeadwearColor), new Vector3(0, 0.3f, 0));
                Parts.Shape("Hat Brim", head, ShapeKey.Cylinder(0.18f, 0.02f, 8), FigureLook.M(look.HeadwearColor), new Vector3(0, 0.25f, 0.01f));
                break;
            case Headwear.PeakedCap:
                Parts.Shape("Police Cap", head, ShapeKey.Cylinder(0.14f, 0.09f, 8), FigureLook.M(look.HeadwearColor), new Vector3(0, 0.29f, 0));
                Parts.Box("Cap Badge", head, new Vector3(0.05f, 0.04f, 0.02f), SurfaceMaterial.Glow(0xE8C050, 0.4f), new Vector3(0, 0.3f, 0.14f));
                Parts.Box("Cap Visor", head, new Vector3(0.2f, 0.02f, 0.1f), SurfaceMaterial.Of(0x080808), new Vector3(0, 0.255f, 0.15f));
                break;
        }
    }
}
