using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Game.Actors;

/// <summary>An enemy that falls by its "Death" animation, which the hit resolution plays.</summary>
public sealed class EnemyDeathByAnim : DeathHealth
{
    /// <summary>The last one created in the level; the hostage scenario reads its death.</summary>
    public static EnemyDeathByAnim? instance;

    /// <summary>Marks the enemy dead; from <see cref="DeathHealth.Deal"/>.</summary>
    public override void Die()
    {
        Log.Info("AYA");
        death = true;
        // The police car's enemy is dead: he runs nowhere and fails nothing.
        if (PoliceCarControl.instance.IsLive()) PoliceCarControl.instance.StopAllSequences();
    }

    /// <summary>When created: publishes the instance.</summary>
    protected override void OnCreated() => instance = this;
}
