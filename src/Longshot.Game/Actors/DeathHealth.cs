using Longshot.Platform.Core;

namespace Longshot.Game.Actors;

/// <summary>
/// The health of a character that the shooter AI does not drive: the hit resolution deals every
/// shot's damage here, and the character dies its own way once the health is gone. Dead is final.
/// </summary>
public abstract class DeathHealth : Component
{
    /// <summary>Current health; the scene may start it elsewhere.</summary>
    public float Health = 100f;

    /// <summary>Upper clamp of <see cref="Health"/>.</summary>
    public float MaxHealth = 100f;

    /// <summary>Factor applied to every amount dealt.</summary>
    public float DamageMultiplier = 1f;

    /// <summary>When false, damage is ignored.</summary>
    public bool IsTakingDamage = true;

    /// <summary>Set once the character has died; scenario actors read it.</summary>
    public bool death;

    /// <summary>A shot's damage, from the hit resolution in the per-frame phase; kills at 0.</summary>
    public void Deal(float amount)
    {
        if (Health <= 0f || !IsTakingDamage) return;
        Health = MathF.Max(MathF.Min(Health - (DamageMultiplier * amount), MaxHealth), 0f);
        if (Health <= 0f) Die();
    }

    /// <summary>The character's own death; called by <see cref="Deal"/> when the health reaches 0.</summary>
    public abstract void Die();
}
