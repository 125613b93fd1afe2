using Longshot.Platform.Core;

namespace Longshot.Platform.ShooterAI;

/// <summary>Something that reacts to a gun's actions: effects, sounds, alerts. Calls come in the phase of the caller.</summary>
public interface IGunListener
{
    /// <summary>A shot; the delay is the one the caller waited before telling.</summary>
    void Fire(float delay);

    /// <summary>A spent case thrown out.</summary>
    void Eject();

    /// <summary>A round worked into the chamber.</summary>
    void Rechamber();

    /// <summary>A pump stroke begins.</summary>
    void PumpStart();

    /// <summary>A pump stroke.</summary>
    void Pump();

    /// <summary>A magazine change begins.</summary>
    void MagazineLoadStart();

    /// <summary>A single-round load begins.</summary>
    void BulletLoadStart();
}

/// <summary>A gun listener that turns every action into an event, for effects and sounds set in the scene.</summary>
public sealed class GunEvents : Component, IGunListener
{
    /// <summary>Raised on a shot, with the delay.</summary>
    public event Action<float>? Fired;

    /// <summary>Raised on an eject.</summary>
    public event Action? Ejected;

    /// <summary>Raised on a rechamber.</summary>
    public event Action? Rechambered;

    /// <summary>Raised when a pump stroke begins.</summary>
    public event Action? PumpStarted;

    /// <summary>Raised on a pump stroke.</summary>
    public event Action? Pumped;

    /// <summary>Raised when a magazine change begins.</summary>
    public event Action? MagazineLoadStarted;

    /// <summary>Raised when a single-round load begins.</summary>
    public event Action? BulletLoadStarted;

    /// <inheritdoc/>
    public void Fire(float delay) => Fired?.Invoke(delay);

    /// <inheritdoc/>
    public void Eject() => Ejected?.Invoke();

    /// <inheritdoc/>
    public void Rechamber() => Rechambered?.Invoke();

    /// <inheritdoc/>
    public void PumpStart() => PumpStarted?.Invoke();

    /// <inheritdoc/>
    public void Pump() => Pumped?.Invoke();

    /// <inheritdoc/>
    public void MagazineLoadStart() => MagazineLoadStarted?.Invoke();

    /// <inheritdoc/>
    public void BulletLoadStart() => BulletLoadStarted?.Invoke();
}
