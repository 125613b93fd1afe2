using System.Numerics;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertAnchors
{
    /// <summary>The middle of the west road at the sandbag checkpoint, past the village's last houses.</summary>
    public static readonly Vector3 SandbagLine = new(-140f, 0.05f, 0f);

    /// <summary>The top of the rock south-east of the checkpoint, where the sniper lies.</summary>
    public static readonly Vector3 SandbagLineRock = new(-112f, 11f, -32f);

    /// <summary>A point on the ground at the checkpoint, <paramref name="x"/> along the road and <paramref name="z"/> across it from its middle.</summary>
    public static Vector3 AtSandbagLine(float x, float z) => SandbagLine + new Vector3(x, 0f, z);
}
