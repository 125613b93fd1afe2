using System.Numerics;

namespace Longshot.Game.Scenes.Themes;

public static partial class IndustrialAnchors
{
    /// <summary>The canteen cabins where the shifts change, between the site road and the big shed.</summary>
    public static readonly Vector3 CanteenFoot = new(109f, 0f, 92f);

    /// <summary>The west end of the big shed's roof ridge, over the canteen.</summary>
    public static readonly Vector3 BigShedRidgeWest = new(125.6f, 19.45f, 60f);
}
