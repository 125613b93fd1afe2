/*
 * Poses for a character's standing, seated and carrying actions, each computed from the state's
 * time alone, so the same time gives the same pose. Sample resets the pose, picks one method by
 * state name and lets it write bone angles and, in some cases, an offset that HumanoidRig adds to
 * the root's rest position. Set replaces a bone's whole pitch, yaw and roll, so a method that
 * builds on Idle or Aim must call it first and then overwrite. Looping motion comes from Wave and
 * Kick, one-way motion from Smooth.
 */
using System.Numerics;

namespace Longshot.Platform.Animation;

public static partial class HumanoidPoses
{
    // Rifle at the shoulder: right arm forward, left arm under the barrel; `kick` jolts it back.
    static void Aim(HumanoidPose p, float t, float kick)
    {
        // The same sway goes into the yaw of the head and both upper arms, so they drift together,
        // 1.5 either way over 4 seconds.
        var sway = Wave(t, 4f) * 1.5f;
        Set(p, HumanoidBone.Spine, 4f - kick * 6f, -25f);
        Set(p, HumanoidBone.Head, 8f, 22f + sway);
        Set(p, HumanoidBone.UpperArmRight, -80f + kick * 15f, 30f + sway, 10);
        Set(p, HumanoidBone.LowerArmRight, -40f);
        Set(p, HumanoidBone.UpperArmLeft, -85f + kick * 10f, 50f + sway, -5);
        Set(p, HumanoidBone.LowerArmLeft, -25f);
        Set(p, HumanoidBone.ThighLeft, -10f, 0, -8);
        Set(p, HumanoidBone.ThighRight, 10f, 0, 8);
        Set(p, HumanoidBone.ShinLeft, 12f);
        Set(p, HumanoidBone.ShinRight, 6f);
        p.Offset = new Vector3(0, -0.04f, -kick * 0.03f);
    }

    // Firing: a lower, forward-leaning stance, the rifle kicking back with every shot.
    static void Shooting(HumanoidPose p, float t)
    {
        // Kick peaks at 0.075 s, is back to 0 by 0.325 s and rests until 0.5 s, which is also the
        // length of the "Shooting" state, so one loop is one shot.
        var kick = Kick(t, 0.5f);
        Aim(p, t, kick);
        // The lean is added to what Aim wrote, which keeps its recoil and its yaw of -25: pitch is
        // 16 at rest and 10 at full kick. The bones set below are replaced outright instead.
        var spine = p[HumanoidBone.Spine];
        p[HumanoidBone.Spine] = spine + new Vector3(12f, 0, 0);
        Set(p, HumanoidBone.ThighLeft, -35f, 0, -10);
        Set(p, HumanoidBone.ThighRight, 15f, 0, 10);
        Set(p, HumanoidBone.ShinLeft, 40f);
        Set(p, HumanoidBone.ShinRight, 30f);
        Set(p, HumanoidBone.Head, 14f, 22f);
        // Replaces Aim's offset rather than adding to it, so the crouch is 0.14 in total.
        p.Offset = new Vector3(0, -0.14f, -kick * 0.05f);
    }

    // Hands up, knees weak, trembling.
    static void Fear(HumanoidPose p, float t)
    {
        // Ten trembles a second. The arms take it with opposite signs, so one rises as the other
        // drops; four trembles and one head sweep fill the state's 0.4 s loop.
        var shake = Wave(t, 0.1f) * 2f;
        Set(p, HumanoidBone.UpperArmLeft, -150f + shake, 0, -35);
        Set(p, HumanoidBone.UpperArmRight, -150f - shake, 0, 35);
        Set(p, HumanoidBone.LowerArmLeft, -40f);
        Set(p, HumanoidBone.LowerArmRight, -40f);
        Set(p, HumanoidBone.Spine, -6f + shake * 0.5f);
        Set(p, HumanoidBone.Head, -5f, Wave(t, 0.4f) * 10f);
        Set(p, HumanoidBone.ThighLeft, -15f, 0, -5);
        Set(p, HumanoidBone.ThighRight, -15f, 0, 5);
        Set(p, HumanoidBone.ShinLeft, 28f);
        Set(p, HumanoidBone.ShinRight, 28f);
        p.Offset = new Vector3(0, -0.06f, 0);
    }

