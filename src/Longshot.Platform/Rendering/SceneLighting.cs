using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Rendering;

/// <summary>Holds a scene's <see cref="LightingSettings"/>; the renderer uses the first active one each drawn frame.</summary>
public sealed class SceneLighting : Component
{
    /// <summary>The scene's sky, fog, sun and ambient light.</summary>
    public LightingSettings Settings { get; set; } = new();
}

/// <summary>A light that shines equally all round from its object's position, fading to nothing at <see cref="Range"/>.</summary>
public sealed class PointLight : Component
{
    /// <summary>Light colour times strength.</summary>
    public Vector3 Color { get; set; } = new(1f, 0.85f, 0.6f);

    /// <summary>Distance in metres at which the light has faded out.</summary>
    public float Range { get; set; } = 12f;
}
