using System.Numerics;

namespace Longshot.Platform.Animation;

/// <summary>
/// The humanoid's states as poses computed from time: no clips, each state is a small function.
/// Every state the game's characters use is listed in <see cref="States"/>.
/// </summary>
public static partial class HumanoidPoses
{
    /// <summary>The carrying pose played on layer 1; its weight says how much the arms hold a load.</summary>
    public const string Carry = "Carry";

    /// <summary>The bool parameter that sends the body into "Death" from any state.</summary>
    public const string DeathParameter = "Death";

    /// <summary>Every humanoid state with its timing.</summary>
    public static readonly IReadOnlyList<AnimationStateInfo> States =
    [
        new("Idle", true, 3f),
        new("Walk", true, 1.0f),
        new("Run", true, 0.64f, BlendIn: 0.15f),
        new("RUn", true, 0.5f, BlendIn: 0.15f),
        new("WorkerRun", true, 0.72f, BlendIn: 0.15f),
        new("Death", false, 1.0f, BlendIn: 0.1f),
        new("SitDeath", false, 1.4f, BlendIn: 0.1f),
        new("FlyingDeath", false, 1.2f, BlendIn: 0.05f),
        new("Aim", true, 4f),
        new("Shooting", true, 0.5f, BlendIn: 0.1f),
        new("Fear", true, 0.4f),
        new("Talk", true, 2f),
        new("Talking", true, 1.6f),
        new("TalkNew", true, 3f),
        new("GiveBag", false, 1.2f),
        new("PickUp", false, 1.6f),
        new("SitTalk", true, 2.4f),
        new("RifleLook", true, 4f),
        new("NervousLook", true, 2.4f),
        new(Carry, true, 1f),
    ];

    /// <summary>The bones the carrying layer moves: the arms.</summary>
    public static ReadOnlySpan<bool> ArmMask => [false, false, false, false, true, true, true, true, false, false, false, false];

    /// <summary>A humanoid graph: every state, "Idle" first, "Death" from anywhere once the "Death" bool is set, two layers.</summary>
    public static AnimationGraph CreateGraph(string entry = "Idle")
    {
        var g = new AnimationGraph(States, entry, layers: 2);
        g.AddTransition(new AnimationTransition(null, "Death", AnimationCondition.IsTrue(DeathParameter), 0.1f));
        g.Play(Carry, 1, 0f);
        return g;
    }

    /// <summary>Writes the pose of a state at a time into <paramref name="p"/>; an unknown state gives "Idle".</summary>
    public static void Sample(string state, float t, HumanoidPose p)
    {
        p.Reset();
        switch (state)
        {
            case "Walk": Walk(p, t); break;
            case "Run": Run(p, t, 0.64f, 1f); break;
            case "RUn": Flee(p, t); break;
            case "WorkerRun": WorkerRun(p, t); break;
            case "Death": Death(p, t); break;
            case "SitDeath": SitDeath(p, t); break;
            case "FlyingDeath": FlyingDeath(p, t); break;
            case "Aim": Aim(p, t, 0f); break;
            case "Shooting": Shooting(p, t); break;
            case "Fear": Fear(p, t); break;
            case "Talk": Talk(p, t); break;
            case "Talking": Talking(p, t); break;
            case "TalkNew": Phone(p, t); break;
            case "GiveBag": GiveBag(p, t); break;
            case "PickUp": PickUp(p, t); break;
            case "SitTalk": SitTalk(p, t); break;
            case "RifleLook": RifleLook(p, t); break;
            case "NervousLook": NervousLook(p, t); break;
            case Carry: CarryPose(p); break;
            default: Idle(p, t); break;
        }
    }

    static float Wave(float t, float period, float phase = 0f) => MathF.Sin((t / period + phase) * MathF.Tau);

    static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    // A sharp rise and slower return within each period: the recoil of a shot.
    static float Kick(float t, float period)
    {
        var x = t % period / period;
        return x < 0.15f ? x / 0.15f : MathF.Max(0f, 1f - (x - 0.15f) / 0.5f);
    }

    static void Set(HumanoidPose p, HumanoidBone b, float pitch, float yaw = 0f, float roll = 0f) =>
        p[b] = new Vector3(pitch, yaw, roll);

