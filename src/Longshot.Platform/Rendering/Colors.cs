using System.Numerics;

namespace Longshot.Platform.Rendering;

/// <summary>Colour helpers: colours are linear RGBA in 0..1 as <see cref="Vector4"/>.</summary>
public static class Colors
{
    /// <summary>Opaque white, the neutral tint.</summary>
    public static readonly Vector4 White = Vector4.One;

    /// <summary>An opaque colour from a 0xRRGGBB literal.</summary>
    public static Vector4 Hex(uint rgb) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    /// <summary>The colour as RGBA bytes with R in the lowest byte, clamped to 0..1.</summary>
    public static uint Pack(Vector4 c)
    {
        static uint B(float v) => (uint)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
        return B(c.X) | (B(c.Y) << 8) | (B(c.Z) << 16) | (B(c.W) << 24);
    }

    /// <summary>The packed RGBA bytes back as a colour.</summary>
    public static Vector4 Unpack(uint c) =>
        new((c & 0xFF) / 255f, ((c >> 8) & 0xFF) / 255f, ((c >> 16) & 0xFF) / 255f, (c >> 24) / 255f);

    /// <summary>Component-wise product of two packed colours.</summary>
    public static uint Multiply(uint a, Vector4 b) => Pack(Unpack(a) * b);

    /// <summary>The colour scaled in brightness (alpha kept).</summary>
    public static Vector4 Shade(Vector4 c, float factor) => new(c.X * factor, c.Y * factor, c.Z * factor, c.W);
}
