using System.Collections;
using Longshot.Platform.Core;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>
/// Passes the sniper rifle's actions on to the shooter AI's gun listeners on the same object, so
/// their effects, sounds and alerts answer the player's rifle. Delayed notices are sequences of the
/// relay: switching its object off drops those not yet delivered.
/// </summary>
public sealed class WeaponAlertRelay : Component
{
    /// <summary>The gun listeners on this object, taken once at creation; the relay does not own them.</summary>
    public IGunListener[] _listeners = [];

    /// <summary>Tells every listener of a shot after <paramref name="delay"/> seconds; the rifle calls it on each shot.</summary>
    public void NotifyFire(float delay) => StartSequence(Fire(delay));

    /// <summary>Tells every listener of a round rechambered after <paramref name="delay"/> seconds; for animation events.</summary>
    public void NotifyRechamber(float delay) => StartSequence(Rechamber(delay));

    /// <summary>Tells every listener of a case ejected, at once; for animation events.</summary>
    public void NotifyEject()
    {
        foreach (var listener in _listeners) listener.Eject();
    }

    /// <summary>Tells every listener of a pump stroke beginning, at once; for animation events.</summary>
    public void NotifyPumpStart()
    {
        foreach (var listener in _listeners) listener.PumpStart();
    }

    /// <summary>Tells every listener of a pump stroke, at once; for animation events.</summary>
    public void NotifyPump()
    {
        foreach (var listener in _listeners) listener.Pump();
    }

    /// <summary>Tells every listener of a magazine change beginning, at once; for animation events.</summary>
    public void NotifyMagazineLoadStart()
    {
        foreach (var listener in _listeners) listener.MagazineLoadStart();
    }

    /// <summary>Tells every listener of a single-round load beginning, at once; for animation events.</summary>
    public void NotifyBulletLoadStart()
    {
        foreach (var listener in _listeners) listener.BulletLoadStart();
    }

    /// <summary>When created: takes the listeners on this object.</summary>
    protected override void OnCreated() => _listeners = Owner.GetComponents<IGunListener>();

    private IEnumerator Fire(float delay)
    {
        yield return Wait.Seconds(delay);
        foreach (var listener in _listeners) listener.Fire(delay);
    }

    private IEnumerator Rechamber(float delay)
    {
        yield return Wait.Seconds(delay);
        foreach (var listener in _listeners) listener.Rechamber();
    }
}
