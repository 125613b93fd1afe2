namespace Longshot.Platform.Animation;

public sealed partial class AnimationGraph
{
    /// <summary>Sets a bool parameter (created on first use). Any phase; transitions see it at the next update.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool parameter; false when never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>Sets a float parameter (created on first use); a value that is not a number counts as 0.</summary>
    public void SetFloat(string name, float value) => floats[name] = float.IsFinite(value) ? value : 0f;

    /// <summary>A float parameter; 0 when never set.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Clears a trigger that no transition has consumed.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>True while a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);
}
