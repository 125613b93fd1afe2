using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Game.Actors;

/// <summary>A gate (this object's trigger volume): an enemy who reaches it has got away and the level fails.</summary>
public sealed class GangsterRunWhenShoot : Component
{
    /// <summary>The live component of the current level.</summary>
    public static GangsterRunWhenShoot? instance;

    /// <summary>Set by hit resolution when this object is hit.</summary>
    public bool death;

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>Physics phase: a collider entered the trigger.</summary>
    protected override void OnTriggerEntered(Component other)
    {
        if (other.Owner.Tag != Res.ENEMY_TAG) return;
        CurrentLevel.Fail();
        Log.Info(other.Name + "IS TRIGGER");
    }
}
