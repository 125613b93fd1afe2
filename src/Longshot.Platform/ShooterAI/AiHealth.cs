using Longshot.Platform.Core;

namespace Longshot.Platform.ShooterAI;

/// <summary>A character's health: 100 when unhurt; at 0 the character's actor is no longer alive.</summary>
public sealed class AiHealth : Component
{
    /// <summary>Current health, 0 to <see cref="MaxHealth"/>.</summary>
    public float Health { get; set; } = 100f;

    /// <summary>Health when unhurt.</summary>
    public float MaxHealth { get; set; } = 100f;

    /// <summary>True once health has run out.</summary>
    public bool IsDead => Health <= 0f;

    /// <summary>Raised when damage lands, with the amount.</summary>
    public event Action<float>? Damaged;

    /// <summary>Raised once, when health reaches 0.</summary>
    public event Action? Died;

    /// <summary>Any phase: takes damage; nothing happens to a dead character or for amounts of 0 or less.</summary>
    public void DealDamage(float amount)
    {
        if (IsDead || !(amount > 0f))
        {
            return;
        }

        Health = Math.Clamp(Health - amount, 0f, MaxHealth);
        Damaged?.Invoke(amount);
        if (!IsDead)
        {
            return;
        }

        if (GetComponent<AiActor>() is { } actor)
        {
            actor.isAlive = false;
        }

        Died?.Invoke();
    }
}
