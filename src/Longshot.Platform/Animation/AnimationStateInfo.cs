namespace Longshot.Platform.Animation;

/// <summary>
/// One named state of an animation graph. A looping state repeats every <see cref="Length"/>
/// seconds; a one-shot state holds its last pose, or moves on to <see cref="Next"/> when it ends.
/// </summary>
public sealed record AnimationStateInfo(string Name, bool Loop = true, float Length = 1f, string? Next = null, float BlendIn = 0.25f);

/// <summary>What a transition waits for.</summary>
public enum AnimationConditionKind
{
    /// <summary>The bool parameter equals the value (non-zero means true).</summary>
    BoolIs,
    /// <summary>The trigger parameter is set; taking the transition clears it.</summary>
    Trigger,
    /// <summary>The float parameter is above the value.</summary>
    FloatAbove,
    /// <summary>The float parameter is below the value.</summary>
    FloatBelow,
}

/// <summary>A test on one parameter.</summary>
public readonly record struct AnimationCondition(AnimationConditionKind Kind, string Parameter, float Value = 1f)
{
    /// <summary>True when the bool parameter has the given value.</summary>
    public static AnimationCondition IsTrue(string parameter, bool value = true) => new(AnimationConditionKind.BoolIs, parameter, value ? 1 : 0);

    /// <summary>True when the trigger is set.</summary>
    public static AnimationCondition OnTrigger(string parameter) => new(AnimationConditionKind.Trigger, parameter);
}

/// <summary>
/// Moves a layer from <see cref="From"/> (null: from any state other than the target) to
/// <see cref="To"/> when the condition holds, blending over <see cref="Blend"/> seconds.
/// </summary>
public sealed record AnimationTransition(string? From, string To, AnimationCondition When, float Blend = 0.2f, int Layer = 0);
