namespace Longshot.Platform.Animation;

/// <summary>
/// The logic of an animation controller: named states, bool, float and trigger parameters,
/// transitions between states, and layers with weights. It knows nothing of poses; a rig reads
/// the layers' states and times. Driven by one <see cref="Update"/> call per frame.
/// </summary>
public sealed partial class AnimationGraph
{
    readonly Dictionary<string, AnimationStateInfo> statesByName = new(StringComparer.Ordinal);
    readonly List<AnimationTransition> transitions = [];
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    readonly AnimationLayerState[] layerStates;

    /// <summary>A graph with the given states and layer count; <paramref name="entry"/> starts on layer 0.</summary>
    public AnimationGraph(IEnumerable<AnimationStateInfo> states, string? entry = null, int layers = 1)
    {
        foreach (var s in states)
        {
            statesByName[s.Name] = s;
        }
        layerStates = new AnimationLayerState[Math.Max(1, layers)];
        for (var i = 0; i < layerStates.Length; i++)
        {
            layerStates[i] = new AnimationLayerState { Weight = i == 0 ? 1f : 0f };
        }
        if (entry is not null && statesByName.TryGetValue(entry, out var e))
        {
            layerStates[0].Current = e;
        }
    }

    /// <summary>Number of layers.</summary>
    public int LayerCount => layerStates.Length;

    /// <summary>Every state name the graph knows.</summary>
    public IEnumerable<string> StateNames => statesByName.Keys;

    /// <summary>Raised with a line for the developer log when a caller names a state or layer the graph lacks.</summary>
    public event Action<string>? Problem;

    /// <summary>Adds a transition; scene builders call it while building.</summary>
    public void AddTransition(AnimationTransition transition) => transitions.Add(transition);

    /// <summary>True when the graph has a state of that name.</summary>
    public bool HasState(string name) => statesByName.ContainsKey(name);

    /// <summary>The playing state of a layer (layer 0 when out of range).</summary>
    public AnimationLayerState Layer(int index) => layerStates[index >= 0 && index < layerStates.Length ? index : 0];

    /// <summary>
    /// Starts a state on a layer from its beginning, blending from what played before over the
    /// state's blend-in time (or <paramref name="blend"/> seconds when given). An unknown state
    /// changes nothing and reports a problem. Any phase; the new pose shows from the next update.
    /// </summary>
    public bool Play(string state, int layer = 0, float blend = -1f)
    {
        if (!statesByName.TryGetValue(state, out var info))
        {
            Problem?.Invoke($"Animation state \"{state}\" does not exist");
            return false;
        }
        if (layer < 0 || layer >= layerStates.Length)
        {
            Problem?.Invoke($"Animation layer {layer} does not exist");
            return false;
        }
        Enter(layerStates[layer], info, blend >= 0 ? blend : info.BlendIn);
        return true;
    }

    /// <summary>Sets a layer's weight, clamped to 0..1; layer 0 stays at 1. Any phase.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer <= 0 || layer >= layerStates.Length)
        {
            if (layer != 0)
            {
                Problem?.Invoke($"Animation layer {layer} does not exist");
            }
            return;
        }
        layerStates[layer].Weight = float.IsFinite(weight) ? Math.Clamp(weight, 0f, 1f) : 0f;
    }

    /// <summary>A layer's weight (0 for a layer that does not exist).</summary>
    public float GetLayerWeight(int layer) => layer >= 0 && layer < layerStates.Length ? layerStates[layer].Weight : 0f;

    /// <summary>
    /// Advances every layer by <paramref name="dt"/> seconds: takes the first transition whose
    /// condition holds, moves time and blends on, and follows one-shot states to their next state.
    /// Runs once per frame from the owning component's update.
    /// </summary>
    public void Update(float dt)
    {
        dt = float.IsFinite(dt) && dt > 0 ? dt : 0f;
        for (var i = 0; i < layerStates.Length; i++)
        {
            var layer = layerStates[i];
            TakeTransition(i, layer);
            layer.Time += dt;
            if (layer.Previous is not null)
            {
                layer.PreviousTime += dt;
                layer.Blend = layer.BlendDuration > 0 ? Math.Min(1f, layer.Blend + dt / layer.BlendDuration) : 1f;
                if (layer.Blend >= 1f)
                {
                    layer.Previous = null;
                }
            }
            var cur = layer.Current;
            if (cur is { Loop: false, Next: not null } && layer.Time >= cur.Length && statesByName.TryGetValue(cur.Next, out var next))
            {
                Enter(layer, next, next.BlendIn);
            }
        }
    }

    void TakeTransition(int index, AnimationLayerState layer)
    {
        foreach (var t in transitions)
        {
            if (t.Layer != index || (t.From is not null && t.From != layer.Current?.Name))
            {
                continue;
            }
            if ((t.From is null && layer.Current?.Name == t.To) || !Holds(t.When) || !statesByName.TryGetValue(t.To, out var to))
            {
                continue;
            }
            if (t.When.Kind == AnimationConditionKind.Trigger)
            {
                triggers.Remove(t.When.Parameter);
            }
            Enter(layer, to, t.Blend);
            return;
        }
    }

    bool Holds(AnimationCondition c) => c.Kind switch
    {
        AnimationConditionKind.BoolIs => GetBool(c.Parameter) == (c.Value != 0),
        AnimationConditionKind.Trigger => triggers.Contains(c.Parameter),
        AnimationConditionKind.FloatAbove => GetFloat(c.Parameter) > c.Value,
        AnimationConditionKind.FloatBelow => GetFloat(c.Parameter) < c.Value,
        _ => false,
    };

    static void Enter(AnimationLayerState layer, AnimationStateInfo state, float blend)
    {
        if (layer.Current is not null && blend > 0)
        {
            layer.Previous = layer.Current;
            layer.PreviousTime = layer.Time;
            layer.Blend = 0f;
            layer.BlendDuration = blend;
        }
        else
        {
            layer.Previous = null;
            layer.Blend = 1f;
        }
        layer.Current = state;
        layer.Time = 0f;
    }
}