    // One hand gestures while the head nods.
    static void Talk(HumanoidPose p, float t)
    {
        // Idle goes first because it also writes the right arm and head; what survives of it is
        // the left arm, the breathing spine and the thighs.
        Idle(p, t);
        var s = Wave(t, 2f);
        Set(p, HumanoidBone.UpperArmRight, -35f + s * 15f, -20, 15);
        Set(p, HumanoidBone.LowerArmRight, -70f + Wave(t, 1f) * 20f, 0, 0);
        Set(p, HumanoidBone.Head, 5f + Wave(t, 0.7f) * 6f, 10);
    }

    // Both arms gesturing in turn, the body turning with them.
    static void Talking(HumanoidPose p, float t)
    {
        Idle(p, t);
        var s = Wave(t, 1.6f);
        // Clamping s and -s at 0 lets one arm lift at a time: at s = 1 the right is at -70 and the
        // left at -40, and at s = -1 they swap.
        Set(p, HumanoidBone.UpperArmRight, -40f - MathF.Max(0, s) * 30f, -25, 20);
        Set(p, HumanoidBone.LowerArmRight, -80f);
        Set(p, HumanoidBone.UpperArmLeft, -40f - MathF.Max(0, -s) * 30f, 25, -20);
        Set(p, HumanoidBone.LowerArmLeft, -80f);
        Set(p, HumanoidBone.Spine, 2f, s * 10f);
        Set(p, HumanoidBone.Head, Wave(t, 0.8f) * 8f, -s * 12f);
    }

    // On the phone: right hand at the ear, left hand on the hip, weight shifting.
    static void Phone(HumanoidPose p, float t)
    {
        Idle(p, t);
        // Sampled for the state named "TalkNew". Idle leaves the hips alone, so the sway below is
        // their only motion.
        Set(p, HumanoidBone.UpperArmRight, -30f, -10, 35);
        Set(p, HumanoidBone.LowerArmRight, -150f, 0, 0);
        Set(p, HumanoidBone.UpperArmLeft, 10f, 0, -40);
        Set(p, HumanoidBone.LowerArmLeft, -100f, 60, 0);
        Set(p, HumanoidBone.Head, 10f, 0, 12f);
        Set(p, HumanoidBone.Hips, 0, 0, Wave(t, 3f) * 4f);
    }

    // Holds the right arm out at chest height and keeps it there.
    static void GiveBag(HumanoidPose p, float t)
    {
        Idle(p, t);
        // Smooth clamps its input, so x stays 1 from 0.8 s on and the arm is held out for the rest
        // of the 1.2 s state.
        var x = Smooth(t / 0.8f);
        Set(p, HumanoidBone.UpperArmRight, -75f * x, 0, 8);
        // The elbow straightens from -20 to -10 as the arm rises; halfway, at 0.4 s, it is at -15.
        Set(p, HumanoidBone.LowerArmRight, -10f - 10f * (1f - x));
        Set(p, HumanoidBone.Spine, 10f * x);
        Set(p, HumanoidBone.Head, 10f * x);
    }

    // Bends down to the floor, reaches, and stands up again.
    static void PickUp(HumanoidPose p, float t)
    {
        // Down by 0.6 s, held until 0.8 s, upright again at 1.5 s. Both branches give 1 at 0.8 s,
        // so the pose doesn't jump there; keep that if the timings change.
        var x = t < 0.8f ? Smooth(t / 0.6f) : 1f - Smooth((t - 0.8f) / 0.7f);
        Set(p, HumanoidBone.Spine, 70f * x);
        // Pitches against the spine, so the head doesn't dip as far as the back bends.
        Set(p, HumanoidBone.Head, -30f * x);
        Set(p, HumanoidBone.UpperArmLeft, -60f * x, 0, -8);
        Set(p, HumanoidBone.UpperArmRight, -70f * x, 0, 8);
        Set(p, HumanoidBone.LowerArmLeft, -10f);
        Set(p, HumanoidBone.LowerArmRight, -10f);
        Set(p, HumanoidBone.ThighLeft, -60f * x);
        Set(p, HumanoidBone.ThighRight, -40f * x);
        Set(p, HumanoidBone.ShinLeft, 100f * x);
        Set(p, HumanoidBone.ShinRight, 80f * x);
        p.Offset = new Vector3(0, -0.35f * x, 0);
    }

