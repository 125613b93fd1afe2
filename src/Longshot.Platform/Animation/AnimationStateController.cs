using Longshot.Platform.Core;

namespace Longshot.Platform.Animation;

/// <summary>
/// The animation controller of a character or a moving part: an <see cref="AnimationGraph"/>
/// advanced every frame by game time, and, when a <see cref="Rig"/> is bound, the humanoid pose
/// it drives. Disabling the component freezes the body where it is (a ragdoll then takes over).
/// </summary>
public sealed class AnimationStateController : Component
{
    readonly HumanoidPoseSampler sampler = new();
    AnimationGraph graph = null!;

    /// <summary>Makes a controller with the humanoid graph.</summary>
    public AnimationStateController() => Graph = HumanoidPoses.CreateGraph();

    /// <summary>The states, parameters and layers; a humanoid graph unless the builder replaces it.</summary>
    public AnimationGraph Graph
    {
        get => graph;
        set
        {
            graph = value;
            graph.Problem += Report;
        }
    }

    /// <summary>The humanoid bones moved by the graph, or null for a controller with no body.</summary>
    public HumanoidRig? Rig { get; set; }

    /// <summary>The pose last applied to the rig.</summary>
    public HumanoidPose Pose { get; } = new();

    /// <summary>Multiplies game time for this controller (1 normal speed).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays a state on a layer, blending from the current one. Any phase.</summary>
    public bool Play(string state, int layer = 0) => Graph.Play(state, layer);

    /// <summary>Sets a bool parameter. Any phase.</summary>
    public void SetBool(string name, bool value) => Graph.SetBool(name, value);

    /// <summary>A bool parameter (false when never set).</summary>
    public bool GetBool(string name) => Graph.GetBool(name);

    /// <summary>Sets a float parameter. Any phase.</summary>
    public void SetFloat(string name, float value) => Graph.SetFloat(name, value);

    /// <summary>A float parameter (0 when never set).</summary>
    public float GetFloat(string name) => Graph.GetFloat(name);

    /// <summary>Sets a trigger until a transition consumes it. Any phase.</summary>
    public void SetTrigger(string name) => Graph.SetTrigger(name);

    /// <summary>Clears a trigger. Any phase.</summary>
    public void ResetTrigger(string name) => Graph.ResetTrigger(name);

    /// <summary>Sets a layer's weight, 0..1. Any phase.</summary>
    public void SetLayerWeight(int layer, float weight) => Graph.SetLayerWeight(layer, weight);

    /// <summary>A layer's weight.</summary>
    public float GetLayerWeight(int layer) => Graph.GetLayerWeight(layer);

    /// <summary>The state playing on a layer, or "" before any.</summary>
    public string CurrentState(int layer = 0) => Graph.Layer(layer).Current?.Name ?? "";

    /// <summary>Every frame: advances the graph by scaled game time and poses the rig.</summary>
    protected override void OnUpdate() => Advance(Timing.Time.Delta * Speed);

    /// <summary>Advances by a given time and poses the rig; the per-frame update calls it, tools may too.</summary>
    public void Advance(float seconds)
    {
        Graph.Update(seconds);
        if (Rig is not null)
        {
            sampler.Sample(Graph, Pose);
            Rig.Apply(Pose);
        }
    }

    void Report(string line) => Logging.Log.Warn($"{this}: {line}");
}
