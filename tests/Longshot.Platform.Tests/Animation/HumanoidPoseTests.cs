/*
 * Checks the built-in humanoid poses at two levels. The death test runs a whole figure in a hosted
 * scene, where the controller moves the bound transforms and the head's height tells the result.
 * The other tests work on bone angles alone, either through a graph and sampler or by sampling a
 * named state directly.
 */
using System.Numerics;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;

namespace Longshot.Platform.Tests.Animation;

public sealed class HumanoidPoseTests
{
    [Fact]
    public void The_death_bool_lays_the_body_on_the_ground_and_it_stays_down()
    {
        using var host = new HeadlessHost(e => e.Scenes.Register("S", BuildFigure));
        // The steps let the controller pose the rig before the first measurement.
        host.LoadScene("S").Step(10);
        var anim = host.FindComponent<AnimationStateController>()!;
        var head = SceneObject.Find("Head")!.Transform;
        // Hips at 0.95 and a head 0.75 above them put the head at 1.7 m, so 1.5 leaves some room
        // for the standing pose.
        Assert.True(head.Position.Y > 1.5f, "the figure should start upright");

        anim.SetBool(HumanoidPoses.DeathParameter, true);
        host.StepSeconds(1.5);
        var down = head.Position;
        // The second reading comes 3 s after the first, so a body that got up again or kept
        // sliding would exceed the 1 cm allowed below.
        host.StepSeconds(3);

        Assert.Equal("Death", anim.CurrentState());
        Assert.True(down.Y < 0.5f, $"the head is still {down.Y:F2} m up");
        Assert.True(Vector3.Distance(down, head.Position) < 0.01f, "the body moved after it fell");
    }

    [Fact]
    public void The_carrying_layer_moves_only_the_arms_by_its_weight()
    {
        var g = HumanoidPoses.CreateGraph("Walk");
        var sampler = new HumanoidPoseSampler();
        // The graph advances only here, so the three samples share one moment and differ only in
        // the weight of layer 1. The first relies on that layer adding nothing until it is given a
        // weight.
        g.Update(0.3f);
        var bare = Sample(g, sampler);

        g.SetLayerWeight(1, 1f);
        var full = Sample(g, sampler);
        g.SetLayerWeight(1, 0.5f);
        var half = Sample(g, sampler);

        // The reference pose is sampled directly, without graph or sampler, to give the arm angles
        // that full weight must reproduce exactly.
        var carry = new HumanoidPose();
        HumanoidPoses.Sample(HumanoidPoses.Carry, 0f, carry);
        Assert.Equal(carry[HumanoidBone.UpperArmLeft], full[HumanoidBone.UpperArmLeft]);
        Assert.Equal(bare[HumanoidBone.ThighLeft], full[HumanoidBone.ThighLeft]);
        var mid = Vector3.Lerp(bare[HumanoidBone.LowerArmRight], carry[HumanoidBone.LowerArmRight], 0.5f);
        Assert.True(Vector3.Distance(mid, half[HumanoidBone.LowerArmRight]) < 1e-3f);
    }

    [Fact]
    public void Every_state_is_a_visibly_different_pose()
    {
        // Loops a little way in; one-shot states halfway through their motion.
        var states = HumanoidPoses.States.Select(s => s.Name).ToArray();
        var poses = HumanoidPoses.States.Select(s => Pose(s.Name, s.Loop ? 0.3f : s.Length * 0.5f)).ToArray();

        for (var i = 0; i < states.Length; i++)
        {
            // Starting at i + 1 compares each pair once and never a state with itself.
            for (var j = i + 1; j < states.Length; j++)
            {
                // Adds up the angle distances of all bones, then the offset distance times 100, so
                // that a shift of 0.1 counts like 10 degrees. Without that term, poses differing
                // mainly in body position could seem alike.
                var difference = Enumerable.Range(0, HumanoidPose.BoneCount).Sum(b => Vector3.Distance(poses[i].Angles[b], poses[j].Angles[b]))
                    + (Vector3.Distance(poses[i].Offset, poses[j].Offset) * 100f);
                Assert.True(difference > 30f, $"\"{states[i]}\" and \"{states[j]}\" look alike ({difference:F0} degrees apart)");
            }
        }
    }

    private static HumanoidPose Pose(string state, float t)
    {
        var p = new HumanoidPose();
        HumanoidPoses.Sample(state, t, p);
        return p;
    }

    /// <summary>
    /// Fills a new pose on each call, so earlier samples stay intact for comparison while the
    /// sampler is reused.
    /// </summary>
    private static HumanoidPose Sample(AnimationGraph g, HumanoidPoseSampler sampler)
    {
        var p = new HumanoidPose();
        sampler.Sample(g, p);
        return p;
    }

    // Feet at the origin, a pose pivot, hips, a spine and a head 1.7 m up.
    private static void BuildFigure()
    {
        var root = new SceneObject("Figure");
        var pose = new SceneObject("Pose", root.Transform);
        var hips = new SceneObject("Hips", pose.Transform);
        hips.Transform.LocalPosition = new Vector3(0, 0.95f, 0);
        var spine = new SceneObject("Spine", hips.Transform);
        var head = new SceneObject("Head", spine.Transform);
        head.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
        // Only four bones are bound, so the controller also has to work with the limbs missing
        // from the rig.
        var rig = new HumanoidRig();
        rig.Bind(HumanoidBone.Root, pose.Transform);
        rig.Bind(HumanoidBone.Hips, hips.Transform);
        rig.Bind(HumanoidBone.Spine, spine.Transform);
        rig.Bind(HumanoidBone.Head, head.Transform);
        root.AddComponent<AnimationStateController>().Rig = rig;
    }
}
