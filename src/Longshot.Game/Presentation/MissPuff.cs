using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;

namespace Longshot.Game.Presentation;

/// <summary>
/// The puff of dust where a miss struck: it swells from a speck and is gone within
/// <see cref="Seconds"/> of real time, so that the player sees where the shot went even in bullet time.
/// </summary>
public sealed class MissPuff : Component
{
    /// <summary>Real seconds from the strike until the puff is gone.</summary>
    public const float Seconds = 0.7f;

    /// <summary>Largest scale the puff reaches.</summary>
    public float size = 1f;

    private float age;

    /// <summary>Enabled (the copy is shown): starts from a speck.</summary>
    protected override void OnEnabled()
    {
        age = 0f;
        Transform.LocalScale = Vector3.One * 0.2f * size;
    }

    /// <summary>Per frame: swells quickly, then goes.</summary>
    protected override void OnUpdate()
    {
        age += Time.UnscaledDelta;
        var t = Math.Clamp(age / Seconds, 0f, 1f);
        Transform.LocalScale = Vector3.One * size * (0.2f + (0.8f * MathF.Sqrt(t)));
        if (age >= Seconds) SceneObject.Destroy(Owner);
    }
}
