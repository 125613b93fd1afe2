namespace Longshot.Platform.Tweens;

/// <summary>What a tween animates.</summary>
public enum TweenKind
{
    /// <summary>The world position.</summary>
    Position,
    /// <summary>The position relative to the parent.</summary>
    LocalPosition,
    /// <summary>The world rotation, towards Euler angles in degrees.</summary>
    Rotation,
    /// <summary>The rotation relative to the parent, towards Euler angles in degrees.</summary>
    LocalRotation,
    /// <summary>The local scale.</summary>
    Scale,
    /// <summary>A shake of the local rotation that ends where it started.</summary>
    ShakeRotation,
    /// <summary>A single number handed to a setter (opacity, a slider, a field of view).</summary>
    Value,
}
