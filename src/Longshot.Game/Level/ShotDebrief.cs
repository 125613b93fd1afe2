using System.Globalization;
using System.Numerics;

namespace Longshot.Game.Level;

/// <summary>Where a player's shot ended, as the debrief tells it.</summary>
public enum ShotZone
{
    Head,
    Body,
    Civilian,
    Vehicle,
    Miss,
}

/// <summary>
/// One of the player's shots as the bullet really flew: the muzzle and its velocity, the impact and
/// the game seconds to it, the drop below the line of sight, the zone struck and, for a miss, how far
/// off the nearest enemy it passed (metres to the player's right and up). Everything a replay needs.
/// </summary>
public readonly record struct ShotDebrief(
    Vector3 Origin,
    Vector3 MuzzleVelocity,
    Vector3 Impact,
    float FlightTime,
    float Range,
    float Drop,
    ShotZone Zone,
    Vector2? MissOffset)
{
    /// <summary>The line the debrief shows, e.g. "312 m  |  0.42 s  |  drop 0.87 m  |  HEAD".</summary>
    public string Line
    {
        get
        {
            var figures = string.Create(CultureInfo.InvariantCulture, $"{Range:0} m  |  {FlightTime:0.00} s  |  drop {Drop:0.00} m  |  ");
            return figures + Zone switch
            {
                ShotZone.Head => "HEAD",
                ShotZone.Body => "BODY",
                ShotZone.Civilian => "CIVILIAN",
                ShotZone.Vehicle => "VEHICLE",
                _ => MissOffset is { } off ? "MISS " + Off(off) : "MISS",
            };
        }
    }

    /// <summary>How far off and which way, e.g. "0.6 m left, 0.3 m high".</summary>
    public static string Off(Vector2 offset) => string.Create(
        CultureInfo.InvariantCulture,
        $"{MathF.Abs(offset.X):0.0} m {(offset.X < 0f ? "left" : "right")}, {MathF.Abs(offset.Y):0.0} m {(offset.Y < 0f ? "low" : "high")}");

    /// <summary>
    /// The drop at the impact: how far below the muzzle's line of sight the bullet struck, in metres.
    /// </summary>
    public static float DropBelowSight(Vector3 origin, Vector3 direction, Vector3 impact)
    {
        var along = Vector3.Dot(impact - origin, direction);
        return (origin + (direction * along)).Y - impact.Y;
    }
}
