using System.Numerics;

namespace Longshot.Platform.Ballistics;

/// <summary>The flight of a bullet under gravity and quadratic air drag, stepped in small slices of time.</summary>
public static class Trajectory
{
    /// <summary>Longest slice of flight time of one step, in seconds.</summary>
    public const float MaxStep = 1f / 240f;

    /// <summary>Advances a position and velocity by <paramref name="seconds"/> (one step; exact under gravity alone).</summary>
    public static void Step(ref Vector3 position, ref Vector3 velocity, float seconds, float dragFactor, Vector3 gravity)
    {
        var speed = velocity.Length();
        var acceleration = gravity - (velocity * (dragFactor * speed));
        var next = velocity + (acceleration * seconds);
        position += (velocity + next) * (0.5f * seconds);
        velocity = next;
    }

    /// <summary>
    /// How far below the bore line a round fired level has fallen when it has travelled
    /// <paramref name="distance"/> horizontally, and how long it took; drop is positive downwards.
    /// Returns false when the round never gets that far (it falls 1000 units first).
    /// </summary>
    public static bool DropAt(BulletProperties bullet, float distance, float gravity, float airDensity, out float drop, out float seconds)
    {
        var k = bullet.DragFactor(airDensity);
        var g = new Vector3(0f, -gravity, 0f);
        var p = Vector3.Zero;
        var v = new Vector3(0f, 0f, Math.Max(bullet.MuzzleVelocity, 0.01f));
        seconds = 0f;
        while (p.Z < distance)
        {
            var previous = p;
            Step(ref p, ref v, MaxStep, k, g);
            seconds += MaxStep;
            if (p.Z >= distance)
            {
                var f = (distance - previous.Z) / (p.Z - previous.Z);
                drop = -(previous.Y + ((p.Y - previous.Y) * f));
                seconds -= MaxStep * (1f - f);
                return true;
            }

            if (p.Y < -1000f || v.Z <= 0.01f)
            {
                break;
            }
        }

        drop = -p.Y;
        return distance <= 0f;
    }
}
