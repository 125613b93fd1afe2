using System.Numerics;

namespace Longshot.Game.Scenes.Themes;

public static partial class IndustrialAnchors
{
    /// <summary>Height of the catwalks' grating over the storage tanks.</summary>
    public const float CatwalkHeight = 16.875f;

    /// <summary>The platform of the stair tower south-east of the tanks, over the catwalks.</summary>
    public static readonly Vector3 StairTowerTop = new(-48f, StairTowerHeight + 0.2f, -26f);

    /// <summary>Where the stair tower stands.</summary>
    public static readonly Vector3 StairTowerFoot = new(-48f, 0f, -26f);

    /// <summary>Height of the stair tower's platform slab.</summary>
    public const float StairTowerHeight = 26f;

    /// <summary>A point on the catwalks' grating.</summary>
    public static Vector3 Catwalk(float x, float z) => new(x, CatwalkHeight, z);
}
