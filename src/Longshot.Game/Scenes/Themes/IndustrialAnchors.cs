using System.Numerics;

namespace Longshot.Game.Scenes.Themes;

/// <summary>
/// Named places of the industrial site that levels stand on: the sniping positions up on the
/// lamp towers, the tanks, the crane and the shed roofs, and points on the yard's concrete. A
/// level names the place instead of copying its coordinates.
/// </summary>
public static partial class IndustrialAnchors
{
    /// <summary>The top of the lamp tower at the yard's south-west corner, over the loading bays.</summary>
    public static readonly Vector3 YardLampWest = new(-30f, 23f, -20f);

    /// <summary>The east edge of the grated deck on the first storage tank's roof, over the pipe rack and the pump house.</summary>
    public static readonly Vector3 TankDeck = new(-67.2f, 17.3f, -14f);

    /// <summary>The east end of the gantry crane's south girder, over the container rows, facing the red shed's docks.</summary>
    public static readonly Vector3 GantryGirder = new(56f, 20f, -9f);

    /// <summary>The front slope of the red shed's roof at its west end, looking south under the gantry crane.</summary>
    public static readonly Vector3 RedShedRoof = new(42f, 12.75f, 31f);

    /// <summary>The east end of the grey west shed's front roof slope, above its dock doors, looking down the yard.</summary>
    public static readonly Vector3 WestShedRoof = new(-34.5f, 13.75f, 30f);

    /// <summary>A point on the site's concrete.</summary>
    public static Vector3 Yard(float x, float z) => new(x, 0f, z);

    /// <summary>A point on a loading dock's top (1.2 above the yard).</summary>
    public static Vector3 Dock(float x, float z) => new(x, 1.2f, z);
}
