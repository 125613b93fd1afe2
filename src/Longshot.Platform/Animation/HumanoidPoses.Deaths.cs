/*
 * Poses for three ways of dying, each played once as a function of time since the state began.
 * Root pitch tips the whole body over while the offset shifts it, and the limbs follow on their
 * own curves. Progress values are clamped, so a time past the end of the motion keeps giving the
 * final lying pose.
 */
using System.Numerics;

namespace Longshot.Platform.Animation;

public static partial class HumanoidPoses
{
    // Hit in the chest: knees give, the body topples backwards and lies on its back.
    static void Death(HumanoidPose p, float t)
    {
        var x = Smooth(t / 0.9f);
        // Squaring makes the topple lag behind the limbs: at 0.45 s x is 0.5 but fall is 0.25, so
        // the knees are half bent while the root has turned only -22.
        var fall = x * x;
        Set(p, HumanoidBone.Root, -88f * fall);
        Set(p, HumanoidBone.Spine, -10f * x);
        Set(p, HumanoidBone.Head, -20f * x, 15f * x);
        Set(p, HumanoidBone.UpperArmLeft, -40f * x, 0, -70f * x);
        Set(p, HumanoidBone.UpperArmRight, -60f * x, 0, 80f * x);
        Set(p, HumanoidBone.LowerArmLeft, -30f * x);
        Set(p, HumanoidBone.LowerArmRight, -20f * x);
        Set(p, HumanoidBone.ThighLeft, -25f * x, 0, -8f * x);
        Set(p, HumanoidBone.ThighRight, -5f * x, 0, 10f * x);
        Set(p, HumanoidBone.ShinLeft, 40f * x);
        Set(p, HumanoidBone.ShinRight, 10f * x);
        p.Offset = new Vector3(0, 0.14f * fall, -0.25f * x);
    }

    // Drops to the knees, then slumps forward onto the ground.
    static void SitDeath(HumanoidPose p, float t)
    {
        var kneel = Smooth(t / 0.5f);
        // Starts just as kneel reaches 1 and ends at 1.3 s, so the terms in slump are corrections
        // to the finished kneel.
        var slump = Smooth((t - 0.5f) / 0.8f);
        Set(p, HumanoidBone.ThighLeft, -20f * kneel + 20f * slump);
        Set(p, HumanoidBone.ThighRight, -10f * kneel + 15f * slump);
        Set(p, HumanoidBone.ShinLeft, 110f * kneel - 20f * slump);
        Set(p, HumanoidBone.ShinRight, 120f * kneel - 20f * slump);
        Set(p, HumanoidBone.Spine, 30f * kneel + 20f * slump);
        Set(p, HumanoidBone.Head, 30f * kneel, 0, 20f * slump);
        Set(p, HumanoidBone.UpperArmLeft, -20f * kneel - 60f * slump, 0, -10);
        Set(p, HumanoidBone.UpperArmRight, -20f * kneel - 70f * slump, 0, 10);
        Set(p, HumanoidBone.LowerArmLeft, -20f);
        Set(p, HumanoidBone.LowerArmRight, -20f);
        Set(p, HumanoidBone.Root, 75f * slump * slump, 0, 10f * slump);
        // Height falls to -0.45 on the knees, then ends at 0.1 as the root tips forward.
        p.Offset = new Vector3(0, -0.45f * kneel + 0.55f * slump, 0.1f * slump);
    }

    // Thrown off the feet: up and back through the air, arms flung out, then flat on the back.
    static void FlyingDeath(HumanoidPose p, float t)
    {
        // Left linear, not smoothed, so that arc is a true parabola: 0 at take-off, 1 at 0.4 s, 0
        // again at 0.8 s, when land begins.
        var x = Math.Clamp(t / 0.8f, 0f, 1f);
        var land = Smooth((t - 0.8f) / 0.3f);
        var arc = 4f * x * (1f - x);
        Set(p, HumanoidBone.Root, -90f * Smooth(t / 0.7f), 0, 0);
        Set(p, HumanoidBone.Spine, -25f * (1f - land));
        Set(p, HumanoidBone.Head, -30f * (1f - land));
        Set(p, HumanoidBone.UpperArmLeft, -150f * (1f - land) - 60f * land, 0, -40);
        Set(p, HumanoidBone.UpperArmRight, -150f * (1f - land) - 70f * land, 0, 40);
        Set(p, HumanoidBone.ThighLeft, -50f * (1f - land) - 10f);
        Set(p, HumanoidBone.ThighRight, -30f * (1f - land) - 5f);
        Set(p, HumanoidBone.ShinLeft, 40f * (1f - land));
        Set(p, HumanoidBone.ShinRight, 20f * (1f - land));
        // The backward travel runs until 1 s, so the body still slides about 0.27 after the arc
        // ends.
        p.Offset = new Vector3(0, 0.9f * arc + 0.14f * x, -2.6f * Smooth(t / 1.0f));
    }
}
