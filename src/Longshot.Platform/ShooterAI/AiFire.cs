using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;

namespace Longshot.Platform.ShooterAI;

/// <summary>
/// A character's gun. Each shot is a ray from the muzzle towards the target; the nearer the target,
/// the likelier the ray is aimed true. A ray that strikes a collider tagged "Player" deals
/// <see cref="Damage"/> to the health on that collider's object (or its parents) and calls
/// <see cref="PlayerHit"/>. The brain decides when to shoot.
/// </summary>
public sealed class AiFire : Component
{
    private Random random = new(1);
    private float lastShot = float.NegativeInfinity;

    /// <summary>Called on every shot that strikes the player; the game points it at its hurt reaction.</summary>
    public static Action? PlayerHit { get; set; }

    /// <summary>Raised for every AI shot in the run, for the renderer and the audio.</summary>
    public static event Action<AiShot>? ShotFired;

    /// <summary>Holds the aim pose at all times, and never ducks into cover when engaged.</summary>
    public bool AlwaysAim { get; set; }

    /// <summary>Seconds between two shots.</summary>
    public float FireRate { get; set; } = 0.6f;

    /// <summary>Damage of one shot that strikes the player.</summary>
    public float Damage { get; set; } = 5f;

    /// <summary>Chance, 0 to 1, that a shot is aimed true at close range.</summary>
    public float Accuracy { get; set; } = 0.7f;

    /// <summary>Distance up to which the accuracy holds; beyond it the chance falls as range grows.</summary>
    public float AccurateRange { get; set; } = 15f;

    /// <summary>Farthest reach of a shot.</summary>
    public float MaxRange { get; set; } = 500f;

    /// <summary>Layers a shot can strike.</summary>
    public int ShotMask { get; set; } = Layers.DefaultRaycastMask;

    /// <summary>Where shots leave; when unset, a point at chest height in front of the character.</summary>
    public Transform? Muzzle { get; set; }

    /// <summary>Raised for every shot of this gun.</summary>
    public event Action<AiShot>? Fired;

    /// <summary>Where the next shot leaves.</summary>
    public Vector3 MuzzlePosition => Muzzle.IsLive() ? Muzzle.Position : Transform.Position + (Vector3.UnitY * 1.4f) + (Transform.Forward * 0.5f);

    /// <summary>True when the fire rate allows a shot now.</summary>
    public bool IsReady => (float)Owner.Engine.Clock.GameTime >= lastShot + FireRate;

    /// <summary>Chance, 0 to 1, that a shot at the distance is aimed true.</summary>
    public float HitChance(float distance) => Math.Clamp(Accuracy * MathF.Min(1f, AccurateRange / MathF.Max(distance, 1e-3f)), 0f, 1f);

    /// <summary>Resets the clear-down hook of a fresh host.</summary>
    [ResetOnNewHost]
    public static void ResetHooks()
    {
        PlayerHit = null;
        ShotFired = null;
    }

    /// <summary>Any phase: shoots at a point when the fire rate allows; true when a shot went off.</summary>
    public bool TryFireAt(Vector3 aimPoint)
    {
        if (!IsReady)
        {
            return false;
        }

        lastShot = (float)Owner.Engine.Clock.GameTime;
        var muzzle = MuzzlePosition;
        var to = aimPoint - muzzle;
        var distance = to.Length();
        var direction = distance > 1e-4f ? to / distance : Transform.Forward;
        if (random.NextSingle() >= HitChance(distance))
        {
            direction = Deflect(direction, distance);
        }

        var struck = GamePhysics.Raycast(muzzle, direction, out var hit, MaxRange, ShotMask);
        var hitPlayer = struck && hit.Collider.Tag == "Player";
        var shot = new AiShot(Owner, muzzle, direction, struck ? hit.Distance : MaxRange, hitPlayer);
        Fired?.Invoke(shot);
        ShotFired?.Invoke(shot);
        if (hitPlayer)
        {
            hit.Collider.GetComponentInParent<AiHealth>()?.DealDamage(Damage);
            PlayerHit?.Invoke();
        }

        return true;
    }

    /// <summary>When created: seeds the gun's scatter from the object, so a run repeats itself.</summary>
    protected override void OnCreated() => random = new Random((int)Owner.Id);

    private Vector3 Deflect(Vector3 direction, float distance)
    {
        // A miss passes beside the target: aside by one to two units at its distance.
        var side = Vector3.Cross(direction, Vector3.UnitY);
        if (side.LengthSquared() < 1e-6f)
        {
            side = Vector3.UnitX;
        }

        side = Vector3.Normalize(side);
        var up = Vector3.Cross(side, direction);
        var angle = random.NextSingle() * MathF.Tau;
        var offset = ((side * MathF.Cos(angle)) + (up * MathF.Sin(angle))) * (1f + random.NextSingle());
        return Vector3.Normalize((direction * MathF.Max(distance, 1f)) + offset);
    }
}
