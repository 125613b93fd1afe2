using Longshot.Platform.Logging;
using Longshot.Platform.Physics;

namespace Longshot.Game.Actors;

/// <summary>A crouching enemy that slumps by its "SitDeath" animation, which the hit resolution plays.</summary>
public sealed class EnemyCrouchDeath : DeathHealth
{
    /// <summary>Marks the enemy dead and lets later bullets pass through its body; from <see cref="DeathHealth.Deal"/>.</summary>
    public override void Die()
    {
        Log.Info("AYA");
        death = true;
        if (GetComponent<CapsuleCollider>() is { } body) body.IsTrigger = true;
    }
}
