using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Game.Actors;

/// <summary>An enemy thrown backwards by the shot, by its "FlyingDeath" animation, which the hit resolution plays.</summary>
public sealed class EnemyFlyingDeath : DeathHealth
{
    /// <summary>The last one created in the level; the hit resolution marks it dead on every kill.</summary>
    public static EnemyFlyingDeath? instance;

    /// <summary>Marks the enemy dead; from <see cref="DeathHealth.Deal"/>.</summary>
    public override void Die()
    {
        Log.Info("AYA");
        death = true;
        if (PoliceCarControl.instance.IsLive()) PoliceCarControl.instance.StopAllSequences();
        if (SaveThePerson.instance.IsLive()) SaveThePerson.instance.StopAllSequences();
    }

    /// <summary>When created: publishes the instance.</summary>
    protected override void OnCreated() => instance = this;
}
