using System.Numerics;

namespace Longshot.Platform.Rendering;

/// <summary>
/// A scene's light: sky gradient, linear fog, one directional light, hemisphere ambient.
/// Held by the scene's <see cref="SceneLighting"/>; the renderer reads it every drawn frame.
/// </summary>
public sealed class LightingSettings
{
    /// <summary>Most point lights the renderer applies at once (the nearest to the camera win).</summary>
    public const int MaxPointLights = 8;

    /// <summary>Sky colour straight up.</summary>
    public Vector4 SkyTop { get; set; } = Colors.Hex(0x4A7BC8);

    /// <summary>Sky colour at the horizon.</summary>
    public Vector4 SkyHorizon { get; set; } = Colors.Hex(0xBFD8F0);

    /// <summary>Colour the fog fades distant surfaces into; usually near the horizon colour.</summary>
    public Vector4 FogColor { get; set; } = Colors.Hex(0xBFD8F0);

    /// <summary>Distance in metres where fog starts.</summary>
    public float FogStart { get; set; } = 80f;

    /// <summary>Distance in metres where fog hides everything.</summary>
    public float FogEnd { get; set; } = 600f;

    /// <summary>Direction the sunlight travels, in world space (pointing down for daylight).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));

    /// <summary>Colour and strength of the sunlight.</summary>
    public Vector3 SunColor { get; set; } = new(1f, 0.95f, 0.85f);

    /// <summary>Ambient light from above.</summary>
    public Vector3 AmbientSky { get; set; } = new(0.45f, 0.5f, 0.6f);

    /// <summary>Ambient light from below (bounced off the ground).</summary>
    public Vector3 AmbientGround { get; set; } = new(0.3f, 0.28f, 0.25f);
}
