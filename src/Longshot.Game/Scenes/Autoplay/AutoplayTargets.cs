using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Scenes.Autoplay;

/// <summary>Where the autoplay shoots: the scenario's first threat, else the enemy nearest the aim; a civilian; or a patch of scenery.</summary>
internal static class AutoplayTargets
{
    // A miss lands this far short of the first enemy and this far to its side, on the ground.
    private const float MissShort = 0.35f;
    private const float MissAside = 7f;

    /// <summary>The world point to shoot at next for a mode, or null when there is none.</summary>
    public static Vector3? Next(AutoplayMode mode, Vector3 eye, Vector3 forward, bool heads = false) => mode switch
    {
        AutoplayMode.Win or AutoplayMode.Double => NearestEnemy(eye, forward, heads),
        AutoplayMode.Civilian => FirstCivilian(),
        AutoplayMode.Miss => Scenery(eye),
        _ => null,
    };

    private static Vector3? NearestEnemy(Vector3 eye, Vector3 forward, bool heads)
    {
        Vector3? best = null;
        var bestDot = float.NegativeInfinity;
        if (GamePlayData.instance is not { } setup)
        {
            return null;
        }

        if (AutoplayThreats.First(setup.enemys) is { } threat)
        {
            return AiSight.AimPoint(threat.Transform);
        }

        if (AutoplayThreats.Vehicle(setup.enemys)?.GetComponent<Collider>() is { } car)
        {
            return car.GetWorldShape().Center;
        }

        foreach (var enemy in setup.enemys)
        {
            if (!enemy.IsLive() || !enemy.ActiveInHierarchy)
            {
                continue;
            }

            var point = heads && Head(enemy) is { } head ? head : AiSight.AimPoint(enemy.Transform);
            var dot = Vector3.Dot(Vector3.Normalize(point - eye), forward);
            if (dot > bestDot)
            {
                bestDot = dot;
                best = point;
            }
        }

        return best;
    }

    // The centre of the enemy's head collider, deep in its rig.
    private static Vector3? Head(SceneObject enemy)
    {
        foreach (var collider in enemy.GetComponentsInChildren<Collider>())
        {
            if (collider.Owner.Tag == Res.ENEMY_HEAD_TAG)
            {
                return collider.GetWorldShape().Center;
            }
        }

        return null;
    }

    private static Vector3? FirstCivilian()
    {
        foreach (var person in SceneObject.FindAllWithTag(Res.PEOPLE_TAG))
        {
            if (person.GetComponent<CapsuleCollider>() is { } body)
            {
                return body.GetWorldShape().Center;
            }
        }

        return null;
    }

    // Ground between the sniper and the first enemy, well to the side of anyone standing there.
    private static Vector3? Scenery(Vector3 eye)
    {
        var enemies = GamePlayData.instance?.enemys;
        if (enemies is not { Count: > 0 } || !enemies[0].IsLive())
        {
            return null;
        }

        var enemy = enemies[0].Transform.Position;
        var flat = new Vector3(enemy.X - eye.X, 0f, enemy.Z - eye.Z);
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flat));
        var point = new Vector3(eye.X, 0f, eye.Z) + (flat * (1f - MissShort)) + (side * MissAside);
        return point;
    }
}
