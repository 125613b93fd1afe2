using System.Numerics;

namespace Longshot.Game.Scenes.Themes;

public static partial class IndustrialAnchors
{
    /// <summary>The tower crane's foot, behind the sheds.</summary>
    public static readonly Vector3 TowerCraneFoot = new(-15f, 0f, 95f);

    /// <summary>The back slope of the middle shed's roof, over the crane yard.</summary>
    public static readonly Vector3 MiddleShedBackRoof = new(-8f, 15.35f, 66f);
}
