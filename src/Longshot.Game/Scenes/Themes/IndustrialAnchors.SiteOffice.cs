using System.Numerics;

namespace Longshot.Game.Scenes.Themes;

public static partial class IndustrialAnchors
{
    /// <summary>The two-storey site office north of the red shed.</summary>
    public static readonly Vector3 SiteOfficeFoot = new(64f, 0f, 96f);

    /// <summary>The paymaster's table in front of the site office.</summary>
    public static readonly Vector3 PayTable = new(58f, 0f, 88f);

    /// <summary>The back slope of the red shed's roof, over the site office.</summary>
    public static readonly Vector3 RedShedBackRoof = new(58f, 12.75f, 49f);
}