    // Seated (thighs forward, shins down), one hand gesturing.
    static void SitTalk(HumanoidPose p, float t)
    {
        Set(p, HumanoidBone.ThighLeft, -90f, 0, -6);
        Set(p, HumanoidBone.ThighRight, -90f, 0, 6);
        Set(p, HumanoidBone.ShinLeft, 90f);
        Set(p, HumanoidBone.ShinRight, 90f);
        // The periods 2.4, 1.2 and 0.8 all divide the 2.4 s loop, so spine, arm and head are back
        // at their starting angles when it ends.
        Set(p, HumanoidBone.Spine, -4f + Wave(t, 2.4f) * 3f);
        Set(p, HumanoidBone.UpperArmLeft, -30f, 10, -8);
        Set(p, HumanoidBone.LowerArmLeft, -50f);
        Set(p, HumanoidBone.UpperArmRight, -40f + Wave(t, 1.2f) * 20f, -20, 15);
        Set(p, HumanoidBone.LowerArmRight, -75f);
        Set(p, HumanoidBone.Head, Wave(t, 0.8f) * 6f, 15);
        p.Offset = new Vector3(0, -0.45f, -0.1f);
    }

    // Rifle held across the chest, head sweeping slowly from side to side.
    static void RifleLook(HumanoidPose p, float t)
    {
        Set(p, HumanoidBone.UpperArmRight, -25f, 0, 20);
        Set(p, HumanoidBone.LowerArmRight, -100f, -40, 0);
        Set(p, HumanoidBone.UpperArmLeft, -45f, 20, -15);
        Set(p, HumanoidBone.LowerArmLeft, -80f, 40, 0);
        var look = Wave(t, 4f);
        Set(p, HumanoidBone.Spine, 2f, look * 15f);
        Set(p, HumanoidBone.Head, 0, look * 45f);
        Set(p, HumanoidBone.ThighLeft, 0, 0, -6);
        Set(p, HumanoidBone.ThighRight, 0, 0, 6);
    }

    // Hunched and jumpy: quick glances over the shoulders, hands close to the chest.
    static void NervousLook(HumanoidPose p, float t)
    {
        var x = t % 2.4f / 2.4f;
        // Steps without easing, which makes the glances snap: one side until 0.72 s, ahead until
        // 1.2 s, the other side until 1.92 s, then ahead until 2.4 s.
        var glance = x < 0.3f ? -1f : x < 0.5f ? 0f : x < 0.8f ? 1f : 0f;
        Set(p, HumanoidBone.Spine, 18f, glance * 20f);
        Set(p, HumanoidBone.Head, -10f, glance * 55f);
        Set(p, HumanoidBone.UpperArmLeft, -30f, 20, -5);
        Set(p, HumanoidBone.UpperArmRight, -30f, -20, 5);
        Set(p, HumanoidBone.LowerArmLeft, -110f);
        Set(p, HumanoidBone.LowerArmRight, -110f);
        Set(p, HumanoidBone.ThighLeft, -20f, 0, -6);
        Set(p, HumanoidBone.ThighRight, -20f, 0, 6);
        Set(p, HumanoidBone.ShinLeft, 35f);
        Set(p, HumanoidBone.ShinRight, 35f);
        p.Offset = new Vector3(0, -0.1f, 0);
    }

    // Both arms forward and bent, holding a box against the belly.
    static void CarryPose(HumanoidPose p)
    {
        // Takes no time and sets only arm bones: the sampler lays upper layers over the body
        // through ArmMask, so other bones set here would not show on the carrying layer.
        Set(p, HumanoidBone.UpperArmLeft, -35f, 10, -12);
        Set(p, HumanoidBone.UpperArmRight, -35f, -10, 12);
        Set(p, HumanoidBone.LowerArmLeft, -60f, 0, 0);
        Set(p, HumanoidBone.LowerArmRight, -60f, 0, 0);
    }
}
