/*
 * Builds the presets that tell the bullet-time camera where to stand, how to turn and how wide to
 * see over a bullet's flight. Each call makes new effect objects through one helper, so a camera
 * that edits its list leaves other cameras' lists alone. BulletTimeCamera fills its list from here
 * and selects by index, so inserting or reordering entries changes which effect a stored index
 * picks.
 */
using System.Numerics;

namespace Longshot.Platform.Ballistics;

/// <summary>The stock list of bullet-time camera effects; scenes may edit or replace it.</summary>
public static class BulletTimeEffects
{
    /// <summary>A fresh copy of the stock effects, in their fixed order (17 entries).</summary>
    public static List<BulletTimeEffect> Stock() =>
    [
        Make("Chase", new(0f, 0.05f, 0.6f), new(0f, 0.05f, 0.6f)),
        Make("Chase High", new(0f, 0.45f, 1.2f), new(0f, 0.3f, 0.9f)),
        Make("Chase Low", new(0f, -0.12f, 0.7f), new(0f, -0.08f, 0.5f)),
        Make("Side Left", new(-0.8f, 0.1f, 0.1f), new(-0.6f, 0.1f, 0.1f)),
        Make("Side Right", new(0.8f, 0.1f, 0.1f), new(0.6f, 0.1f, 0.1f)),
        Make("Top Down", new(0f, 1.6f, 0.3f), new(0f, 1.2f, 0.2f), fov: 45f),
        Make("Orbit Left", new(0f, 0.25f, 0.8f), new(0f, 0.25f, 0.8f), orbit: -180f),
        Make("Orbit Right", new(0f, 0.25f, 0.8f), new(0f, 0.25f, 0.8f), orbit: 180f),
        Make("Spiral", new(0.5f, 0f, 0.6f), new(0.35f, 0f, 0.4f), orbit: 720f),
        Make("Head On", new(0f, 0.05f, -1.2f), new(0f, 0.05f, -0.8f)),
        Make("Pull Back", new(0f, 0.1f, 0.4f), new(0f, 0.5f, 3f), fov: 50f, endFov: 60f),
        Make("Push In", new(0.4f, 0.4f, 3f), new(0f, 0.05f, 0.35f), fov: 60f, endFov: 45f),
        Make("Target Watch", new(1.8f, 0.6f, -3.5f), new(1.8f, 0.6f, -3.5f), anchor: true, fov: 40f),
        Make("Shoulder Reveal", new(0.4f, 0.2f, 0.8f), new(0.6f, 0.3f, 1.2f), look: 1f),
        Make("Close Orbit", new(0f, 0.12f, 0.45f), new(0f, 0.1f, 0.35f), orbit: 120f, fov: 50f, endFov: 40f),
        Make("Wide Track", new(-3f, 0.6f, 1f), new(-3f, 0.6f, 1f), fov: 60f),
        Make("Dutch Chase", new(0.15f, 0.1f, 0.7f), new(0.15f, 0.1f, 0.7f), roll: 20f),
    ];

    /// <summary>
    /// Leaves Duration and Ease at the defaults of BulletTimeEffect: 0, which defers to the
    /// ballistics system's setting, and InOutSine. An omitted endFov falls back to fov, which keeps
    /// the view constant: Top Down passes only 45 and stays at 45, while Push In narrows from 60 to
    /// 45.
    /// </summary>
    private static BulletTimeEffect Make(string name, Vector3 start, Vector3 end, float orbit = 0f, bool anchor = false, float look = 0f, float roll = 0f, float fov = 50f, float? endFov = null) => new()
    {
        Name = name,
        StartOffset = start,
        EndOffset = end,
        OrbitDegrees = orbit,
        AnchorAtTarget = anchor,
        LookAtTarget = look,
        Roll = roll,
        StartFieldOfView = fov,
        EndFieldOfView = endFov ?? fov,
    };
}