    static void ArmsDown(HumanoidPose p, float spread = 6f)
    {
        Set(p, HumanoidBone.UpperArmLeft, 0, 0, -spread);
        Set(p, HumanoidBone.UpperArmRight, 0, 0, spread);
        Set(p, HumanoidBone.LowerArmLeft, -8);
        Set(p, HumanoidBone.LowerArmRight, -8);
    }

    static void Idle(HumanoidPose p, float t)
    {
        var breath = Wave(t, 3f);
        ArmsDown(p, 7f + breath);
        Set(p, HumanoidBone.Spine, breath * 1.5f);
        Set(p, HumanoidBone.Head, -breath, Wave(t, 3f, 0.3f) * 6f);
        Set(p, HumanoidBone.ThighLeft, 0, 0, -3);
        Set(p, HumanoidBone.ThighRight, 0, 0, 3);
    }

    static void Walk(HumanoidPose p, float t)
    {
        var s = Wave(t, 1f);
        var c = Wave(t, 1f, 0.25f);
        Set(p, HumanoidBone.ThighLeft, -s * 26f);
        Set(p, HumanoidBone.ThighRight, s * 26f);
        Set(p, HumanoidBone.ShinLeft, MathF.Max(0, c) * 30f + 4f);
        Set(p, HumanoidBone.ShinRight, MathF.Max(0, -c) * 30f + 4f);
        Set(p, HumanoidBone.UpperArmLeft, s * 22f, 0, -6);
        Set(p, HumanoidBone.UpperArmRight, -s * 22f, 0, 6);
        Set(p, HumanoidBone.LowerArmLeft, -15f - MathF.Max(0, -s) * 15f);
        Set(p, HumanoidBone.LowerArmRight, -15f - MathF.Max(0, s) * 15f);
        Set(p, HumanoidBone.Spine, 3f, s * 5f);
        Set(p, HumanoidBone.Hips, 0, -s * 6f);
        p.Offset = new Vector3(0, MathF.Abs(c) * 0.04f - 0.02f, 0);
    }

    static void Run(HumanoidPose p, float t, float period, float lean)
    {
        var s = Wave(t, period);
        var c = Wave(t, period, 0.25f);
        Set(p, HumanoidBone.ThighLeft, -s * 48f - 10f);
        Set(p, HumanoidBone.ThighRight, s * 48f - 10f);
        Set(p, HumanoidBone.ShinLeft, 25f + MathF.Max(0, c) * 65f);
        Set(p, HumanoidBone.ShinRight, 25f + MathF.Max(0, -c) * 65f);
        Set(p, HumanoidBone.UpperArmLeft, s * 45f, 0, -10);
        Set(p, HumanoidBone.UpperArmRight, -s * 45f, 0, 10);
        Set(p, HumanoidBone.LowerArmLeft, -85f);
        Set(p, HumanoidBone.LowerArmRight, -85f);
        Set(p, HumanoidBone.Spine, 14f * lean, s * 8f);
        Set(p, HumanoidBone.Head, -8f * lean);
        p.Offset = new Vector3(0, MathF.Abs(c) * 0.08f - 0.06f, 0);
    }

    // Running in panic: arms thrown up over the head, body upright.
    static void Flee(HumanoidPose p, float t)
    {
        Run(p, t, 0.5f, 0.3f);
        var s = Wave(t, 0.5f);
        Set(p, HumanoidBone.UpperArmLeft, -160f + s * 15f, 0, -25);
        Set(p, HumanoidBone.UpperArmRight, -160f - s * 15f, 0, 25);
        Set(p, HumanoidBone.LowerArmLeft, -30f);
        Set(p, HumanoidBone.LowerArmRight, -30f);
        Set(p, HumanoidBone.Head, -15f, s * 20f);
    }

    // A heavy, hunched jog with the arms held low in front.
    static void WorkerRun(HumanoidPose p, float t)
    {
        Run(p, t, 0.72f, 1.8f);
        var s = Wave(t, 0.72f);
        Set(p, HumanoidBone.UpperArmLeft, -35f + s * 10f, 15, -15);
        Set(p, HumanoidBone.UpperArmRight, -35f - s * 10f, -15, 15);
        Set(p, HumanoidBone.LowerArmLeft, -50f);
        Set(p, HumanoidBone.LowerArmRight, -50f);
    }
}
