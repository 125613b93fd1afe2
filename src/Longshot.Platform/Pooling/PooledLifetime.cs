using Longshot.Platform.Core;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Pooling;

/// <summary>Deactivates its object (handing it back to its pool) a time after each activation.</summary>
public sealed class PooledLifetime : Component
{
    private float age;

    /// <summary>Seconds of game time the object stays active.</summary>
    public float Lifetime = 1f;

    /// <inheritdoc/>
    protected override void OnEnabled() => age = 0f;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        age += Time.Delta;
        if (age >= Lifetime)
        {
            Owner.SetActive(false);
        }
    }
}
